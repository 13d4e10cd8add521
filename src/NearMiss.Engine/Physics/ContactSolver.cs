namespace NearMiss.Engine;

/// <summary>
/// Sequential impulses over the step's solid contacts (a small bounce, friction that scrapes), then a
/// mass-weighted push-out along each contact's normal. Bodies turn only about the vertical in answer to a
/// contact: cars are boxes on a flat road, and that keeps them from tipping on a single contact point.
/// </summary>
internal sealed partial class ContactSolver
{
    private Contact[] _items = new Contact[64];
    private int _count;

    public int Count => _count;

    public void Clear()
    {
        // Drop references so that unloaded objects are not kept alive by a stale buffer.
        Array.Clear(_items, 0, _count);
        _count = 0;
    }

    public void Add(Collider a, Collider b, Vector3 normal, float depth, Vector3 point, Pair pair)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        ref var k = ref _items[_count++];
        k.a = a.body;
        k.b = b.body;
        k.pair = pair;
        k.normal = normal;
        k.depth = depth;
        k.point = point;
        k.friction = (Friction(a) + Friction(b)) * 0.5f;
        k.bounce = (Bounce(a) + Bounce(b)) * 0.5f;
    }

    private float _defaultFriction, _defaultBounce;

    private float Friction(Collider c) => c.material?.dynamicFriction ?? _defaultFriction;

    private float Bounce(Collider c) => c.material?.bounciness ?? _defaultBounce;

    public void SetDefaults(float friction, float bounce)
    {
        _defaultFriction = friction;
        _defaultBounce = bounce;
    }

    public void Solve(PhysicsWorld world)
    {
        if (_count == 0) return;
        for (int i = 0; i < _count; i++) Prepare(ref _items[i], world.bounceThreshold);
        for (int it = 0; it < world.velocityIterations; it++)
            for (int i = 0; i < _count; i++) SolveVelocity(ref _items[i]);
        for (int it = 0; it < world.positionIterations; it++)
            for (int i = 0; i < _count; i++) PushOut(ref _items[i], world.contactSlop);
        for (int i = 0; i < _count; i++) Report(ref _items[i]);
    }

    private static void Prepare(ref Contact k, float bounceThreshold)
    {
        var n = k.normal;
        k.rA = k.a != null ? k.point - k.a.stepCenterOfMass : Vector3.Zero;
        k.rB = k.b != null ? k.point - k.b.stepCenterOfMass : Vector3.Zero;
        if (MathF.Abs(n.Y) < 0.9f) k.t1 = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n));
        else k.t1 = Vector3.Normalize(Vector3.Cross(n, Vector3.UnitX));
        k.t2 = Vector3.Cross(n, k.t1);
        k.massN = EffectiveMass(ref k, n);
        k.massT1 = EffectiveMass(ref k, k.t1);
        k.massT2 = EffectiveMass(ref k, k.t2);
        k.relativeVelocity = RelativeVelocity(ref k);
        float vn = Vector3.Dot(k.relativeVelocity, n);
        k.targetSpeed = vn < -bounceThreshold ? -k.bounce * vn : 0f;
        k.jn = k.jt1 = k.jt2 = 0f;
    }

    private static float EffectiveMass(ref Contact k, Vector3 dir)
    {
        float w = 0f;
        if (k.a != null) w += Vector3.Dot(dir * dir, k.a.invMassAxes) + k.a.invInertiaY * Sq(Arm(k.rA, dir));
        if (k.b != null) w += Vector3.Dot(dir * dir, k.b.invMassAxes) + k.b.invInertiaY * Sq(Arm(k.rB, dir));
        return w > 1e-12f ? 1f / w : 0f;
    }

    private static float Sq(float v) => v * v;

    /// <summary>The turn about the vertical that a push along dir at offset r gives: (r x dir).y.</summary>
    private static float Arm(Vector3 r, Vector3 dir) => r.Z * dir.X - r.X * dir.Z;

    private static Vector3 RelativeVelocity(ref Contact k)
    {
        var vb = k.b != null ? k.b.Velocity + Vector3.Cross(k.b.AngularVelocity, k.rB) : Vector3.Zero;
        var va = k.a != null ? k.a.Velocity + Vector3.Cross(k.a.AngularVelocity, k.rA) : Vector3.Zero;
        return vb - va;
    }

    private static void SolveVelocity(ref Contact k)
    {
        var dv = RelativeVelocity(ref k);
        float lambda = k.massN * (k.targetSpeed - Vector3.Dot(dv, k.normal));
        float jn = MathF.Max(k.jn + lambda, 0f);
        Apply(ref k, k.normal, jn - k.jn);
        k.jn = jn;

        float limit = k.friction * k.jn;
        dv = RelativeVelocity(ref k);
        float jt1 = Math.Clamp(k.jt1 - k.massT1 * Vector3.Dot(dv, k.t1), -limit, limit);
        Apply(ref k, k.t1, jt1 - k.jt1);
        k.jt1 = jt1;
        dv = RelativeVelocity(ref k);
        float jt2 = Math.Clamp(k.jt2 - k.massT2 * Vector3.Dot(dv, k.t2), -limit, limit);
        Apply(ref k, k.t2, jt2 - k.jt2);
        k.jt2 = jt2;
    }

    // Impulse along dir: +lambda on b, -lambda on a. Kinematic and static sides have zero inverse mass.
    private static void Apply(ref Contact k, Vector3 dir, float lambda)
    {
        if (lambda == 0f) return;
        var p = dir * lambda;
        if (k.a is { isKinematic: false } a)
        {
            a.VelocityRef -= p * a.invMassAxes;
            a.AngularVelocityRef.Y -= a.invInertiaY * Arm(k.rA, p);
        }
        if (k.b is { isKinematic: false } b)
        {
            b.VelocityRef += p * b.invMassAxes;
            b.AngularVelocityRef.Y += b.invInertiaY * Arm(k.rB, p);
        }
    }

    private static void PushOut(ref Contact k, float slop)
    {
        var n = k.normal;
        var da = k.a?.correction ?? Vector3.Zero;
        var db = k.b?.correction ?? Vector3.Zero;
        float remaining = k.depth - Vector3.Dot(db - da, n) - slop;
        if (remaining <= 0f) return;
        var nn = n * n;
        float wa = k.a != null ? Vector3.Dot(nn, k.a.invMassAxes) : 0f;
        float wb = k.b != null ? Vector3.Dot(nn, k.b.invMassAxes) : 0f;
        if (wa + wb <= 0f) return;
        float lambda = remaining / (wa + wb);
        if (k.a != null) k.a.correction -= n * lambda * k.a.invMassAxes;
        if (k.b != null) k.b.correction += n * lambda * k.b.invMassAxes;
    }

    private static void Report(ref Contact k)
    {
        var p = k.pair;
        p.point = k.point;
        p.normal = k.normal;
        p.relativeVelocity = k.relativeVelocity;
        p.impulse = k.normal * k.jn + k.t1 * k.jt1 + k.t2 * k.jt2;
    }
}
