/*
 * Holds a box as its min and max corners; FromPoints builds one around a point set, and
 * Transformed runs it again on the eight moved corners.
 */
using System.Numerics;

namespace NearMiss.Engine;

/// <summary>An axis-aligned box in a mesh's own space.</summary>
public readonly record struct MeshBounds(Vector3 min, Vector3 max)
{
    public Vector3 center => (min + max) * 0.5f;
    public Vector3 size => max - min;
    public Vector3 extents => (max - min) * 0.5f;

    public bool Contains(Vector3 point) =>
        point.X >= min.X && point.X <= max.X &&
        point.Y >= min.Y && point.Y <= max.Y &&
        point.Z >= min.Z && point.Z <= max.Z;

    public static MeshBounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        // No points give a zero-size box at the origin, which still contains the origin itself.
        if (points.Length == 0)
            return default;
        var lo = points[0];
        var hi = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            lo = Vector3.Min(lo, points[i]);
            hi = Vector3.Max(hi, points[i]);
        }
        return new MeshBounds(lo, hi);
    }

    /// <summary>The box around this one after a transform; used to cull and to place merged parts.</summary>
    public MeshBounds Transformed(Matrix4x4 transform)
    {
        // A rotation can make a different corner the extreme one on each axis, so all eight are
        // moved; the result may be looser than the shape inside.
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // For example, i = 5 (binary 101) picks max.X, min.Y, max.Z.
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            corners[i] = Vector3.Transform(corner, transform);
        }
        return FromPoints(corners);
    }
}
