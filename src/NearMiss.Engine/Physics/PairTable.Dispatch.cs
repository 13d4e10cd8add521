namespace NearMiss.Engine;

/// <summary>
/// Contact and trigger callbacks, after the step: on every behaviour of both objects, and of the body's object
/// when the collider sits on a child. Disabled behaviours hear them too, so a script can wake up on a hit.
/// A collider that was disabled or destroyed while touching gets no Exit.
/// </summary>
internal sealed partial class PairTable
{
    private enum Phase { Enter, Stay, Exit }

    // Whether a collider has listeners is found out once per dispatch and kept until a script runs: a crowd
    // in touch has several pairs per collider, and most of them have no one listening.
    private static int _listenStamp;

    private static void NewListenStamp() => Interlocked.Increment(ref _listenStamp);

    private static bool Listens(Collider c)
    {
        int stamp = Volatile.Read(ref _listenStamp);
        if (c.listenStamp != stamp)
        {
            c.listens = c.HasListener;
            c.listenStamp = stamp;
        }
        return c.listens;
    }

    /// <summary>Contacts that ended go first, so a contact that changed kind ends before its new kind starts.</summary>
    public void Dispatch(PhysicsWorld world)
    {
        NewListenStamp();
        if (NoOneListens(world))
        {
            for (int i = 0; i < _ended.Count; i++) Release(_ended[i]);
            _ended.Clear();
            return;
        }
        for (int i = 0; i < _ended.Count; i++)
        {
            var p = _ended[i];
            if (p.trigger) SendTriggers(world, p, Phase.Exit);
            else SendCollisions(world, p, Phase.Exit);
        }
        for (int i = 0; i < _ended.Count; i++) Release(_ended[i]);
        _ended.Clear();
        var list = _last;
        for (int i = 0; i < list.Count; i++)
        {
            var p = list[i];
            var phase = p.isNew ? Phase.Enter : Phase.Stay;
            if (p.trigger) SendTriggers(world, p, phase);
            else SendCollisions(world, p, phase);
        }
    }

    /// <summary>
    /// A pair is only heard through colliders still registered here, so when none of them listens no callback
    /// runs, no script can start listening meanwhile, and the pairs need not be looked at one by one. Asked
    /// only while there are fewer colliders than pair sides, so a large static scene costs nothing extra.
    /// </summary>
    private bool NoOneListens(PhysicsWorld world)
    {
        var colliders = world.colliders;
        if (colliders.Count > 2 * (_last.Count + _ended.Count)) return false;
        for (int i = 0; i < colliders.Count; i++)
            if (Listens(colliders[i])) return false;
        return true;
    }

    private static void SendTriggers(PhysicsWorld world, Pair p, Phase phase)
    {
        if (!p.StillRegistered(world) || !(Listens(p.a) || Listens(p.b))) return;
        SendTrigger(p.a, p.b, phase);
        if (!p.StillRegistered(world)) return;
        SendTrigger(p.b, p.a, phase);
    }

    private static void SendTrigger(Collider self, Collider other, Phase phase)
    {
        var first = self.owner;
        ToObject(first, phase, null, other);
        var bodyOwner = self.body?.owner;
        if (bodyOwner != null && bodyOwner != first) ToObject(bodyOwner, phase, null, other);
    }

    private static void SendCollisions(PhysicsWorld world, Pair p, Phase phase)
    {
        if (!p.StillRegistered(world) || !(Listens(p.a) || Listens(p.b))) return;
        if (phase == Phase.Exit)
        {
            var va = p.a.body?.Velocity ?? Vector3.Zero;
            var vb = p.b.body?.Velocity ?? Vector3.Zero;
            Fill(p.forA, p.b, vb - va, Vector3.Zero, null);
            Fill(p.forB, p.a, va - vb, Vector3.Zero, null);
        }
        else
        {
            Fill(p.forA, p.b, p.relativeVelocity, -p.impulse, new ContactPoint
                { point = p.point, normal = -p.normal, thisCollider = p.a, otherCollider = p.b });
            Fill(p.forB, p.a, -p.relativeVelocity, p.impulse, new ContactPoint
                { point = p.point, normal = p.normal, thisCollider = p.b, otherCollider = p.a });
        }
        SendCollision(p.a, p.forA, phase);
        if (!p.StillRegistered(world)) return;
        SendCollision(p.b, p.forB, phase);
    }

    private static void Fill(Collision c, Collider other, Vector3 relativeVelocity, Vector3 impulse, ContactPoint? contact)
    {
        c.collider = other;
        c.rigidbody = other.body;
        c.relativeVelocity = relativeVelocity;
        c.impulse = impulse;
        if (contact is { } cp)
        {
            c.single[0] = cp;
            c.contacts = c.single;
        }
        else c.contacts = [];
    }

    private static void SendCollision(Collider self, Collision collision, Phase phase)
    {
        var first = self.owner;
        ToObject(first, phase, collision, null);
        var bodyOwner = self.body?.owner;
        if (bodyOwner != null && bodyOwner != first) ToObject(bodyOwner, phase, collision, null);
    }

    private static void ToObject(GameObject go, Phase phase, Collision? collision, Collider? other)
    {
        // A script may add or remove listeners from here on: what was found out so far no longer holds.
        NewListenStamp();
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.destroyed) continue;
            try
            {
                if (collision != null)
                {
                    if (phase == Phase.Enter) b.OnCollisionEnter(collision);
                    else if (phase == Phase.Stay) b.OnCollisionStay(collision);
                    else b.OnCollisionExit(collision);
                }
                else if (phase == Phase.Enter) b.OnTriggerEnter(other!);
                else if (phase == Phase.Stay) b.OnTriggerStay(other!);
                else b.OnTriggerExit(other!);
            }
            catch (Exception e) when (e is not ScriptException)
            {
                Guard.Report(b, e);
            }
        }
    }
}
