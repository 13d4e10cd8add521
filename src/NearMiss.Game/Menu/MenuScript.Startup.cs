/*
 * Brings the menu to a known state when its scene starts, then keeps the balance labels and the
 * sound and graphics settings current. Start restores the chosen car, fills in first-run values
 * and reopens a ladder if the race asked for one. The static fields carry the car and the ladder
 * between scenes, while PlayerPrefs holds what must outlast the process.
 */
using System.Globalization;

namespace NearMiss.Game;

public partial class MenuScript
{
    public const int MenuFrameRate = 20;
    public const float AccountButtonsDelay = 3f;
    public const float FirstTimeAwardDelay = 2f;

    /// <summary>
    /// The frame rate cap belongs to the application, not the scene, so it stays in force until
    /// something else sets it.
    /// </summary>
    protected override void Awake() => Application.targetFrameRate = MenuFrameRate;

    protected override void Start()
    {
        Invoke(nameof(MainMenuButtonsInteractibility), AccountButtonsDelay);
        MenuEngineSettings.Current.audioPaused = false;
        CheckEnvoLocks();
        LoadingScript.fromMenu = true;
        // Invoke counts scaled time, so with a scale left at 0 the delayed calls would not fire.
        Time.timeScale = 1f;

        // A number outside the fifteen cars (an edited or foreign save) would open an empty garage and race
        // no car: it counts as no choice.
        int stored = PlayerPrefs.GetInt(ProgressKeys.LastSelectedCar, -1);
        // The stored index is 0-based and carcounter is 1-based: 4 shows car 5, while 15 or the
        // default -1 falls back to car 1.
        if (stored >= 0 && stored < CarCatalogue.Count)
        {
            selectedCar = stored;
            carcounter = selectedCar + 1;
        }
        else
        {
            selectedCar = 0;
            carcounter = 1;
        }

        if (!ProgressFlags.IsSet(ProgressKeys.FirstTime))
            Invoke(nameof(ShowFirstTimeAward), FirstTimeAwardDelay);

        // Level reads a missing key as 0 and the buy methods refuse levels below 1, so without
        // this step no upgrade could be bought.
        if (!ProgressFlags.IsSet(ProgressKeys.Upgrades))
            InitialiseUpgradeLevels();

        PlayerPrefs.SetInt(CarKeys.OwnershipFlag(1), 1);
        SetGraphicsQuality(1);

        var volume = PlayerPrefs.GetFloat(ProgressKeys.Sound, ProgressKeys.SoundMenuDefault);
        if (soundBar != null) soundBar.value = volume;
        MenuEngineSettings.Current.masterVolume = volume;

        // Runs after the car and volume are restored, because it only switches panels.
        if (fromGamePlay) ReopenLadder();

        // Written after the read above, so the very first visit plays at the menu default.
        if (!PlayerPrefs.HasKey(ProgressKeys.Sound))
            PlayerPrefs.SetFloat(ProgressKeys.Sound, ProgressKeys.SoundFirstWrite);

        Interactable(videoAdBtn, true);
    }

    protected override void Update()
    {
        dayCheck();
        if (currencyLabel1 != null) currencyLabel1.text = BalanceText(Balance);
        // Both labels reread the stored balance each frame, so a purchase needs no refresh call.
        if (currencyLabel2 != null) currencyLabel2.text = BalanceText(Balance);
    }

    private static string BalanceText(int balance) => " " + balance.ToString(CultureInfo.InvariantCulture);

    private void InitialiseUpgradeLevels()
    {
        // Setting the flag keeps later starts from putting bought levels back to 1.
        PlayerPrefs.SetInt(ProgressKeys.Upgrades, 1);
        for (int n = 1; n < cars.Length; n++)
        {
            PlayerPrefs.SetInt(CarKeys.For(n, CarKeys.SpeedLevel), 1);
            PlayerPrefs.SetInt(CarKeys.For(n, CarKeys.HandlingLevel), 1);
            PlayerPrefs.SetInt(CarKeys.For(n, CarKeys.BrakeLevel), 1);
        }
    }

    /// <summary>Back from a won challenge: straight to its ladder, with the new unlock showing.</summary>
    private void ReopenLadder()
    {
        // The flag is static and would otherwise reopen the ladder at the next menu start too.
        fromGamePlay = false;
        Show(mainMenuPanel, false);
        switch (modeNum)
        {
            case 1: CheckSpeedLevelsLocks(); Show(speedPanel, true); break;
            case 2: CheckDistanceLevelsLocks(); Show(distancePanel, true); break;
            case 3: CheckOvertakeLevelsLocks(); Show(overTakePanel, true); break;
            case 4: CheckScoreLevelsLocks(); Show(scorePanel, true); break;
        }
    }

    /// <summary>The low, medium and high buttons pass 1, 3 and 5; other values change nothing.</summary>
    public void SetGraphicsQuality(int quality)
    {
        // Quality 3 gives index 1, lighting the middle tick and clearing the other two; 2 gives -1
        // and returns early.
        int tickIndex = quality switch { 1 => 0, 3 => 1, 5 => 2, _ => -1 };
        if (tickIndex < 0) return;
        for (int i = 0; i < 3; i++) Show(At(qualityTick, i), i == tickIndex);
        MenuEngineSettings.Current.qualityLevel = quality;
    }

    public void ChangeVolume()
    {
        // Applies the volume at once but does not save it; SettingsBackButton does that.
        if (soundBar != null) MenuEngineSettings.Current.masterVolume = soundBar.value;
    }

    public void SettingsButton() => HostAd("ShowLeftAD");

    public void SettingsBackButton()
    {
        MainMenuButtonsInteractibility();
        if (soundBar != null) PlayerPrefs.SetFloat(ProgressKeys.Sound, soundBar.value);
    }
}
