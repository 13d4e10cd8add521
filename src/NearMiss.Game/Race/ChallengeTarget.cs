namespace NearMiss.Game;

/// <summary>The run figure a challenge is judged on.</summary>
public enum ChallengeMeasure
{
    Distance,
    Speed,
    Score,
    NearMisses,
}

/// <summary>
/// One challenge: the target line shown, the figure that must reach <see cref="goal"/>, the unlock key stored
/// when it does, and for some overtake levels a distance (km) at which the run is lost.
/// </summary>
public sealed record ChallengeTarget(int levelNumber, string text, ChallengeMeasure measure, float goal, string? unlockKey,
    float? distanceLimit = null)
{
    /// <summary>The figure judged, from the copies the level manager takes each frame.</summary>
    public float Figure(float distance, float speed, float score, int nearMisses) => measure switch
    {
        ChallengeMeasure.Distance => distance,
        ChallengeMeasure.Speed => speed,
        ChallengeMeasure.Score => score,
        _ => nearMisses,
    };

    public bool IsMet(float distance, float speed, float score, int nearMisses) =>
        Figure(distance, speed, score, nearMisses) >= goal;

    public bool IsLost(float distance) => distanceLimit is { } limit && distance >= limit;
}
