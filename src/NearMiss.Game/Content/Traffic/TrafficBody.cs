/*
 * Turns a TrafficDesign and one paint into a single mesh. Build makes the side outline and a
 * painter around it, and every step adds its shapes to that painter's builder until ToMesh closes
 * the job. The design's own details callback runs last, so it can rely on the shell, glass,
 * bumpers and lamps being there. TrafficAssets also calls SignalX, which keeps the signal glows in
 * line with the lenses built here.
 */
namespace NearMiss.Game;

/// <summary>Builds the body mesh of a traffic car in one paint: shell, glasshouse, roof, bumpers, lenses, details.</summary>
internal static class TrafficBody
{
    private const float LensDepth = 0.05f;

    public static Mesh Build(TrafficDesign d, Color paint, string name)
    {
        var outline = TrafficOutline.Build(d);
        var p = new TrafficPainter(d, paint, outline);
        var b = p.builder;
        b.AddExtrusion(outline, d.width, Vector3.Zero, paint, topWidth: d.width * d.sideTaper);
        Glasshouse(p);
        Bumpers(p, outline);
        Lamps(p, outline);
        d.details?.Invoke(p);
        return b.ToMesh(name);
    }

    private static void Glasshouse(TrafficPainter p)
    {
        var d = p.design;
        // Kinds without a cabin stop here and bring their windows in their details callback.
        if (d.cabin == null) return;
        p.builder.AddExtrusion(d.cabin, d.cabinWidth, Vector3.Zero, TrafficColors.Glass, topWidth: d.roofWidth);
        // Pillars reach up to the roof's height, so a design without a roof gets none either.
        if (d.roof is not { } roof) return;
        float foot = d.cabin.Min(c => c.Y);
        // roof packs (front z, rear z, height): the saloon's 0.36 and -0.92 give a panel 1.28 long
        // centred at z = -0.28.
        float length = roof.X - roof.Y;
        p.builder.AddTaperedBox(new Vector2(d.roofWidth + 0.04f, length), new Vector2(d.roofWidth - 0.08f, length - 0.14f), 0.06f,
            new Vector3(0f, roof.Z + 0.03f, (roof.X + roof.Y) * 0.5f), p.paint);
        float tall = roof.Z - foot;
        foreach (float z in d.pillars)
            p.builder.AddTaperedBox(new Vector2(d.cabinWidth + 0.03f, 0.12f), new Vector2(d.roofWidth + 0.03f, 0.12f), tall,
                new Vector3(0f, foot + tall * 0.5f, z), p.paint);
    }

    private static void Bumpers(TrafficPainter p, Vector2[] outline)
    {
        var d = p.design;
        float y = d.sill + 0.14f;
        float width = 2f * p.HalfWidth(y) + 0.04f;
        foreach (bool front in (ReadOnlySpan<bool>)[true, false])
        {
            // Goes through the design, not the bare outline, so a tailFace puts the rear bumper at
            // the true end of the car.
            float z = d.EndZ(outline, y, front);
            float s = front ? 1f : -1f;
            // Half the 0.16 depth less the 0.05 inset leaves the bumper 0.03 proud; the plate then
            // starts exactly on its face.
            p.Box(new Vector3(width, 0.22f, 0.16f), new Vector3(0f, y, z - s * 0.05f), TrafficColors.Trim);
            p.Box(new Vector3(0.48f, 0.12f, 0.02f), new Vector3(0f, y, z + s * 0.04f), TrafficColors.Plate);
        }
    }

    /// <summary>Lenses sit just proud of the nose and tail at the lamps' height, signals at the outer corners.</summary>
    private static void Lamps(TrafficPainter p, Vector2[] outline)
    {
        var d = p.design;
        foreach (bool front in (ReadOnlySpan<bool>)[true, false])
        {
            var lamp = front ? d.headLamp : d.tailLamp;
            float s = front ? 1f : -1f;
            // Puts the lens centre 0.01 outside the body: its back is sunk 0.015 and its face
            // stands 0.035 out, behind the 0.06 stand-off of the glow.
            float z = d.EndZ(outline, lamp.Y, front) + s * (LensDepth * 0.5f - 0.015f);
            var lens = new Vector3(d.lampSize.X, d.lampSize.Y, LensDepth);
            p.Pair(lens, new Vector3(lamp.X, lamp.Y, z), front ? TrafficColors.HeadLens : TrafficColors.TailLens);
            float corner = SignalX(p, lamp.Y);
            p.Pair(new Vector3(0.1f, d.lampSize.Y, LensDepth), new Vector3(corner, lamp.Y, z), TrafficColors.SignalLens);
            // Fills the gap between the head lamps, 0.05 short of each lens: 2 * 0.6 - 0.34 - 0.1
            // = 0.76 on the saloon. The 0.2 floor keeps the width positive when the lamps sit
            // close together.
            if (front)
                p.Box(new Vector3(MathF.Max(2f * lamp.X - d.lampSize.X - 0.1f, 0.2f), d.lampSize.Y, LensDepth),
                    new Vector3(0f, lamp.Y, z - 0.005f), TrafficColors.Grille);
        }
    }

    /// <summary>x of the right-hand signal lamps: at the body's outer corner at that height.</summary>
    public static float SignalX(TrafficPainter p, float y) => p.HalfWidth(y) - 0.07f;
}
