using System.Numerics;

namespace NearMiss.Engine;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A side profile extruded across X: the silhouette of a car body seen from the side, given as
    /// (z, y) points in either turning direction, concave allowed. <paramref name="width"/> is the width at
    /// the profile's lowest point and <paramref name="topWidth"/> (default: the same) at its highest, so
    /// the sides can lean in toward the roof.
    /// </summary>
    public MeshBuilder AddExtrusion(ReadOnlySpan<Vector2> profile, float width, Vector3 center, Color color,
        Matrix4x4? transform = null, float? topWidth = null)
    {
        var n = profile.Length;
        if (n < 3)
            throw new ArgumentException("a profile needs at least three points", nameof(profile));
        var m = transform ?? Matrix4x4.Identity;
        Span<Vector2> points = n <= 128 ? stackalloc Vector2[n] : new Vector2[n];
        profile.CopyTo(points);
        if (Triangulator.SignedArea(points) < 0f)
            points.Reverse();
        float yMin = float.MaxValue, yMax = float.MinValue;
        foreach (var p in points)
        {
            yMin = MathF.Min(yMin, p.Y);
            yMax = MathF.Max(yMax, p.Y);
        }
        var bottomHalf = width * 0.5f;
        var topHalf = (topWidth ?? width) * 0.5f;
        Span<Vector3> left = n <= 128 ? stackalloc Vector3[n] : new Vector3[n];
        Span<Vector3> right = n <= 128 ? stackalloc Vector3[n] : new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var t = yMax > yMin ? (points[i].Y - yMin) / (yMax - yMin) : 0f;
            var half = bottomHalf + (topHalf - bottomHalf) * t;
            left[i] = center + new Vector3(-half, points[i].Y, points[i].X);
            right[i] = center + new Vector3(half, points[i].Y, points[i].X);
        }
        // With the profile anticlockwise in (z, y), this corner order faces each wall outward.
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            AddFace([left[i], right[i], right[j], left[j]], QuadUvs, color, m);
        }
        Span<int> tris = (n - 2) * 3 <= 384 ? stackalloc int[(n - 2) * 3] : new int[(n - 2) * 3];
        var count = Triangulator.Triangulate(points, tris);
        for (var t = 0; t < count; t += 3)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            AddFace([right[a], right[c], right[b]], default, color, m);
            AddFace([left[a], left[b], left[c]], default, color, m);
        }
        return this;
    }
}
