namespace NearMiss.Game;

/// <summary>One hard shoulder's stretch across the road, as distances from the centre line (metres).</summary>
public readonly record struct ShoulderSpan(float inner, float outer)
{
    public float middle => 0.5f * (inner + outer);
    public float width => outer - inner;
}

/// <summary>
/// Where the race scenes' hard shoulders lie. Every environment paints the same road: six lanes out to the
/// edge lines at ±10.8 m and a shoulder beyond each out to the drivable edge at ±13.5 m, with kerbs,
/// barriers, walls and verges all standing outside it, on the bridge and in the cave as on the highway.
/// </summary>
public static class RoadShoulders
{
    public static readonly ShoulderSpan Painted = new(RoadLook.AsphaltHalfWidth, TrafficKit.RoadHalfWidth);

    /// <summary>The scene's shoulders; null for a scene that is not one of the race scenes.</summary>
    public static ShoulderSpan? For(string sceneName) =>
        Array.IndexOf(EnvironmentKit.SceneNames, sceneName) >= 0 ? Painted : null;
}
