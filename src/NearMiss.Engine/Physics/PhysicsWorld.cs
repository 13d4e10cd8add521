namespace NearMiss.Engine;

/// <summary>
/// The physics of the loaded scenes: bodies and colliders registered while enabled, stepped at the fixed rate.
/// Add one to the runtime with <c>rt.AddSystem(new PhysicsWorld())</c>.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    /// <summary>Sliding friction and bounce of surfaces without a <see cref="PhysicMaterial"/>.</summary>
    public float defaultFriction = 0.3f;
    public float defaultBounciness = 0.1f;

    /// <summary>Closing speeds below this do not bounce, so resting and pushing contacts stay calm.</summary>
    public float bounceThreshold = 1f;

    /// <summary>Depth left in place after a push-out, so that touching boxes keep touching from step to step.</summary>
    public float contactSlop = 0.005f;

    public int velocityIterations = 4;
    public int positionIterations = 2;

    internal readonly List<Rigidbody> bodies = new(128);
    internal readonly List<Collider> colliders = new(256);
    private readonly BroadphaseGrid _grid = new();
    private readonly Physics2DSolver _flat = new();
    private int _serials;
    private bool _discoverPending = true;

    /// <summary>Side of the broad phase's square cells in metres: about a car length suits traffic.</summary>
    public float cellSize
    {
        get => _grid.cellSize;
        set
        {
            _grid.cellSize = MathF.Max(0.01f, value);
            _grid.dirty = true;
        }
    }

    public int bodyCount => bodies.Count;
    public int colliderCount => colliders.Count;

    /// <summary>Pairs in touch after the last step (solid contacts and trigger overlaps).</summary>
    public int touchingPairCount => _pairs.Count;

    internal static PhysicsWorld Require() =>
        Find() ?? throw new InvalidOperationException("No physics world in this runtime.");

    // Scene queries ask for the world hundreds of times a step; remember which runtime's world it was.
    private static EngineRuntime? _foundFor;
    private static PhysicsWorld? _found;

    internal static PhysicsWorld? Find()
    {
        var rt = EngineRuntime.Current;
        if (rt == null) return null;
        if (rt != _foundFor || _found == null)
        {
            _found = rt.GetSystem<PhysicsWorld>();
            _foundFor = _found != null ? rt : null;
        }
        return _found;
    }

    internal Physics2DSolver Flat => _flat;

    internal void Register(Collider c)
    {
        if (c.world == this) return;
        c.world?.Unregister(c);
        c.world = this;
        c.worldIndex = colliders.Count;
        c.serial = ++_serials;
        c.owner = c.gameObject;
        c.xf = c.transform;
        c.knownParent = c.xf.parent;
        c.hasShape = false;
        colliders.Add(c);
        Attach(c, FindBody(c));
        _grid.dirty = true;
        _sweep.dirty = true;
        _shapesStale = true;
    }

    internal void Unregister(Collider c)
    {
        if (c.world != this) return;
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[c.worldIndex] = moved;
        moved.worldIndex = c.worldIndex;
        colliders.RemoveAt(last);
        Attach(c, null);
        c.world = null;
        c.worldIndex = -1;
        _grid.dirty = true;
        _sweep.dirty = true;
    }

    internal void Register(Rigidbody rb)
    {
        if (rb.world == this) return;
        rb.world?.Unregister(rb);
        rb.world = this;
        rb.worldIndex = bodies.Count;
        rb.xf = rb.transform;
        rb.owner = rb.gameObject;
        rb.colliders.Clear();
        rb.ResetPose();
        bodies.Add(rb);
        // Colliders below the new body now move with it.
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].xf.IsChildOf(rb.xf)) Attach(colliders[i], FindBody(colliders[i]));
    }

    internal void Unregister(Rigidbody rb)
    {
        if (rb.world != this) return;
        int last = bodies.Count - 1;
        var moved = bodies[last];
        bodies[rb.worldIndex] = moved;
        moved.worldIndex = rb.worldIndex;
        bodies.RemoveAt(last);
        rb.world = null;
        rb.worldIndex = -1;
        for (int i = rb.colliders.Count - 1; i >= 0; i--) Attach(rb.colliders[i], FindBody(rb.colliders[i]));
        rb.colliders.Clear();
    }

    private static void Attach(Collider c, Rigidbody? rb)
    {
        if (c.body == rb) return;
        c.body?.colliders.Remove(c);
        c.body = rb;
        rb?.colliders.Add(c);
    }

    /// <summary>The nearest registered body on the collider's object or above it.</summary>
    private Rigidbody? FindBody(Collider c)
    {
        for (var t = c.xf; t != null; t = t.parent)
        {
            var list = t.gameObject.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody rb && rb.world == this) return rb;
        }
        return null;
    }
}
