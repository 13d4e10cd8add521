namespace NearMiss.Game;

/// <summary>Closes a traffic car's upper outline along the sill, biting an arch round each wheel.</summary>
internal static class TrafficOutline
{
    private const int ArchPoints = 7;

    /// <summary>How much room an arch leaves round its tyre.</summary>
    public const float ArchClearance = 0.05f;

    public static Vector2[] Build(TrafficDesign d)
    {
        var points = new List<Vector2>(d.upper);
        AddArch(points, d, d.rearAxle);
        AddArch(points, d, d.frontAxle);
        return [.. points];
    }

    /// <summary>Where a level line at height y leaves the outline at the nose (front) or the tail.</summary>
    public static float EndZ(Vector2[] outline, float y, bool front)
    {
        float best = front ? float.MinValue : float.MaxValue;
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            if (MathF.Abs(b.Y - a.Y) < 1e-5f || y < MathF.Min(a.Y, b.Y) || y > MathF.Max(a.Y, b.Y)) continue;
            float z = a.X + (b.X - a.X) * (y - a.Y) / (b.Y - a.Y);
            best = front ? MathF.Max(best, z) : MathF.Min(best, z);
        }
        return best;
    }

    private static void AddArch(List<Vector2> points, TrafficDesign d, float axle)
    {
        float r = d.wheelRadius + ArchClearance;
        // A wheel under another part (a lorry's box) leaves this outline whole.
        if (axle - r <= d.upper.Min(p => p.X) || axle + r >= d.front) return;
        float dy = d.sill - d.wheelRadius;
        if (MathF.Abs(dy) >= r) return;
        float start = MathF.Asin(dy / r);
        // The outline runs from the tail back to the nose along the bottom: rear foot, over the top, front foot.
        for (int i = 0; i <= ArchPoints; i++)
        {
            float a = MathF.PI - start - (MathF.PI - 2f * start) * i / ArchPoints;
            points.Add(new Vector2(axle + r * MathF.Cos(a), d.wheelRadius + r * MathF.Sin(a)));
        }
    }
}
