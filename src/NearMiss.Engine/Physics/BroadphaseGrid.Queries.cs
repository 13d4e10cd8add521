namespace NearMiss.Engine;

internal sealed partial class BroadphaseGrid
{
    /// <summary>Every collider whose filed area may touch the given rectangle of the road plane, once each.</summary>
    public void QueryArea<T>(float minX, float minZ, float maxX, float maxZ, ref T visitor) where T : struct, IColliderVisitor
    {
        int stamp = ++_stamp;
        VisitLarge(stamp, ref visitor);
        if (_minX > _maxX) return; // nothing filed
        if (minX > _maxX || minZ > _maxZ || maxX < _minX || maxZ < _minZ) return;
        float inv = Inv;
        int x0 = Cell(MathF.Max(minX, _minX) * inv), x1 = Cell(MathF.Min(maxX, _maxX) * inv);
        int z0 = Cell(MathF.Max(minZ, _minZ) * inv), z1 = Cell(MathF.Min(maxZ, _maxZ) * inv);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > _colliders.Count)
        {
            VisitAll(stamp, ref visitor);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                VisitBucket(x, z, stamp, ref visitor);
    }

    /// <summary>
    /// The colliders filed along a ray, cell by cell in the order the ray crosses them, until the cells start
    /// beyond the visitor's reach (its nearest hit so far).
    /// </summary>
    public void QueryRay<T>(Vector3 origin, Vector3 dir, float maxDistance, ref T visitor) where T : struct, IRayVisitor
    {
        int stamp = ++_stamp;
        VisitLarge(stamp, ref visitor);
        if (_minX > _maxX) return;
        float t0 = 0f, t1 = maxDistance;
        if (!Clip(origin.X, dir.X, _minX, _maxX, ref t0, ref t1) || !Clip(origin.Z, dir.Z, _minZ, _maxZ, ref t0, ref t1))
            return;
        float cs = cellSize, inv = Inv;
        float crossed = (t1 - t0) * (MathF.Abs(dir.X) + MathF.Abs(dir.Z)) * inv + 2f;
        if (crossed > _colliders.Count)
        {
            VisitAll(stamp, ref visitor);
            return;
        }
        var start = origin + dir * t0;
        int cx = Cell(start.X * inv), cz = Cell(start.Z * inv);
        int stepX = dir.X > 0f ? 1 : -1, stepZ = dir.Z > 0f ? 1 : -1;
        bool movesX = MathF.Abs(dir.X) > 1e-9f, movesZ = MathF.Abs(dir.Z) > 1e-9f;
        float tMaxX = movesX ? ((cx + (stepX > 0 ? 1 : 0)) * cs - origin.X) / dir.X : float.PositiveInfinity;
        float tMaxZ = movesZ ? ((cz + (stepZ > 0 ? 1 : 0)) * cs - origin.Z) / dir.Z : float.PositiveInfinity;
        float tDeltaX = movesX ? cs / MathF.Abs(dir.X) : float.PositiveInfinity;
        float tDeltaZ = movesZ ? cs / MathF.Abs(dir.Z) : float.PositiveInfinity;
        float tEnter = t0;
        for (int guard = 0; guard < 1_000_000; guard++)
        {
            if (tEnter > t1 || tEnter > visitor.Reach) return;
            VisitBucket(cx, cz, stamp, ref visitor);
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
