namespace NearMiss.Benchmarks;

/// <summary>
/// A packed crowd of boxes on a road, every one pulled towards the middle so that they keep pushing each
/// other, and three probe rays per box each physics step (forward 40 m and 2 m to each side, on the traffic
/// layer), the way the player's and the traffic's scripts probe.
/// </summary>
internal sealed class BenchScene
{
    public const int TrafficLayer = 8;
    public const int AsphaltLayer = 12;

    public readonly EngineRuntime runtime;
    public readonly PhysicsWorld world;
    public readonly Crowd crowd;

    public BenchScene(int side = 10, int raysPerBox = 3)
    {
        runtime = new EngineRuntime(new ManualClock(new DateTime(2026, 1, 1)), seed: 1);
        world = runtime.AddSystem(new PhysicsWorld());
        Crowd? made = null;
        runtime.SetBuildList([new SceneDefinition("Bench", _ => made = Build(side, raysPerBox))]);
        runtime.LoadSceneNow(0);
        crowd = made!;
    }

    private static Crowd Build(int side, int raysPerBox)
    {
        var road = new GameObject("road") { layer = AsphaltLayer };
        road.transform.position = new Vector3(0, -0.5f, 0);
        road.AddComponent<BoxCollider>().size = new Vector3(200, 1, 400);

        var crowd = new GameObject("crowd").AddComponent<Crowd>();
        crowd.raysPerBox = raysPerBox;
        for (int x = 0; x < side; x++)
        {
            for (int z = 0; z < side; z++)
            {
                var car = new GameObject($"car {x},{z}") { layer = TrafficLayer };
                car.transform.position = new Vector3((x - side / 2f) * 2.05f, 0.7f, (z - side / 2f) * 4.5f);
                car.AddComponent<BoxCollider>().size = new Vector3(2f, 1.4f, 4.4f);
                var rb = car.AddComponent<Rigidbody>();
                rb.mass = 1200f;
                rb.drag = 0.5f;
                rb.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
                crowd.bodies.Add(rb);
            }
        }
        return crowd;
    }

    public void Tick() => runtime.Tick(1f / 50f);

    /// <summary>
    /// Every bit of every body's pose and speed, and of where the rays stopped: two builds that give the same
    /// digest stepped the crowd identically.
    /// </summary>
    public ulong Digest()
    {
        ulong d = crowd.rayDigest;
        foreach (var rb in crowd.bodies)
        {
            var p = rb.position;
            var v = rb.velocity;
            var w = rb.angularVelocity;
            var q = rb.rotation;
            foreach (float f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, v.X, v.Y, v.Z, w.X, w.Y, w.Z, q.X, q.Y, q.Z, q.W])
                d = (d ^ BitConverter.SingleToUInt32Bits(f)) * 0x100000001B3UL;
        }
        return d;
    }
}

/// <summary>Pulls every box towards the middle and casts the probe rays, once per physics step.</summary>
internal sealed class Crowd : MonoBehaviour
{
    public readonly List<Rigidbody> bodies = new();
    public int raysPerBox = 3;
    public int raysCast, raysHit;

    /// <summary>Folds in where every ray stopped, so that a faster query can be checked to answer the same.</summary>
    public ulong rayDigest;

    protected override void FixedUpdate()
    {
        int mask = 1 << BenchScene.TrafficLayer;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var p = rb.position;
            rb.AddForce(new Vector3(-p.X, 0f, -p.Z) * 0.4f, ForceMode.Acceleration);
            var rot = rb.rotation;
            var forward = Vector3.Transform(Vector3.UnitZ, rot);
            var right = Vector3.Transform(Vector3.UnitX, rot);
            for (int r = 0; r < raysPerBox; r++)
            {
                RaycastHit h;
                bool hit = (r % 3) switch
                {
                    0 => Physics.Raycast(p, forward, out h, 40f, mask),
                    1 => Physics.Raycast(p + new Vector3(0, 0.5f, 0), -right, out h, 2f, mask),
                    _ => Physics.Raycast(p + new Vector3(0, 0.5f, 0), right, out h, 2f, mask),
                };
                raysCast++;
                if (!hit) continue;
                raysHit++;
                var stop = h.point;
                foreach (float f in (ReadOnlySpan<float>)[h.distance, stop.X, stop.Y, stop.Z, h.normal.X, h.normal.Z])
                    rayDigest = (rayDigest ^ BitConverter.SingleToUInt32Bits(f)) * 0x100000001B3UL;
            }
        }
    }
}
