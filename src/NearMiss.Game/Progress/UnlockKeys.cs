namespace NearMiss.Game;

/// <summary>
/// Unlock flags of challenge levels 2 to 10 of each ladder (level 1 is always open) and of environments
/// 2 to 10 (environment 1 is always open).
/// </summary>
public static class UnlockKeys
{
    public const string SpeedLevel = "SPEEDLV";
    public const string DistanceLevel = "DISTANCELV";
    public const string OvertakeLevel = "OVERTAKELV";
    public const string ScoreLevel = "SCORELV";
    public const string Environment = "ENV";

    public const int FirstLocked = 2;
    public const int Last = 10;

    public static IReadOnlyList<string> Ladders { get; } = [SpeedLevel, DistanceLevel, OvertakeLevel, ScoreLevel];

    /// <summary>The ladder word + level 2 to 10, such as DISTANCELV3.</summary>
    public static string Level(string ladder, int level) => ladder + ProgressKeys.Decimal(level);

    /// <summary>"ENV" + environment 2 to 10.</summary>
    public static string EnvironmentOwned(int environment) => Environment + ProgressKeys.Decimal(environment);

    public static IEnumerable<string> All()
    {
        foreach (var ladder in Ladders)
            for (int level = FirstLocked; level <= Last; level++)
                yield return Level(ladder, level);
        for (int k = FirstLocked; k <= Last; k++)
            yield return EnvironmentOwned(k);
    }
}
