namespace NearMiss.Game;

/// <summary>
/// The cabin: a painted shell from the glasshouse outline, glass laid just proud of it (windscreen,
/// rear glass, side windows split by the pillars) and the door mirrors.
/// </summary>
internal static class Glasshouse
{
    private const float Frame = 0.06f;
    private const float PillarHalf = 0.05f;
    private const float Lift = 0.006f;

    public static void Build(CarKit kit)
    {
        var d = kit.design;
        if (d.cabin is not { } cabin)
            return;
        kit.paint.AddExtrusion(cabin, d.cabinWidth, Vector3.Zero, Color.white, topWidth: d.roofWidth);
        var centroid = cabin.Aggregate(Vector2.Zero, (s, p) => s + p) / cabin.Length;
        for (var i = 0; i < cabin.Length - 1; i++)
        {
            if (IsGlass(cabin, i))
            {
                // Neighbouring panes of one windscreen meet without a frame between them.
                var start = i > 0 && IsGlass(cabin, i - 1) ? 0f : Frame;
                var end = i < cabin.Length - 2 && IsGlass(cabin, i + 1) ? 0f : Frame;
                Pane(kit, cabin[i], cabin[i + 1], centroid, TrimColors.Glass, start, end, 0.07f);
            }
            else if (d.roofColor is { } roof)
                Pane(kit, cabin[i], cabin[i + 1], centroid, roof, -0.005f, -0.005f, -0.005f);
        }
        SideGlass(kit, cabin);
        Mirrors(kit, cabin[0]);
    }

    /// <summary>Steep runs of the outline are glass (windscreen, rear window); flat ones are roof.</summary>
    private static bool IsGlass(Vector2[] cabin, int edge)
    {
        Vector2 a = cabin[edge], b = cabin[edge + 1];
        return MathF.Abs(b.Y - a.Y) / MathF.Max(MathF.Abs(b.X - a.X), 1e-4f) > 0.3f;
    }

    /// <summary>A panel on the face between two outline points, inset from its ends and its sides.</summary>
    private static void Pane(CarKit kit, Vector2 a, Vector2 b, Vector2 centroid, Color color, float startInset, float endInset, float sideInset)
    {
        var along = Vector2.Normalize(b - a);
        var a2 = a + along * startInset;
        var b2 = b - along * endInset;
        var n = new Vector2(along.Y, -along.X);
        if (Vector2.Dot(n, (a + b) * 0.5f - centroid) < 0f)
            n = -n;
        var lift = new Vector3(0f, n.Y, n.X) * Lift;
        float ha = kit.CabinHalf(a2.Y) - sideInset, hb = kit.CabinHalf(b2.Y) - sideInset;
        kit.trim.Facing(
        [
            new Vector3(-ha, a2.Y, a2.X) + lift, new Vector3(ha, a2.Y, a2.X) + lift,
            new Vector3(hb, b2.Y, b2.X) + lift, new Vector3(-hb, b2.Y, b2.X) + lift,
        ], new Vector3(0f, n.Y, n.X), color);
    }

    private static void SideGlass(CarKit kit, Vector2[] cabin)
    {
        var window = Polygon2.Inset(cabin, Frame);
        var cuts = kit.design.pillars.Order().ToArray();
        var from = float.MinValue;
        for (var i = 0; i <= cuts.Length; i++)
        {
            var to = i < cuts.Length ? cuts[i] - PillarHalf : float.MaxValue;
            var piece = Polygon2.ClipZ(window, from, to);
            from = i < cuts.Length ? cuts[i] + PillarHalf : from;
            if (piece.Length < 3)
                continue;
            for (var side = -1; side <= 1; side += 2)
            {
                var points = piece.Select(p => new Vector3(side * (kit.CabinHalf(p.Y) + Lift), p.Y, p.X)).ToArray();
                kit.trim.Facing(points, new Vector3(side, 0f, 0f), TrimColors.Glass);
            }
        }
    }

    private static void Mirrors(CarKit kit, Vector2 screenFoot)
    {
        var y = screenFoot.Y + 0.1f;
        var x = kit.CabinHalf(screenFoot.Y) + 0.1f;
        var z = screenFoot.X - 0.12f;
        kit.Pair(kit.trim, new Vector3(0.14f, 0.1f, 0.1f), new Vector3(x, y, z), TrimColors.Black);
        kit.Pair(kit.trim, new Vector3(0.12f, 0.03f, 0.05f), new Vector3(x - 0.08f, y - 0.04f, z), TrimColors.Black);
    }
}
