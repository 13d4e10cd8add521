using System.Numerics;
using System.Runtime.Intrinsics;

namespace NearMiss.Engine;

/// <summary>
/// Pair finding by sort and sweep: colliders sorted by where their boxes start along the axis the scene is
/// longest on (a highway's length), each compared only with those that start before it ends. The order is
/// kept from step to step, so re-sorting a moving crowd is nearly free.
/// </summary>
internal sealed class PairSweep
{
    // Kept apart, one array per bound, so that the candidates of a box are tested several at a time.
    private Collider[] _colliders = new Collider[64];
    private SweptCollider[] _slots = new SweptCollider[64];
    private float[] _min = new float[64 + Lanes], _max = new float[64 + Lanes];
    private float[] _minU = new float[64 + Lanes], _maxU = new float[64 + Lanes];
    private float[] _minY = new float[64 + Lanes], _maxY = new float[64 + Lanes];
    private int[] _moves = new int[64 + Lanes];
    private int _count;
    private bool _alongZ = true;
    public bool dirty = true;

    /// <summary>Eight candidates at a time where the processor has wide vectors; one by one elsewhere.</summary>
    public bool wide = Vector256.IsHardwareAccelerated;

    /// <summary>
    /// Calls back for every two colliders whose world boxes overlap and at least one of which moves with a
    /// body, with what the pair tests need of each read for this step.
    /// </summary>
    public void Run<T>(List<Collider> colliders, ref T visitor) where T : struct, IPairVisitor
    {
        bool alongZ = LongerAxisIsZ(colliders);
        if (dirty || _count != colliders.Count || alongZ != _alongZ) Reset(colliders, alongZ);
        ReadStarts();
        SortByStart();
        ReadRest();
        if (wide) SweepWide(ref visitor);
        else SweepScalar(ref visitor);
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
        int old = _count;
        _count = colliders.Count;
        if (_colliders.Length < _count)
        {
            int size = Math.Max(_count, _colliders.Length * 2);
            _colliders = new Collider[size];
            _slots = new SweptCollider[size];
            _min = new float[size + Lanes];
            _max = new float[size + Lanes];
            _minU = new float[size + Lanes];
            _maxU = new float[size + Lanes];
            _minY = new float[size + Lanes];
            _maxY = new float[size + Lanes];
            _moves = new int[size + Lanes];
        }
        for (int i = 0; i < _count; i++) _colliders[i] = colliders[i];
        // A removed collider must not be kept alive by a slot past the end.
        if (old > _count)
        {
            Array.Clear(_colliders, _count, old - _count);
            Array.Clear(_slots, _count, old - _count);
        }
    }

    // A box without a shape never overlaps anything: it starts after everything ends.
    private void ReadStarts()
    {
        var cs = _colliders;
        var min = _min;
        bool z = _alongZ;
        for (int i = 0; i < _count; i++)
        {
            var c = cs[i];
            min[i] = !c.hasShape ? float.PositiveInfinity : z ? c.aabbMin.Z : c.aabbMin.X;
        }
    }

    // Insertion sort: from last step's order only the few boxes that overtook a neighbour move.
    private void SortByStart()
    {
        var min = _min;
        var cs = _colliders;
        for (int i = 1; i < _count; i++)
        {
            if (min[i - 1] <= min[i]) continue;
            float m = min[i];
            var c = cs[i];
            int j = i - 1;
            while (j >= 0 && min[j] > m)
            {
                min[j + 1] = min[j];
                cs[j + 1] = cs[j];
                j--;
            }
            min[j + 1] = m;
            cs[j + 1] = c;
        }
    }

    private void ReadRest()
    {
        var cs = _colliders;
        bool z = _alongZ;
        for (int i = 0; i < _count; i++)
        {
            var c = cs[i];
            _slots[i].Read(c);
            _moves[i] = c.body != null ? -1 : 0;
            if (!c.hasShape)
            {
                _max[i] = float.PositiveInfinity;
                _minU[i] = _minY[i] = 1f;
                _maxU[i] = _maxY[i] = -1f;
                continue;
            }
            var lo = c.aabbMin;
            var hi = c.aabbMax;
            _max[i] = z ? hi.Z : hi.X;
            _minU[i] = z ? lo.X : lo.Z;
            _maxU[i] = z ? hi.X : hi.Z;
            _minY[i] = lo.Y;
            _maxY[i] = hi.Y;
        }
    }

    private void SweepScalar<T>(ref T visitor) where T : struct, IPairVisitor
    {
        int n = _count;
        for (int i = 0; i < n; i++)
        {
            float max = _max[i], minU = _minU[i], maxU = _maxU[i], minY = _minY[i], maxY = _maxY[i];
            bool moves = _moves[i] != 0;
            for (int j = i + 1; j < n && _min[j] <= max; j++)
            {
                if (!moves && _moves[j] == 0) continue;
                if (minU > _maxU[j] || _minU[j] > maxU || minY > _maxY[j] || _minY[j] > maxY) continue;
                visitor.Visit(in _slots[i], in _slots[j]);
            }
        }
    }

    private const int Lanes = 8;

    /// <summary>
    /// The same sweep eight candidates at a time: the lanes only compare, so they decide exactly what the
    /// scalar tests would, and the hits are visited in ascending order as before.
    /// </summary>
    private void SweepWide<T>(ref T visitor) where T : struct, IPairVisitor
    {
        int n = _count;
        ref float min0 = ref _min[0];
        ref float minU0 = ref _minU[0], maxU0 = ref _maxU[0];
        ref float minY0 = ref _minY[0], maxY0 = ref _maxY[0];
        ref int moves0 = ref _moves[0];
        for (int i = 0; i < n; i++)
        {
            var max = Vector256.Create(_max[i]);
            var minU = Vector256.Create(_minU[i]);
            var maxU = Vector256.Create(_maxU[i]);
            var minY = Vector256.Create(_minY[i]);
            var maxY = Vector256.Create(_maxY[i]);
            var moves = Vector256.Create(_moves[i]);
            for (int j = i + 1; j < n; j += Lanes)
            {
                // The arrays are padded by a full vector, so a read past the last box stays in bounds.
                uint inRange = (uint)(n - j) >= Lanes ? 0xFFu : (1u << (n - j)) - 1u;
                uint starts = Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref min0, (nuint)j), max).ExtractMostSignificantBits();
                // Sorted by start: the first that starts after this box ends closes the run.
                uint stop = ~starts & inRange;
                uint run = stop != 0 ? (1u << BitOperations.TrailingZeroCount(stop)) - 1u : inRange;
                var apart = Vector256.GreaterThan(minU, Vector256.LoadUnsafe(ref maxU0, (nuint)j)) |
                            Vector256.GreaterThan(Vector256.LoadUnsafe(ref minU0, (nuint)j), maxU) |
                            Vector256.GreaterThan(minY, Vector256.LoadUnsafe(ref maxY0, (nuint)j)) |
                            Vector256.GreaterThan(Vector256.LoadUnsafe(ref minY0, (nuint)j), maxY);
                var still = (moves | Vector256.LoadUnsafe(ref moves0, (nuint)j)).AsSingle();
                uint hits = run & Vector256.AndNot(still, apart).ExtractMostSignificantBits();
                for (; hits != 0; hits &= hits - 1)
                    visitor.Visit(in _slots[i], in _slots[j + BitOperations.TrailingZeroCount(hits)]);
                if (stop != 0) break;
            }
        }
    }
}

/// <summary>Receives the candidate pairs of a sweep.</summary>
internal interface IPairVisitor
{
    void Visit(in SweptCollider a, in SweptCollider b);
}
