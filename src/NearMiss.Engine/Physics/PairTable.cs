namespace NearMiss.Engine;

/// <summary>The pairs in touch: this step's, last step's, and those that have just come apart.</summary>
internal sealed partial class PairTable
{
    private readonly PairMap _byKey = new();
    private List<Pair> _live = new(512), _last = new(512);
    private readonly List<Pair> _ended = new(64);
    private readonly Stack<Pair> _pool = new(64);

    public int Count => _byKey.Count;

    /// <summary>Records that a and b overlap in this step; a pair seen for the first time is new (Enter).</summary>
    public Pair Touch(Collider a, Collider b, bool trigger, int stamp)
    {
        long key = Pair.MakeKey(a.serial, b.serial);
        if (_byKey.TryGetValue(key, out var pair))
        {
            if (pair.trigger == trigger)
            {
                pair.isNew = false;
                pair.stamp = stamp;
                _live.Add(pair);
                return pair;
            }
            // A collider switched between solid and trigger: the old kind of contact ends here.
            _byKey.Remove(key);
        }
        if (_pool.Count == 0) Grow();
        pair = _pool.Pop();
        pair.pooled = false;
        pair.a = a;
        pair.b = b;
        pair.serialA = a.serial;
        pair.serialB = b.serial;
        pair.trigger = trigger;
        pair.isNew = true;
        pair.stamp = stamp;
        pair.impulse = pair.relativeVelocity = Vector3.Zero;
        _byKey.Set(key, pair);
        _live.Add(pair);
        return pair;
    }

    /// <summary>Closes the step: last step's pairs that were not touched again have ended.</summary>
    public void Finish(int stamp)
    {
        for (int i = 0; i < _last.Count; i++)
        {
            var p = _last[i];
            if (p.stamp == stamp) continue;
            if (_byKey.TryGetValue(p.Key, out var q) && q == p) _byKey.Remove(p.Key);
            _ended.Add(p);
        }
        (_last, _live) = (_live, _last);
        _live.Clear();
    }

    public void Clear()
    {
        foreach (var p in _last) Release(p);
        foreach (var p in _live) Release(p);
        foreach (var p in _ended) Release(p);
        _last.Clear();
        _live.Clear();
        _ended.Clear();
        _byKey.Clear();
    }

    // In chunks, so that a crowd creeping towards more contacts does not allocate a pair now and then mid-race.
    private void Grow()
    {
        int n = Math.Max(16, _byKey.Count / 4);
        for (int i = 0; i < n; i++) _pool.Push(new Pair { pooled = true });
    }

    private void Release(Pair p)
    {
        if (p.pooled) return;
        p.pooled = true;
        p.a = p.b = null!;
        var none = Array.Empty<ContactPoint>();
        p.forA.collider = p.forB.collider = null!;
        p.forA.rigidbody = p.forB.rigidbody = null;
        p.forA.contacts = p.forB.contacts = none;
        // The reused contact slot names its colliders too; a pooled pair must not keep a past scene alive.
        p.forA.single[0] = p.forB.single[0] = default;
        _pool.Push(p);
    }
}
