using System.Numerics;

namespace NearMiss.Engine;

/// <summary>Ear clipping for the small simple polygons of side profiles.</summary>
internal static class Triangulator
{
    /// <summary>The shoelace area, positive when the points turn anticlockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            sum += p.X * q.Y - q.X * p.Y;
        }
        return sum * 0.5f;
    }

    /// <summary>
    /// Writes anticlockwise index triples of an anticlockwise polygon into <paramref name="output"/>
    /// (room for 3 * (n - 2)) and returns how many indices it wrote.
    /// </summary>
    public static int Triangulate(ReadOnlySpan<Vector2> points, Span<int> output)
    {
        var n = points.Length;
        Span<int> remaining = n <= 128 ? stackalloc int[n] : new int[n];
        for (var i = 0; i < n; i++)
            remaining[i] = i;
        var left = n;
        var written = 0;
        var guard = 0;
        while (left > 3 && guard++ < n * n)
        {
            var clipped = false;
            for (var i = 0; i < left; i++)
            {
                int prev = remaining[(i + left - 1) % left], cur = remaining[i], next = remaining[(i + 1) % left];
                if (!IsEar(points, remaining[..left], prev, cur, next))
                    continue;
                output[written++] = prev;
                output[written++] = cur;
                output[written++] = next;
                remaining[(i + 1)..left].CopyTo(remaining[i..]);
                left--;
                clipped = true;
                break;
            }
            if (!clipped)
                break;
        }
        // Whatever is left (three corners, or a degenerate rest) closes as a fan.
        for (var i = 1; i < left - 1; i++)
        {
            output[written++] = remaining[0];
            output[written++] = remaining[i];
            output[written++] = remaining[i + 1];
        }
        return written;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> ring, int prev, int cur, int next)
    {
        Vector2 a = points[prev], b = points[cur], c = points[next];
        if (Cross(b - a, c - a) <= 1e-9f)
            return false;
        foreach (var index in ring)
        {
            if (index == prev || index == cur || index == next)
                continue;
            if (InsideOrOnEdge(points[index], a, b, c))
                return false;
        }
        return true;
    }

    private static bool InsideOrOnEdge(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
