namespace NearMiss.Engine;

/// <summary>
/// Pair finding by sort and sweep: colliders sorted by where their boxes start along the axis the scene is
/// longest on (a highway's length), each compared only with those that start before it ends. The order is
/// kept from step to step, so re-sorting a moving crowd is nearly free.
/// </summary>
internal sealed class PairSweep
{
    private struct Entry
    {
        public float min, max, minU, maxU, minY, maxY;
        public Collider collider;
        public bool moves;
    }

    private Entry[] _entries = new Entry[64];
    private int _count;
    private bool _alongZ = true;
    public bool dirty = true;

    /// <summary>Calls back for every two colliders whose boxes overlap and at least one of which moves with a body.</summary>
    public void Run<T>(List<Collider> colliders, ref T visitor) where T : struct, IPairVisitor
    {
        bool alongZ = LongerAxisIsZ(colliders);
        if (dirty || _count != colliders.Count || alongZ != _alongZ) Reset(colliders, alongZ);
        Refresh();
        SortByStart();
        var e = _entries;
        for (int i = 0; i < _count; i++)
        {
            ref var a = ref e[i];
            for (int j = i + 1; j < _count && e[j].min <= a.max; j++)
            {
                ref var b = ref e[j];
                if (!a.moves && !b.moves) continue;
                if (a.minU > b.maxU || b.minU > a.maxU || a.minY > b.maxY || b.minY > a.maxY) continue;
                visitor.Visit(a.collider, b.collider);
            }
        }
    }

    private static bool LongerAxisIsZ(List<Collider> colliders)
    {
        float sx = 0, sxx = 0, sz = 0, szz = 0;
        int n = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.hasShape) continue;
            var p = c.shape.center;
            sx += p.X; sxx += p.X * p.X; sz += p.Z; szz += p.Z * p.Z;
            n++;
        }
        if (n == 0) return true;
        return szz - sz * sz / n >= sxx - sx * sx / n;
    }

    private void Reset(List<Collider> colliders, bool alongZ)
    {
        dirty = false;
        _alongZ = alongZ;
        _count = colliders.Count;
        if (_entries.Length < _count) _entries = new Entry[Math.Max(_count, _entries.Length * 2)];
        for (int i = 0; i < _count; i++) _entries[i].collider = colliders[i];
        for (int i = _count; i < _entries.Length && _entries[i].collider != null; i++) _entries[i].collider = null!;
    }

    private void Refresh()
    {
        var e = _entries;
        for (int i = 0; i < _count; i++)
        {
            ref var x = ref e[i];
            var c = x.collider;
            x.moves = c.body != null;
            if (!c.hasShape)
            {
                // Never overlaps anything: starts after everything ends.
                x.min = x.max = float.PositiveInfinity;
                x.minU = x.minY = 1f;
                x.maxU = x.maxY = -1f;
                continue;
            }
            var lo = c.aabbMin;
            var hi = c.aabbMax;
            x.min = _alongZ ? lo.Z : lo.X;
            x.max = _alongZ ? hi.Z : hi.X;
            x.minU = _alongZ ? lo.X : lo.Z;
            x.maxU = _alongZ ? hi.X : hi.Z;
            x.minY = lo.Y;
            x.maxY = hi.Y;
        }
    }

    // Insertion sort: from last step's order only the few boxes that overtook a neighbour move.
    private void SortByStart()
    {
        var e = _entries;
        for (int i = 1; i < _count; i++)
        {
            if (e[i - 1].min <= e[i].min) continue;
            var x = e[i];
            int j = i - 1;
            while (j >= 0 && e[j].min > x.min)
            {
                e[j + 1] = e[j];
                j--;
            }
            e[j + 1] = x;
        }
    }
}

/// <summary>Receives the candidate pairs of a sweep.</summary>
internal interface IPairVisitor
{
    void Visit(Collider a, Collider b);
}
