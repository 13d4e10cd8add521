namespace NearMiss.Game;

public sealed partial class ShoulderBreakdowns
{
    public const string ObjectName = "Shoulder Breakdowns";

    public const int CarsPerSide = 2;

    /// <summary>
    /// The models that break down on the shoulder: cars, vans and pickups. A lorry or a bus would fill the
    /// shoulder to within a hand of the edge line, where a car that has just moved into the outer lane runs.
    /// </summary>
    public static readonly TrafficKind[] Models =
        [TrafficKind.Saloon, TrafficKind.Hatchback, TrafficKind.Taxi, TrafficKind.Van, TrafficKind.Pickup];

    /// <summary>
    /// The broken-down cars of a road with shoulders at <paramref name="shoulder"/>: <paramref name="kinds"/>
    /// (the left side's first), or by default every car a different model drawn from <see cref="Models"/>.
    /// </summary>
    public static ShoulderBreakdowns Build(Transform? parent, Camera? camera, ShoulderSpan shoulder, TrafficKind[]? kinds = null)
    {
        var go = parent != null ? new GameObject(ObjectName, parent) : new GameObject(ObjectName);
        // Made in a running race, it must not wake before it knows its models.
        go.SetActive(false);
        var breakdowns = go.AddComponent<ShoulderBreakdowns>();
        breakdowns.mainCamera = camera;
        breakdowns.shoulder = shoulder;
        breakdowns.kinds = kinds ?? DrawModels(2 * CarsPerSide);
        go.SetActive(true);
        return breakdowns;
    }

    /// <summary>Distinct models (at most one of each) drawn from the seeded random numbers, so a seed repeats them.</summary>
    private static TrafficKind[] DrawModels(int count)
    {
        var models = (TrafficKind[])Models.Clone();
        count = Math.Min(count, models.Length);
        for (int i = 0; i < count; i++)
        {
            int k = Rng.Range(i, models.Length);
            (models[i], models[k]) = (models[k], models[i]);
        }
        return models[..count];
    }
}
