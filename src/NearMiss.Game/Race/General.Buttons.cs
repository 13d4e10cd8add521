namespace NearMiss.Game;

public partial class General
{
    /// <summary>Stops time and the sound; pausing is also an interstitial ad point.</summary>
    public void PauseGame()
    {
        RaceAudio.Current.masterVolume = 0f;
        Quor_GamePlayHandler.Instance?.SoundOff();
        ShowLargeBanner();
        Time.timeScale = 0f;
        Debug.Log("广告点：ShowChaPingAD");
        HostBridge.Call("ShowChaPingAD");
    }

    /// <summary>Brings back the stored volume, not the one heard before the pause.</summary>
    public void Resume()
    {
        Quor_GamePlayHandler.Instance?.SoundOn();
        RaceAudio.Current.masterVolume = PlayerPrefs.GetFloat(ProgressKeys.Sound, ProgressKeys.SoundRaceDefault);
        HideLargeBanner();
        Time.timeScale = 1f;
    }

    public void MainMenu()
    {
        HideLargeBanner();
        LoadingScript.levelToLoadName = "MainMenuNew";
        SceneManager.LoadScene("LoadingScreen");
    }

    public void QuitGameYes() => Application.Quit();

    public void QuitGameNo()
    {
        Time.timeScale = 1f;
        if (quitPanel != null) quitPanel.SetActive(false);
    }

    // Restarting and the options live elsewhere in the race scenes; the buttons keep these names bound.
    public void RestartGame() { }

    public void OptionsButton() { }

    public void OptionsBackButton() { }

    public void ShowLargeBanner() => _ = PlayerPrefs.GetInt(ProgressKeys.AdsUnlock, 0);

    public void HideLargeBanner() => _ = PlayerPrefs.GetInt(ProgressKeys.AdsUnlock, 0);

    public void FailAds() => Invoke(nameof(InvokeFailAds), 2f);

    public void levelcompleteAds() => Invoke(nameof(InvokeLevelCompleteAds), 2f);

    public void InvokeFailAds() => Debug.Log("heree");

    public void InvokeLevelCompleteAds() => Debug.Log("heresay");

    /// <summary>The result buttons of a lost challenge: play again, no next level. Set once per run.</summary>
    public void LevelFailed()
    {
        if (completed) return;
        completed = true;
        if (playAgainBtn != null) playAgainBtn.SetActive(true);
        if (nextLvlBtn != null) nextLvlBtn.SetActive(false);
    }

    /// <summary>The result buttons of a won challenge: the next level instead of playing again. Set once per run.</summary>
    public void LevelCompleted()
    {
        if (completed) return;
        completed = true;
        if (playAgainBtn != null) playAgainBtn.SetActive(false);
        if (nextLvlBtn != null) nextLvlBtn.SetActive(true);
    }
}
