namespace NearMiss.Game;

/// <summary>The achievement flags a run can earn; each threshold must be passed, not just reached.</summary>
public static class RunAchievements
{
    public enum Figure
    {
        Distance,
        NearMisses,
        OpposideDirection,
        HighSpeed,
    }

    public static IReadOnlyList<(string key, Figure figure, float threshold)> Table { get; } =
    [
        ("ACH5", Figure.Distance, 10f),
        ("ACH6", Figure.Distance, 30f),
        ("ACH7", Figure.Distance, 50f),
        ("ACH8", Figure.Distance, 100f),
        ("ACH9", Figure.Distance, 200f),
        ("ACH10", Figure.NearMisses, 10f),
        ("ACH11", Figure.NearMisses, 20f),
        ("ACH12", Figure.NearMisses, 50f),
        ("ACH13", Figure.OpposideDirection, 10f),
        ("ACH14", Figure.OpposideDirection, 20f),
        ("ACH15", Figure.OpposideDirection, 60f),
        ("ACH16", Figure.HighSpeed, 30f),
        ("ACH17", Figure.HighSpeed, 60f),
    ];

    /// <summary>Sets the flag of every threshold the run passed; flags already set stay set.</summary>
    public static void Award(float distance, int nearMisses, float opposideDirectionTotal, float highSpeedTotal)
    {
        foreach (var (key, figure, threshold) in Table)
        {
            float value = figure switch
            {
                Figure.Distance => distance,
                Figure.NearMisses => nearMisses,
                Figure.OpposideDirection => opposideDirectionTotal,
                _ => highSpeedTotal,
            };
            if (value > threshold) ProgressFlags.Set(key);
        }
    }
}
