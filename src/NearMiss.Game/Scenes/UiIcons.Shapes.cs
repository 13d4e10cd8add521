/*
 * Measures how far a sample point lies from an icon's edge, for the painter to turn into alpha:
 * half at the edge, full half a texel inside. Whole icons are put together from Segment, Box, Side
 * and circle distances. Min joins two parts, Max with a negated distance cuts one out, and
 * subtracting a number from a distance thickens a line. Results should grow by about one per texel
 * near an edge, or the smoothing gets wider or harder.
 */
namespace NearMiss.Game;

// The icons' shapes as signed distances in texels on a 64 x 64 field, y up, negative inside.
internal static partial class UiIcons
{
    private static float GaugeShape(Vector2 p)
    {
        var c = new Vector2(32f, 28f);
        var d = p - c;
        float arc = MathF.Abs(d.Length() - 24f) - 3.5f;
        // Only the upper part of the dial, above a line a little under the centre.
        arc = MathF.Max(arc, -(d.Y + 10f));
        float needle = Segment(p, c, c + new Vector2(14f, 14f)) - 3.5f;
        float hub = d.Length() - 6f;
        return MathF.Min(arc, MathF.Min(needle, hub));
    }

    private static float FlagShape(Vector2 p)
    {
        float pole = Segment(p, new Vector2(14f, 6f), new Vector2(14f, 58f)) - 2.5f;
        var local = p - new Vector2(17f, 30f);
        // The box covers the same area as the bounds test, x 17 to 53 and y 30 to 56, so the
        // flag's rim is smoothed from outside.
        if (local.X < 0f || local.X > 36f || local.Y < 0f || local.Y > 26f) return MathF.Min(pole, Box(p - new Vector2(35f, 43f), new Vector2(18f, 13f), 1f));
        // Inside the flag: the light squares of a checkerboard.
        bool light = ((int)(local.X / 9f) + (int)(local.Y / 8.7f)) % 2 == 0;
        // A flat -1 or 1 paints as alpha 1 or 0, so the squares meet in hard edges.
        return MathF.Min(pole, light ? -1f : 1f);
    }

    private static float OvertakeShape(Vector2 p) =>
        MathF.Min(Chevron(p - new Vector2(-9f, 0f), 1f), Chevron(p - new Vector2(9f, 0f), 1f));

    private static float ClockShape(Vector2 p)
    {
        var c = new Vector2(32f, 32f);
        float ring = MathF.Abs((p - c).Length() - 24f) - 3.5f;
        float hour = Segment(p, c, c + new Vector2(0f, 14f)) - 3f;
        float minute = Segment(p, c, c + new Vector2(12f, -6f)) - 3f;
        return MathF.Min(ring, MathF.Min(hour, minute));
    }

    /// <summary>An upright arrow in a column at <paramref name="x"/>, pointing up (1) or down (-1).</summary>
    private static float Arrow(Vector2 p, float x, float dir)
    {
        var tip = new Vector2(x, 32f + dir * 24f);
        float shaft = Segment(p, new Vector2(x, 32f - dir * 22f), tip) - 3.5f;
        // The barbs run back from the tip against dir: with dir 1 the tip is at y 56 and they end
        // at y 46.
        float head = MathF.Min(Segment(p, tip, tip + new Vector2(-9f, -dir * 10f)), Segment(p, tip, tip + new Vector2(9f, -dir * 10f))) - 3.5f;
        return MathF.Min(shaft, head);
    }

    /// <summary>A five-pointed star of outer radius r; rf sets how deep the points are cut.</summary>
    private static float Star(Vector2 p, float r, float rf)
    {
        var k1 = new Vector2(0.809017f, -0.5877853f);
        var k2 = new Vector2(-k1.X, k1.Y);
        p.X = MathF.Abs(p.X);
        // Each fold mirrors the point only if it lies beyond that axis, so one edge stands for all
        // ten.
        p -= 2f * MathF.Max(Vector2.Dot(k1, p), 0f) * k1;
        p -= 2f * MathF.Max(Vector2.Dot(k2, p), 0f) * k2;
        p.X = MathF.Abs(p.X);
        p.Y -= r;
        var ba = rf * new Vector2(-k1.Y, k1.X) - new Vector2(0f, 1f);
        float h = Math.Clamp(Vector2.Dot(p, ba) / Vector2.Dot(ba, ba), 0f, r);
        // The edge runs from the tip to an inner corner at radius r * rf, 12.15 for 27 and 0.45.
        // The cross product's sign is negative inside.
        return (p - ba * h).Length() * MathF.Sign(p.Y * ba.X - p.X * ba.Y);
    }

    private static float LockShape(Vector2 p)
    {
        float body = Box(p - new Vector2(32f, 22f), new Vector2(19f, 15f), 4f);
        float ring = MathF.Abs((p - new Vector2(32f, 38f)).Length() - 11f) - 4f;
        // Keeps the ring's part above y 36; the body reaches y 37, so no gap shows.
        float shackle = p.Y < 36f ? MathF.Max(ring, 36f - p.Y) : ring;
        float keyhole = (p - new Vector2(32f, 24f)).Length() - 4f;
        return MathF.Max(MathF.Min(body, shackle), -keyhole);
    }

    private static float TickShape(Vector2 p) =>
        MathF.Min(Segment(p, new Vector2(14f, 33f), new Vector2(27f, 19f)), Segment(p, new Vector2(27f, 19f), new Vector2(51f, 46f))) - 5.5f;

    private static float CoinShape(Vector2 p)
    {
        float r = (p - new Vector2(32f, 32f)).Length();
        float disc = r - 28f;
        // Cuts a ring 3.2 texels wide at radius 21, leaving a rim outside it.
        float groove = MathF.Abs(r - 21f) - 1.6f;
        return MathF.Max(disc, -groove);
    }

    private static float Chevron(Vector2 p, float dir)
    {
        var tip = new Vector2(32f + dir * 11f, 32f);
        return MathF.Min(Segment(p, new Vector2(32f - dir * 9f, 52f), tip), Segment(p, new Vector2(32f - dir * 9f, 12f), tip)) - 5f;
    }

    private static float PlayShape(Vector2 p)
    {
        // Corners listed clockwise, so each side's outward normal is its left one.
        Vector2 a = new(20f, 12f), b = new(20f, 52f), c = new(52f, 32f);
        // Inside all three sides means inside the triangle, so the largest distance decides.
        return MathF.Max(MathF.Max(Side(p, a, b), Side(p, b, c)), Side(p, c, a));
    }

    /// <summary>
    /// Signed distance to the endless line through a and b, positive on its left; the points must
    /// differ.
    /// </summary>
    private static float Side(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var n = Vector2.Normalize(new Vector2(-e.Y, e.X));
        return Vector2.Dot(p - a, n);
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping holds the nearest point between the ends, which rounds them off; a and b must
        // differ.
        float t = Mathf.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return (p - (a + ab * t)).Length();
    }

    private static float Box(Vector2 p, Vector2 half, float corner)
    {
        // Shrinks the box by the corner radius, which is taken off the distance again below, so
        // half is the full outer half size.
        var q = Vector2.Abs(p) - half + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }
}
