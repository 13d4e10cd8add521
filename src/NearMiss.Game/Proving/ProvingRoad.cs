namespace NearMiss.Game;

/// <summary>A bare road for the proving ground: asphalt slabs on the asphalt layer, laid endlessly by the road pool.</summary>
public static class ProvingRoad
{
    public static Quor_RoadPooling Build(Camera camera, float segmentLength, int segments)
    {
        var segment = GameObject.CreateTemplate("Proving Road");
        var asphalt = new GameObject("Asphalt", segment.transform) { layer = RaceLayers.Asphalt };
        var slab = asphalt.AddComponent<BoxCollider>();
        slab.size = new Vector3(2f * TrafficKit.RoadHalfWidth, 0.2f, segmentLength);
        // Just under the wheels: the cars drive over it without touching.
        slab.center = new Vector3(0f, -0.15f, 0f);

        var pool = new GameObject("Road Pool").AddComponent<Quor_RoadPooling>();
        pool.mainCamera = camera;
        pool.asphaltLayer = new LayerMask(1 << RaceLayers.Asphalt);
        pool.roadAmountInPool = segments;
        pool.roadObjects = [new RoadObjects { roadObject = segment }];
        pool.roadWidth = TrafficKit.RoadHalfWidth;
        return pool;
    }
}
