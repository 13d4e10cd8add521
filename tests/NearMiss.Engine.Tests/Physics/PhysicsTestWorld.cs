namespace NearMiss.Engine.Tests;

/// <summary>
/// A runtime with a physics world and one scene; each Step is one frame of exactly one physics step.
/// Project-wide physics settings are reset on the way in and out.
/// </summary>
internal sealed class PhysicsTestWorld : IDisposable
{
    public readonly EngineRuntime rt;
    public readonly PhysicsWorld world;

    public PhysicsTestWorld(Action<Scene>? build = null, bool addWorldFirst = true)
    {
        ResetSettings();
        rt = new EngineRuntime(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0)), seed: 7) { rethrowExceptions = true };
        world = new PhysicsWorld();
        if (addWorldFirst) rt.AddSystem(world);
        rt.SetBuildList([new SceneDefinition("Test", build ?? (_ => { })), new SceneDefinition("Other", _ => { })]);
        rt.LoadSceneNow(0);
        if (!addWorldFirst) rt.AddSystem(world);
    }

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) rt.Tick(Time.fixedDeltaTime);
    }

    public void Dispose() => ResetSettings();

    private static void ResetSettings()
    {
        Physics.ResetLayerMatrix();
        LayerMask.ResetNames();
        Physics.gravity = new Vector3(0f, -9.81f, 0f);
        Physics.queriesHitTriggers = true;
        Physics2D.angularSleepTolerance = 2f;
    }

    /// <summary>A box collider object; with a body when <paramref name="body"/> is set (no gravity unless asked).</summary>
    public static GameObject Box(string name, Vector3 position, Vector3 size, float yaw = 0f, bool body = false,
        Vector3 velocity = default, float mass = 1f, bool kinematic = false, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetPositionAndRotation(position, Rotations.Euler(0f, yaw, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        if (body)
        {
            var rb = go.AddComponent<Rigidbody>();
            rb.useGravity = false;
            rb.mass = mass;
            rb.isKinematic = kinematic;
            rb.velocity = velocity;
        }
        go.AddComponent<ContactLog>();
        return go;
    }

    /// <summary>The nearest box along a ray found by testing every one, first-listed winning a tie: what a query must agree with.</summary>
    public static BoxCollider? NearestByTestingEvery(List<BoxCollider> boxes, Vector3 origin, Vector3 dir, float reach, out float best)
    {
        BoxCollider? nearest = null;
        best = reach;
        foreach (var b in boxes)
        {
            var obb = Obb.FromMatrix(b.transform.localToWorldMatrix, b.center, b.size * 0.5f);
            if (obb.Raycast(origin, dir, best, out float t, out _) && (nearest == null || t < best)) { best = t; nearest = b; }
        }
        return nearest;
    }
}

/// <summary>Writes down every contact and trigger callback of its object, with what the collision said.</summary>
internal sealed class ContactLog : MonoBehaviour
{
    public readonly List<string> events = new();
    public Vector3 enterRelativeVelocity, enterNormal, enterPoint, enterImpulse;
    public int enters;

    protected internal override void OnCollisionEnter(Collision c)
    {
        events.Add("CollisionEnter:" + c.gameObject.name);
        enters++;
        enterRelativeVelocity = c.relativeVelocity;
        enterNormal = c.contacts[0].normal;
        enterPoint = c.contacts[0].point;
        enterImpulse = c.impulse;
    }

    protected internal override void OnCollisionStay(Collision c) => events.Add("CollisionStay:" + c.gameObject.name);

    protected internal override void OnCollisionExit(Collision c) => events.Add("CollisionExit:" + c.gameObject.name);

    protected internal override void OnTriggerEnter(Collider other) => events.Add("TriggerEnter:" + other.gameObject.name);

    protected internal override void OnTriggerStay(Collider other) => events.Add("TriggerStay:" + other.gameObject.name);

    protected internal override void OnTriggerExit(Collider other) => events.Add("TriggerExit:" + other.gameObject.name);

    /// <summary>The events with repeats folded: "Enter, Stay, Stay, Exit" reads "Enter Stay Exit".</summary>
    public string Sequence()
    {
        var folded = new List<string>();
        foreach (var e in events)
            if (folded.Count == 0 || folded[^1] != e) folded.Add(e);
        return string.Join(" ", folded);
    }

    public int Count(string e) => events.Count(x => x == e);
}
