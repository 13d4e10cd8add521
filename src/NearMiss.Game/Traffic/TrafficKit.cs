namespace NearMiss.Game;

/// <summary>
/// Puts a race scene's traffic in place: the six lane markers across the road, the traffic pool with the
/// scene's recipe, every kind spread over its paints, and the cars broken down on the hard shoulders. Call it
/// from the scene's builder once the race camera exists; the pool makes its cars when the scene starts.
/// </summary>
public static class TrafficKit
{
    /// <summary>Lane centres across the road, by increasing x; in two-way races the lanes at x ≤ 0 come toward the player.</summary>
    public static readonly float[] LaneX = [-9.0f, -5.4f, -1.8f, 1.8f, 5.4f, 9.0f];

    public const float LaneWidth = 3.6f;

    /// <summary>Half the drivable width of the road.</summary>
    public const float RoadHalfWidth = 13.5f;

    /// <summary>Where the car templates wait, far behind any camera: every car joins the race in its first frame.</summary>
    public const float ParkedZ = -1000f;

    public const string RootName = "Traffic", LanesName = "Traffic Lanes", PoolName = "Traffic Pool";

    /// <summary>
    /// The traffic of <paramref name="sceneName"/>, measured from <paramref name="camera"/>, and the broken-down
    /// cars on its hard shoulders. <paramref name="density"/> scales every kind's count of the traffic;
    /// <paramref name="recipe"/> replaces the scene's own.
    /// </summary>
    public static Quor_TrafficPooling Build(string sceneName, Camera? camera, Transform? parent = null, float density = 1f,
        IReadOnlyList<TrafficShare>? recipe = null)
    {
        RaceLayers.Define();
        var root = parent != null ? new GameObject(RootName, parent) : new GameObject(RootName);
        var pool = new GameObject(PoolName, root.transform).AddComponent<Quor_TrafficPooling>();
        pool.mainCamera = camera;
        pool.lines = Lanes(root.transform);
        pool.trafficCars = Entries(recipe ?? TrafficRecipes.For(sceneName), density);
        if (RoadShoulders.For(sceneName) is { } shoulder) ShoulderBreakdowns.Build(root.transform, camera, shoulder);
        return pool;
    }

    public static Transform[] Lanes(Transform parent)
    {
        var lanes = new GameObject(LanesName, parent).transform;
        var lines = new Transform[LaneX.Length];
        for (int i = 0; i < LaneX.Length; i++)
        {
            lines[i] = new GameObject($"Lane {i}", lanes).transform;
            lines[i].position = new Vector3(LaneX[i], 0f, 0f);
        }
        return lines;
    }

    /// <summary>One recipe entry per kind and paint, the kind's cars dealt round its paints.</summary>
    public static TrafficCars[] Entries(IReadOnlyList<TrafficShare> recipe, float density = 1f)
    {
        var clip = RaceAudio.ClipByName(Content.SoundNames.EngineLoop);
        var entries = new List<TrafficCars>();
        foreach (var share in recipe)
        {
            int count = (int)MathF.Round(share.count * MathF.Max(density, 0f));
            int paints = TrafficModels.PaintCount(share.kind);
            for (int paint = 0; paint < paints; paint++)
            {
                int copies = count / paints + (paint < count % paints ? 1 : 0);
                if (copies == 0) continue;
                var template = TrafficModels.Build(share.kind, paint, clip);
                template.transform.position = new Vector3(0f, 0f, ParkedZ);
                entries.Add(new TrafficCars { trafficCar = template, frequence = copies });
            }
        }
        return [.. entries];
    }
}
