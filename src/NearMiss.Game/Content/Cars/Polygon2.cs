/*
 * Shrinks and slices convex outlines given as ordered corner lists, returning new arrays and
 * leaving the input untouched. Inset reads the winding from SignedArea, so corners may run either
 * way round. ClipZ makes two half-plane cuts in a row through Clip, which keeps the corner order.
 */
namespace NearMiss.Game;

/// <summary>Small convex-polygon tools in the side plane (x = z, y = height).</summary>
internal static class Polygon2
{
    /// <summary>Moves every edge of a convex polygon inward by <paramref name="distance"/>.</summary>
    public static Vector2[] Inset(Vector2[] polygon, float distance)
    {
        var n = polygon.Length;
        var ccw = SignedArea(polygon) > 0f;
        var lines = new (Vector2 p, Vector2 d)[n];
        for (var i = 0; i < n; i++)
        {
            var d = Vector2.Normalize(polygon[(i + 1) % n] - polygon[i]);
            // The inward normal is the left of the edge when counter-clockwise, the right
            // otherwise: edge (1, 0) gives (0, 1) or (0, -1).
            var inward = ccw ? new Vector2(-d.Y, d.X) : new Vector2(d.Y, -d.X);
            lines[i] = (polygon[i] + inward * distance, d);
        }
        var result = new List<Vector2>(n);
        for (var i = 0; i < n; i++)
        {
            var (p0, d0) = lines[(i + n - 1) % n];
            var (p1, d1) = lines[i];
            var denominator = Cross(d0, d1);
            // Neighbouring edges that run parallel have no single meeting point, so that corner is
            // dropped and the result can be shorter than the input.
            if (MathF.Abs(denominator) < 1e-6f)
                continue;
            var t = Cross(p1 - p0, d1) / denominator;
            result.Add(p0 + d0 * t);
        }
        return [.. result];
    }

    /// <summary>The part of a convex polygon with z (x) between two values.</summary>
    public static Vector2[] ClipZ(Vector2[] polygon, float from, float to)
    {
        var kept = Clip(polygon, p => p.X - from);
        return Clip(kept, p => to - p.X);
    }

    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Count];
            sum += p.X * q.Y - q.X * p.Y;
        }
        return sum * 0.5f;
    }

    private static Vector2[] Clip(Vector2[] polygon, Func<Vector2, float> inside)
    {
        var result = new List<Vector2>(polygon.Length + 2);
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            float da = inside(a), db = inside(b);
            if (da >= 0f)
                result.Add(a);
            // The edge crosses the limit, so the cut point goes in by linear share: da = 1 and db
            // = -3 put it a quarter of the way from a to b.
            if ((da >= 0f) != (db >= 0f))
                result.Add(a + (b - a) * (da / (da - db)));
        }
        return [.. result];
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
