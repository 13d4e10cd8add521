/*
 * Answers rectangle queries by visiting the large colliders, then the buckets of the covered
 * cells; a fresh stamp per query stops a collider filed under several cells from being visited
 * twice.
 */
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
        // With 60 colliders, a span of 10 by 10 cells (100 lookups) scans the list instead, so the
        // visitor also gets colliders far outside the rectangle.
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > _colliders.Count)
        {
            VisitAll(stamp, ref visitor);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                VisitBucket(x, z, stamp, ref visitor);
    }
}
