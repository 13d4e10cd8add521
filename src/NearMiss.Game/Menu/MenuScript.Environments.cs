namespace NearMiss.Game;

// Free ride: the environment (bought with cash if need be), then the race mode.
public partial class MenuScript
{
    public const string ChallengeScene = "11-Levels";

    public void SelectEnv1() => SelectEnv(1);
    public void SelectEnv2() => SelectEnv(2);
    public void SelectEnv3() => SelectEnv(3);
    public void SelectEnv4() => SelectEnv(4);
    public void SelectEnv5() => SelectEnv(5);
    public void SelectEnv6() => SelectEnv(6);
    public void SelectEnv7() => SelectEnv(7);
    public void SelectEnv8() => SelectEnv(8);
    public void SelectEnv9() => SelectEnv(9);
    public void SelectEnv10() => SelectEnv(10);

    /// <summary>An open environment is chosen; a closed one is bought, and chosen by a second press.</summary>
    private void SelectEnv(int number)
    {
        var env = EnvironmentCatalogue.Get(number);
        if (env.ownershipFlag == null || ProgressFlags.IsSet(env.ownershipFlag))
        {
            LoadingScript.levelToLoadName = env.sceneName;
            Show(trafficwayPanel, true);
            Show(envoPanel, false);
            return;
        }
        int balance = Balance;
        if (balance < env.price)
        {
            PurchaseCashBtn(3);
            return;
        }
        PlayerPrefs.SetInt(ProgressKeys.Currency, balance - env.price);
        PlayerPrefs.SetInt(env.ownershipFlag, 1);
        CheckEnvoLocks();
    }

    public void SelectOneWay() => StartFreeRide(Quor_GamePlayHandler.Mode.OneWay);

    public void SelectTwoWay() => StartFreeRide(Quor_GamePlayHandler.Mode.TwoWay);

    public void SelectTimeTrail() => StartFreeRide(Quor_GamePlayHandler.Mode.TimeAttack);

    // The environment handler has already set the loading screen's target.
    private static void StartFreeRide(Quor_GamePlayHandler.Mode mode)
    {
        PlayerPrefs.SetInt(ProgressKeys.SelectedModeIndex, (int)mode);
        SceneManager.LoadScene(BootScript.LoadingScene);
    }

    public void SelectOneWayTrafficLevels() => StartChallenge(Quor_GamePlayHandler.Mode.OneWay);

    public void SelectTwoWayTrafficLevels() => StartChallenge(Quor_GamePlayHandler.Mode.TwoWay);

    private static void StartChallenge(Quor_GamePlayHandler.Mode mode)
    {
        PlayerPrefs.SetInt(ProgressKeys.SelectedModeIndex, (int)mode);
        LoadingScript.levelToLoadName = ChallengeScene;
        SceneManager.LoadScene(BootScript.LoadingScene);
    }

    /// <summary>Unlocks the display of every bought environment; never locks one again.</summary>
    public void CheckEnvoLocks()
    {
        for (int k = 2; k <= EnvironmentCatalogue.Count; k++)
        {
            if (!ProgressFlags.IsSet(UnlockKeys.EnvironmentOwned(k))) continue;
            Show(At(envolock, k - 2), false);
            Interactable(At(envoButtons, k - 2), true);
            Show(At(EnvoPriceLable, k - 2), false);
        }
    }

    // These act through the panel switches bound in the scene only.
    public void SelectFreeMode() { }

    public void SelectLevelsMode() { }

    public void backToMainButtonEnv() { }

    public void GameModeSelectionBackButton() => MainMenuButtonsInteractibility();
}
