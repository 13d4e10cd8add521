namespace NearMiss.Engine;

/// <summary>
/// Colliders filed by the cells of a uniform grid over the road plane (x, z), hashed into buckets, so that
/// pair finding and scene queries look only at neighbours. Each collider is filed with a margin: small
/// moves keep it inside its filed area and the grid is only rebuilt when one leaves it. Colliders wider
/// than a few cells (the road itself) are kept aside and tested by every query.
/// </summary>
internal sealed partial class BroadphaseGrid
{
    private const int MaxCellsPerCollider = 16;

    public float cellSize = 4f;
    public bool dirty = true;
    public readonly List<Collider> large = new(16);

    private int[] _start = new int[65];
    // The colliders themselves rather than their places in the list: a query then reads one array, not two.
    private Collider[] _items = new Collider[256];
    private int _filled;
    private int _mask = 63;
    private int _stamp;
    private float _minX, _minZ, _maxX, _maxZ;
    private List<Collider> _colliders = new();

    private float Inv => 1f / cellSize;

    // Inv as of the last filing; a new cell size always brings a new filing before the next query.
    private float _cellsPerMetre = 0.25f;

    private float Margin => cellSize * 0.125f;

    /// <summary>Drops every filed collider at once (a scene unloaded); the next query rebuilds.</summary>
    public void Forget()
    {
        large.Clear();
        Array.Clear(_items, 0, _filled);
        _filled = 0;
        ForgetSlots();
        _colliders = new();
        dirty = true;
    }

    public void Update(List<Collider> colliders)
    {
        if (dirty || _colliders != colliders) Rebuild(colliders);
        else if (_moved.Count > 0) CatchUpBoxes();
    }

    private void Rebuild(List<Collider> colliders)
    {
        _colliders = colliders;
        dirty = false;
        large.Clear();
        float inv = Inv, m = Margin;
        _cellsPerMetre = inv;
        _minX = _minZ = float.PositiveInfinity;
        _maxX = _maxZ = float.NegativeInfinity;
        int entries = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.large = false;
            c.gridSlot = -1;
            if (!c.hasShape) { c.cellX1 = c.cellX0 - 1; continue; }
            c.fatMinX = c.aabbMin.X - m;
            c.fatMinZ = c.aabbMin.Z - m;
            c.fatMaxX = c.aabbMax.X + m;
            c.fatMaxZ = c.aabbMax.Z + m;
            c.cellX0 = Cell(c.fatMinX * inv);
            c.cellZ0 = Cell(c.fatMinZ * inv);
            c.cellX1 = Cell(c.fatMaxX * inv);
            c.cellZ1 = Cell(c.fatMaxZ * inv);
            long cells = (long)(c.cellX1 - c.cellX0 + 1) * (c.cellZ1 - c.cellZ0 + 1);
            if (cells > MaxCellsPerCollider)
            {
                c.large = true;
                large.Add(c);
                continue;
            }
            entries += (int)cells;
            _minX = MathF.Min(_minX, c.fatMinX);
            _minZ = MathF.Min(_minZ, c.fatMinZ);
            _maxX = MathF.Max(_maxX, c.fatMaxX);
            _maxZ = MathF.Max(_maxZ, c.fatMaxZ);
        }
        int buckets = 64;
        while (buckets < entries * 2) buckets <<= 1;
        if (_start.Length < buckets + 1) _start = new int[buckets + 1];
        if (_items.Length < entries)
        {
            _items = new Collider[Math.Max(entries, _items.Length * 2)];
            GrowBoxes(_items.Length);
        }
        _mask = buckets - 1;
        Array.Clear(_start, 0, buckets + 1);
        ForEachFiled(colliders, fill: false);
        StartSlots(colliders.Count, entries);
        int sum = 0;
        for (int b = 0; b <= buckets; b++)
        {
            int n = _start[b];
            _start[b] = sum;
            sum += n;
        }
        ForEachFiled(colliders, fill: true);
        CloseSlots();
        // Let go of colliders filed last time beyond this filing, so that a removed one can be collected.
        if (_filled > entries) Array.Clear(_items, entries, _filled - entries);
        _filled = entries;
        // Filling advanced each bucket's start to the next one's; shift back.
        for (int b = buckets; b > 0; b--) _start[b] = _start[b - 1];
        _start[0] = 0;
    }

    private void ForEachFiled(List<Collider> colliders, bool fill)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.large || !c.hasShape) continue;
            if (fill) OpenSlot(c);
            for (int x = c.cellX0; x <= c.cellX1; x++)
            {
                for (int z = c.cellZ0; z <= c.cellZ1; z++)
                {
                    int b = Bucket(x, z);
                    if (fill) File(c, _start[b]++);
                    else _start[b]++;
                }
            }
        }
    }

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e8f, 1e8f));

    private int Bucket(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & _mask;

    private void VisitBucket<T>(int x, int z, int stamp, ref T visitor) where T : struct, IColliderVisitor
    {
        int b = Bucket(x, z);
        for (int k = _start[b], end = _start[b + 1]; k < end; k++)
        {
            var c = _items[k];
            if (c.stamp == stamp) continue;
            c.stamp = stamp;
            visitor.Visit(c);
        }
    }

    private void VisitLarge<T>(int stamp, ref T visitor) where T : struct, IColliderVisitor
    {
        for (int i = 0; i < large.Count; i++)
        {
            var c = large[i];
            if (c.stamp == stamp) continue;
            c.stamp = stamp;
            visitor.Visit(c);
        }
    }

    private void VisitAll<T>(int stamp, ref T visitor) where T : struct, IColliderVisitor
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.stamp == stamp || !c.hasShape) continue;
            c.stamp = stamp;
            visitor.Visit(c);
        }
    }
}
