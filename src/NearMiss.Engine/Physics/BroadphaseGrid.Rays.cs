using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace NearMiss.Engine;

/// <summary>
/// Ray walks. A candidate reaches the visitor only when the ray comes within the visitor's reach of its world
/// box; the filed ones are tested on the grid's packed copies, eight at a time where the machine has the
/// lanes, so most never cost a read of the collider.
/// </summary>
internal sealed partial class BroadphaseGrid
{
    /// <summary>
    /// The colliders along a ray, cell by cell in the order the ray crosses them, until the cells start beyond
    /// the visitor's reach (its nearest hit so far). <paramref name="inverse"/> is one over the direction per axis.
    /// </summary>
    public void QueryRay<T>(Vector3 origin, Vector3 dir, Vector3 inverse, float maxDistance, ref T visitor) where T : struct, IRayVisitor
    {
        int stamp = ++_stamp;
        // Whole lanes (a zero fourth one) and the plane's components as plain numbers: the walk below then
        // never reads a three-component vector back from the stack as a wider one, which stalls.
        var lanes = new RayLanes(origin, inverse);
        float ox = origin.X, oz = origin.Z, dx = dir.X, dz = dir.Z;
        for (int i = 0; i < large.Count; i++)
        {
            var c = large[i];
            if (c.stamp == stamp || !NearBox(c.aabbMin.AsVector128(), c.aabbMax.AsVector128(), lanes.from, lanes.inv, visitor.Reach))
                continue;
            c.stamp = stamp;
            visitor.Visit(c);
        }
        if (_minX > _maxX) return;
        float t0 = 0f, t1 = maxDistance;
        if (!Clip(ox, dx, _minX, _maxX, ref t0, ref t1) || !Clip(oz, dz, _minZ, _maxZ, ref t0, ref t1))
            return;
        float cs = cellSize, cellsPerMetre = _cellsPerMetre;
        float crossed = (t1 - t0) * (MathF.Abs(dx) + MathF.Abs(dz)) * cellsPerMetre + 2f;
        if (crossed > _colliders.Count)
        {
            VisitAllAlongRay(lanes.from, lanes.inv, stamp, ref visitor);
            return;
        }
        float startX = ox + dx * t0, startZ = oz + dz * t0;
        int cx = Cell(startX * cellsPerMetre), cz = Cell(startZ * cellsPerMetre);
        int stepX = dx > 0f ? 1 : -1, stepZ = dz > 0f ? 1 : -1;
        bool movesX = MathF.Abs(dx) > 1e-9f, movesZ = MathF.Abs(dz) > 1e-9f;
        float tMaxX = movesX ? ((cx + (stepX > 0 ? 1 : 0)) * cs - ox) / dx : float.PositiveInfinity;
        float tMaxZ = movesZ ? ((cz + (stepZ > 0 ? 1 : 0)) * cs - oz) / dz : float.PositiveInfinity;
        // Most rays stop within a cell or two: a cell's width along the ray is worked out at the first step.
        float tDeltaX = -1f, tDeltaZ = -1f;
        float tEnter = t0;
        for (int guard = 0; guard < 1_000_000; guard++)
        {
            if (tEnter > t1 || tEnter > visitor.Reach) return;
            VisitBucketAlongRay(Bucket(cx, cz), in lanes, stamp, ref visitor);
            if (tMaxX < tMaxZ)
            {
                tEnter = tMaxX;
                if (tEnter > t1 || tEnter > visitor.Reach) return;
                if (tDeltaX < 0f) tDeltaX = movesX ? cs / MathF.Abs(dx) : float.PositiveInfinity;
                tMaxX += tDeltaX;
                cx += stepX;
            }
            else
            {
                tEnter = tMaxZ;
                if (tEnter > t1 || tEnter > visitor.Reach) return;
                if (tDeltaZ < 0f) tDeltaZ = movesZ ? cs / MathF.Abs(dz) : float.PositiveInfinity;
                tMaxZ += tDeltaZ;
                cz += stepZ;
            }
        }
    }

    // A box that fails the test fails it again in a later cell (the reach only shrinks), so the visit mark is
    // needed only for the boxes that pass.
    private void VisitBucketAlongRay<T>(int b, in RayLanes lanes, int stamp, ref T visitor) where T : struct, IRayVisitor
    {
        int k = _start[b], end = _start[b + 1];
        if (!Vector256.IsHardwareAccelerated)
        {
            for (; k < end; k++)
            {
                var min = Vector128.Create(_loX[k], _loY[k], _loZ[k], 0f);
                var max = Vector128.Create(_hiX[k], _hiY[k], _hiZ[k], 0f);
                if (NearBox(min, max, lanes.from, lanes.inv, visitor.Reach)) Offer(k, stamp, ref visitor);
            }
            return;
        }
        for (; k < end; k += Lanes)
        {
            // Lane by lane the same slab arithmetic as NearBox, against the reach as the group starts.
            var x1 = (Vector256.LoadUnsafe(ref _loX[k]) - lanes.ox) * lanes.ix;
            var x2 = (Vector256.LoadUnsafe(ref _hiX[k]) - lanes.ox) * lanes.ix;
            var y1 = (Vector256.LoadUnsafe(ref _loY[k]) - lanes.oy) * lanes.iy;
            var y2 = (Vector256.LoadUnsafe(ref _hiY[k]) - lanes.oy) * lanes.iy;
            var z1 = (Vector256.LoadUnsafe(ref _loZ[k]) - lanes.oz) * lanes.iz;
            var z2 = (Vector256.LoadUnsafe(ref _hiZ[k]) - lanes.oz) * lanes.iz;
            var enter = Vector256.MaxNative(Vector256.MaxNative(Vector256.MinNative(x1, x2), Vector256.MinNative(y1, y2)),
                Vector256.MinNative(z1, z2));
            var exit = Vector256.MinNative(Vector256.MinNative(Vector256.MaxNative(x1, x2), Vector256.MaxNative(y1, y2)),
                Vector256.MaxNative(z1, z2));
            var near = Vector256.GreaterThanOrEqual(exit, Vector256<float>.Zero) & Vector256.LessThanOrEqual(enter, exit) &
                       Vector256.LessThanOrEqual(enter, Vector256.Create(visitor.Reach));
            uint bits = near.ExtractMostSignificantBits();
            if (end - k < Lanes) bits &= (1u << (end - k)) - 1;
            float reach = visitor.Reach;
            while (bits != 0)
            {
                int i = BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
                Offer(k + i, stamp, ref visitor);
                // A hit brings the reach in (it never grows): the boxes left in the group must still be within it.
                if (visitor.Reach < reach)
                {
                    reach = visitor.Reach;
                    bits &= Vector256.LessThanOrEqual(enter, Vector256.Create(reach)).ExtractMostSignificantBits();
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Offer<T>(int entry, int stamp, ref T visitor) where T : struct, IRayVisitor
    {
        var c = _items[entry];
        if (c.stamp == stamp) return;
        c.stamp = stamp;
        visitor.Visit(c);
    }

    private void VisitAllAlongRay<T>(Vector128<float> from, Vector128<float> inv, int stamp, ref T visitor) where T : struct, IRayVisitor
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.stamp == stamp || !c.hasShape || !NearBox(c.aabbMin.AsVector128(), c.aabbMax.AsVector128(), from, inv, visitor.Reach))
                continue;
            c.stamp = stamp;
            visitor.Visit(c);
        }
    }

    /// <summary>
    /// Whether the ray comes within reach of a world box: a cheap test before the exact one. Lane by lane the
    /// slab arithmetic of three-component vectors; the fourth lanes are zero and left out.
    /// </summary>
    private static bool NearBox(Vector128<float> min, Vector128<float> max, Vector128<float> from, Vector128<float> inv, float reach)
    {
        var t1 = (min - from) * inv;
        var t2 = (max - from) * inv;
        var lo = Vector128.MinNative(t1, t2);
        var hi = Vector128.MaxNative(t1, t2);
        float enter = float.MaxNative(float.MaxNative(lo.GetElement(0), lo.GetElement(1)), lo.GetElement(2));
        float exit = float.MinNative(float.MinNative(hi.GetElement(0), hi.GetElement(1)), hi.GetElement(2));
        return exit >= 0f && enter <= exit && enter <= reach;
    }

    // Narrows [t0, t1] to where the ray lies between lo and hi on one axis.
    private static bool Clip(float o, float d, float lo, float hi, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-9f) return o >= lo && o <= hi;
        if (o >= lo && o <= hi)
        {
            // From inside, the near side lies behind the start and never raises t0 (never below zero): only the
            // far side's division counts, and it is the same one the general case would pick.
            float far = d > 0f ? (hi - o) / d : (lo - o) / d;
            if (far < t1) t1 = far;
            return t0 <= t1;
        }
        float a = (lo - o) / d, b = (hi - o) / d;
        if (a > b) (a, b) = (b, a);
        if (a > t0) t0 = a;
        if (b < t1) t1 = b;
        return t0 <= t1;
    }

    /// <summary>The ray's origin and reciprocal direction, per component across all lanes, and as whole vectors.</summary>
    private readonly struct RayLanes(Vector3 origin, Vector3 inverse)
    {
        public readonly Vector256<float> ox = Vector256.Create(origin.X), oy = Vector256.Create(origin.Y), oz = Vector256.Create(origin.Z);
        public readonly Vector256<float> ix = Vector256.Create(inverse.X), iy = Vector256.Create(inverse.Y), iz = Vector256.Create(inverse.Z);
        public readonly Vector128<float> from = origin.AsVector128(), inv = inverse.AsVector128();
    }
}
