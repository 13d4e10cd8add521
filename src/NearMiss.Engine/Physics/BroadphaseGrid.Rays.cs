using System.Runtime.Intrinsics;

namespace NearMiss.Engine;

/// <summary>
/// Ray walks. A candidate reaches the visitor only when the ray comes within the visitor's reach of its world
/// box; the filed ones are tested on the grid's packed copies, so most never cost a read of the collider.
/// </summary>
internal sealed partial class BroadphaseGrid
{
    /// <summary>
    /// The colliders along a ray, cell by cell in the order the ray crosses them, until the cells start beyond
    /// the visitor's reach (its nearest hit so far). <paramref name="inv"/> is one over the direction per axis.
    /// </summary>
    public void QueryRay<T>(Vector3 origin, Vector3 dir, Vector3 inverse, float maxDistance, ref T visitor) where T : struct, IRayVisitor
    {
        int stamp = ++_stamp;
        // Whole lanes with a zero fourth one, and the plane's components as plain numbers: the walk below
        // then never reads a three-component vector back from the stack as a wider one.
        var from = origin.AsVector128();
        var inv = inverse.AsVector128();
        float ox = origin.X, oz = origin.Z, dx = dir.X, dz = dir.Z;
        for (int i = 0; i < large.Count; i++)
        {
            var c = large[i];
            if (c.stamp == stamp || !NearBox(new FiledBox(c.aabbMin, c.aabbMax), from, inv, visitor.Reach)) continue;
            c.stamp = stamp;
            visitor.Visit(c);
        }
        if (_minX > _maxX) return;
        float t0 = 0f, t1 = maxDistance;
        if (!Clip(ox, dx, _minX, _maxX, ref t0, ref t1) || !Clip(oz, dz, _minZ, _maxZ, ref t0, ref t1))
            return;
        float cs = cellSize, cellsPerMetre = Inv;
        float crossed = (t1 - t0) * (MathF.Abs(dx) + MathF.Abs(dz)) * cellsPerMetre + 2f;
        if (crossed > _colliders.Count)
        {
            VisitAllAlongRay(from, inv, stamp, ref visitor);
            return;
        }
        float startX = ox + dx * t0, startZ = oz + dz * t0;
        int cx = Cell(startX * cellsPerMetre), cz = Cell(startZ * cellsPerMetre);
        int stepX = dx > 0f ? 1 : -1, stepZ = dz > 0f ? 1 : -1;
        bool movesX = MathF.Abs(dx) > 1e-9f, movesZ = MathF.Abs(dz) > 1e-9f;
        float tMaxX = movesX ? ((cx + (stepX > 0 ? 1 : 0)) * cs - ox) / dx : float.PositiveInfinity;
        float tMaxZ = movesZ ? ((cz + (stepZ > 0 ? 1 : 0)) * cs - oz) / dz : float.PositiveInfinity;
        float tDeltaX = movesX ? cs / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = movesZ ? cs / MathF.Abs(dz) : float.PositiveInfinity;
        float tEnter = t0;
        for (int guard = 0; guard < 1_000_000; guard++)
        {
            if (tEnter > t1 || tEnter > visitor.Reach) return;
            VisitBucketAlongRay(Bucket(cx, cz), from, inv, stamp, ref visitor);
            if (tMaxX < tMaxZ)
            {
                tEnter = tMaxX;
                tMaxX += tDeltaX;
                cx += stepX;
            }
            else
            {
                tEnter = tMaxZ;
                tMaxZ += tDeltaZ;
                cz += stepZ;
            }
        }
    }

    // A box that fails the test fails it again in a later cell (the reach only shrinks), so the visit mark is
    // needed only for the boxes that pass.
    private void VisitBucketAlongRay<T>(int b, Vector128<float> from, Vector128<float> inv, int stamp, ref T visitor)
        where T : struct, IRayVisitor
    {
        for (int k = _start[b], end = _start[b + 1]; k < end; k++)
        {
            if (!NearBox(_boxes[k], from, inv, visitor.Reach)) continue;
            var c = _items[k];
            if (c.stamp == stamp) continue;
            c.stamp = stamp;
            visitor.Visit(c);
        }
    }

    private void VisitAllAlongRay<T>(Vector128<float> from, Vector128<float> inv, int stamp, ref T visitor) where T : struct, IRayVisitor
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.stamp == stamp || !c.hasShape || !NearBox(new FiledBox(c.aabbMin, c.aabbMax), from, inv, visitor.Reach)) continue;
            c.stamp = stamp;
            visitor.Visit(c);
        }
    }

    /// <summary>
    /// Whether the ray comes within reach of a world box: a cheap test before the exact one. Lane by lane the
    /// slab arithmetic of three-component vectors; the fourth lanes are zero and left out.
    /// </summary>
    private static bool NearBox(in FiledBox box, Vector128<float> from, Vector128<float> inv, float reach)
    {
        var t1 = (box.min - from) * inv;
        var t2 = (box.max - from) * inv;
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
        float a = (lo - o) / d, b = (hi - o) / d;
        if (a > b) (a, b) = (b, a);
        if (a > t0) t0 = a;
        if (b < t1) t1 = b;
        return t0 <= t1;
    }
}
