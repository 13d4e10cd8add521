namespace NearMiss.Game.Tests;

/// <summary>Road segment models and a road pool over them, built inside a scene.</summary>
public static class RoadFixtures
{
    /// <summary>
    /// A segment: a kerb collider on the root (the first collider found), and the asphalt as a child collider
    /// on the asphalt layer, <paramref name="length"/> long. Without asphalt only the kerb remains.
    /// </summary>
    public static GameObject Segment(string name, float length, bool asphalt = true, float kerbLength = 10f, Vector3? at = null)
    {
        var root = new GameObject(name);
        root.transform.position = at ?? new Vector3(0f, 0f, 0f);
        var kerb = root.AddComponent<BoxCollider>();
        kerb.size = new Vector3(1f, 0.3f, kerbLength);
        // Beyond the reach of a car held at the road's edge, and the asphalt just under the wheels: neither
        // touches the player's car on the road.
        kerb.center = new Vector3(15.5f, 0.15f, 0f);
        if (asphalt)
        {
            var surface = new GameObject("Asphalt", root.transform) { layer = RaceLayers.Asphalt };
            var box = surface.AddComponent<BoxCollider>();
            box.size = new Vector3(27f, 0.2f, length);
            box.center = new Vector3(0f, -0.15f, 0f);
        }
        return root;
    }

    public static Quor_RoadPooling AddPool(Camera? camera, float length, int entries = 1, int amount = 10)
    {
        var recipe = Enumerable.Range(0, entries).Select(i => new RoadObjects { roadObject = Segment("Road " + i, length) }).ToArray();
        var pool = new GameObject("Road Pool").AddComponent<Quor_RoadPooling>();
        pool.mainCamera = camera;
        pool.asphaltLayer = new LayerMask(1 << RaceLayers.Asphalt);
        pool.roadAmountInPool = amount;
        pool.roadObjects = recipe;
        return pool;
    }
}
