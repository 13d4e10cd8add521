namespace NearMiss.Engine;

/// <summary>
/// Sequential impulses over the step's solid contacts (a small bounce, friction that scrapes), then a
/// mass-weighted push-out along each contact's normal. Bodies turn only about the vertical in answer to a
/// contact: cars are boxes on a flat road, and that keeps them from tipping on a single contact point.
/// </summary>
internal sealed partial class ContactSolver
{
    private Contact[] _items = new Contact[64];
    private ContactInfo[] _info = new ContactInfo[64];
    private PushContact[] _push = new PushContact[64];
    private int[] _visits = new int[64];
    private ContactBlock[] _blocks = new ContactBlock[16];
    private SolverBody[] _bodies = new SolverBody[64];
    private const int Stride = 8;
    private int _count;
    private float _defaultFriction, _defaultBounce;

    /// <summary>Whether any body spins about a level axis this step; cars have those axes frozen.</summary>
    private bool _anyTilts;

    /// <summary>Forgets the contacts; the buffer only refers to the world's own pooled pairs, so it is not wiped.</summary>
    public void Clear() => _count = 0;

    /// <summary>
    /// Fills a solver slot per body straight from the body, in one pass: speeds, inverse masses and the centre
    /// of mass at the step's pose. The bodies' push-out starts from nought.
    /// </summary>
    public void Begin(List<Rigidbody> bodies, float friction, float bounce)
    {
        _defaultFriction = friction;
        _defaultBounce = bounce;
        // One slot per body, the static world's in front and a scratch slot behind, which takes the writes
        // of the sides that cannot move.
        if (_bodies.Length < bodies.Count + 2) _bodies = new SolverBody[Math.Max(bodies.Count + 2, _bodies.Length * 2)];
        // The static world: nothing moves it, and nothing ever writes this slot.
        _bodies[0] = default;
        _anyTilts = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            ref var s = ref _bodies[i + 1];
            rb.correction = Vector3.Zero;
            var w = rb.AngularVelocity;
            s.motion = new Vector4(rb.Velocity, w.Y);
            s.inverse = rb.StepInverse();
            s.correction = Vector4.Zero;
            s.levelSpin = new Vector3(w.X, 0f, w.Z);
            s.tilts = s.levelSpin != Vector3.Zero;
            _anyTilts |= s.tilts;
            s.moves = s.inverse != Vector4.Zero;
            s.centerOfMass = rb.truePosition + Vector3.Transform(rb.centerOfMass, rb.trueRotation);
        }
        _bodies[bodies.Count + 1] = default;
    }

    public void Add(Collider a, Collider b, Vector3 normal, float depth, Vector3 point, Pair pair)
    {
        if (_count == _items.Length) Grow();
        ref var k = ref _items[_count];
        ref var info = ref _info[_count++];
        k.a = a.body != null ? a.body.worldIndex + 1 : 0;
        k.b = b.body != null ? b.body.worldIndex + 1 : 0;
        k.friction = (a.material?.dynamicFriction ?? _defaultFriction) * 0.5f + (b.material?.dynamicFriction ?? _defaultFriction) * 0.5f;
        info.pair = pair;
        // Read and written while pair finding has the pair at hand: nothing else touches these before the
        // solver reports the impulse, and the callbacks run after that.
        info.lastImpulse = pair.impulse;
        pair.point = point;
        pair.normal = normal;
        info.normal = normal;
        info.depth = depth;
        info.point = point;
        info.bounce = (a.material?.bounciness ?? _defaultBounce) * 0.5f + (b.material?.bounciness ?? _defaultBounce) * 0.5f;
    }

    private void Grow()
    {
        Array.Resize(ref _items, _count * 2);
        Array.Resize(ref _info, _count * 2);
        Array.Resize(ref _push, _count * 2);
        Array.Resize(ref _visits, _count * 2);
    }

    public void Solve(PhysicsWorld world, List<Rigidbody> bodies)
    {
        if (_count == 0) return;
        var items = _items.AsSpan(0, _count);
        var info = _info.AsSpan(0, _count);
        var push = _push.AsSpan(0, _count);
        var sb = _bodies.AsSpan(0, bodies.Count + 2);
        int scratch = bodies.Count + 1;
        var blocks = PlanVisits(items);
        PrepareAll(items, info, push, blocks, _visits.AsSpan(0, _count), sb, scratch, _anyTilts, world.bounceThreshold);
        // Only once every contact has measured its closing speed may last step's impulses be put back.
        for (int i = 0; i < items.Length; i++) WarmStart(in items[i], sb);
        for (int it = 0; it < world.velocityIterations; it++)
        {
            bool moving = false;
            for (int i = 0; i < blocks.Length; i++) moving |= SolveVelocity(ref blocks[i], sb, scratch);
            // A warm-started crowd often settles in a pass or two; what a further pass would add is too small
            // to matter, and the next step starts from these impulses anyway.
            if (!moving) break;
        }
        for (int it = 0; it < world.positionIterations; it++)
        {
            bool pushed = false;
            for (int i = 0; i < push.Length; i++) pushed |= PushOut(in push[i], ref sb[0], world.contactSlop);
            // A pass that pushed nothing would be followed by the very same pass.
            if (!pushed) break;
        }
        for (int i = 0; i < items.Length; i++) Report(in items[i], in info[i], blocks);
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            ref var s = ref sb[i + 1];
            rb.correction = new Vector3(s.correction.X, s.correction.Y, s.correction.Z);
            if (rb.isKinematic) continue;
            rb.VelocityRef = new Vector3(s.motion.X, s.motion.Y, s.motion.Z);
            rb.AngularVelocityRef.Y = s.motion.W;
        }
    }

    /// <summary>
    /// The velocity passes' order. Contacts come grouped by body; visiting them with a stride puts unrelated
    /// ones next to each other, so that four in a row mostly share no body and make one block.
    /// </summary>
    private Span<ContactBlock> PlanVisits(Span<Contact> items)
    {
        int n = items.Length;
        int stride = Math.Min(Stride, n);
        int lane = 0;
        for (int s0 = 0; s0 < stride; s0++)
        {
            for (int i = s0; i < n; i += stride)
            {
                _visits[lane] = i;
                items[i].lane = lane++;
            }
        }
        int blockCount = (n + 3) / 4;
        if (_blocks.Length < blockCount) _blocks = new ContactBlock[Math.Max(blockCount, _blocks.Length * 2)];
        return _blocks.AsSpan(0, blockCount);
    }
}
