using System.Globalization;

namespace NearMiss.Game;

/// <summary>
/// The fixed keys of the saved progress. Per-car keys are in <see cref="CarKeys"/>, shop items in
/// <see cref="ShopKeys"/>, challenge and environment unlocks in <see cref="UnlockKeys"/>.
/// </summary>
public static class ProgressKeys
{
    // Economy and first run.
    public const string Currency = "Currency";
    public const string FirstTime = "FIRSTTIME";
    public const string Upgrades = "UPGRADES";
    public const string AdsUnlock = "ADSUNLOCK";

    // Garage selection. The ownership flags of the cars are CarKeys.OwnershipFlag.
    public const string LastSelectedCar = "LASTSELECTEDCAR";
    public const string SelectedPlayerCarIndex = "SelectedPlayerCarIndex";

    // Race mode of the next run: 0 one-way, 1 two-way, 2 time attack, 3 bomb.
    public const string SelectedModeIndex = "SelectedModeIndex";

    /// <summary>Set when the last speed challenge is won; nothing reads it.</summary>
    public const string Level17 = "LEVEL17";

    // Daily bonus.
    public const string PlayDate = "PlayDate";
    public const string BonusDay = "BONUSDAY";

    // Reward wheel.
    public const string Pehlidafa = "PEHLIDAFA";
    public const string Clickable = "CLICKABLE";
    public const string Hello = "HELLO";
    public const string StaticTime = "STATICTIME";
    public const string VideoTime = "VIDEOTIME";

    // Race records and results.
    public const string TotalPlayedCount = "TotalPlayedCount";
    public const string BestScoreOneWay = "bestScoreOneWay";
    public const string BestScoreTwoWay = "bestScoreTwoWay";
    public const string BestScoreTimeAttack = "bestScoreTimeAttack";
    public const string BestScoreBomb = "bestScoreBomb";
    public const string TempScore = "TEMPSCORE";
    public const string DoubleScore = "DOUBLESCORE";
    public const string Share = "SHARE";
    public const string AchievementPrefix = "ACH";
    public const int FirstAchievement = 5;
    public const int LastAchievement = 17;

    // Settings: the master volume, 0 to 1.
    public const string Sound = "SOUND";

    /// <summary>What the menu's start-up read of <see cref="Sound"/> falls back to.</summary>
    public const float SoundMenuDefault = 0.5f;

    /// <summary>What every race-scene read of <see cref="Sound"/> falls back to.</summary>
    public const float SoundRaceDefault = 0f;

    /// <summary>What the menu writes when <see cref="Sound"/> is absent, after it has applied the default.</summary>
    public const float SoundFirstWrite = 0.75f;

    /// <summary>The record key of a race mode (the last run's score, not the best).</summary>
    public static string BestScore(Quor_GamePlayHandler.Mode mode) => mode switch
    {
        Quor_GamePlayHandler.Mode.OneWay => BestScoreOneWay,
        Quor_GamePlayHandler.Mode.TwoWay => BestScoreTwoWay,
        Quor_GamePlayHandler.Mode.TimeAttack => BestScoreTimeAttack,
        Quor_GamePlayHandler.Mode.Bomb => BestScoreBomb,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "no record key for this mode"),
    };

    /// <summary>"ACH" + n, n from 5 to 17.</summary>
    public static string Achievement(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, FirstAchievement);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, LastAchievement);
        return AchievementPrefix + Decimal(number);
    }

    /// <summary>Key numbers are plain decimal digits whatever the player's culture.</summary>
    internal static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The keys that are not composed from a number.</summary>
    public static IReadOnlyList<string> Fixed { get; } =
    [
        Currency, FirstTime, Upgrades, AdsUnlock, LastSelectedCar, SelectedPlayerCarIndex, SelectedModeIndex,
        Level17, PlayDate, BonusDay, Pehlidafa, Clickable, Hello, StaticTime, VideoTime, TotalPlayedCount,
        BestScoreOneWay, BestScoreTwoWay, BestScoreTimeAttack, BestScoreBomb, TempScore, DoubleScore, Share, Sound,
    ];

    /// <summary>Every key the game reads or writes, composed families included; for reports and checks.</summary>
    public static IEnumerable<string> All()
    {
        foreach (var key in Fixed) yield return key;
        for (int n = FirstAchievement; n <= LastAchievement; n++) yield return Achievement(n);
        foreach (var key in CarKeys.All()) yield return key;
        foreach (var key in ShopKeys.All()) yield return key;
        foreach (var key in UnlockKeys.All()) yield return key;
    }
}
