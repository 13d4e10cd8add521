/*
 * Defines the van, pickup, lorry and bus: proportions as data, plus a details callback that
 * TrafficBody.Build runs after the common parts, once for each paint's mesh. Only the pickup has a
 * cabin; the other three get their windows as flat glass panels laid on the shell. The callbacks
 * use absolute metres in the car's frame and repeat numbers from the outline, so a change to
 * upper, height or tailFace has to be carried into them by hand.
 */
namespace NearMiss.Game;

internal static partial class TrafficDesigns
{
    /// <summary>A panel van: stubby bonnet, steep screen, a tall box with windows only up front.</summary>
    private static TrafficDesign Van() => new()
    {
        kind = TrafficKind.Van,
        width = 1.98f,
        height = 2.24f,
        upper = [new(2.52f, 0.34f), new(2.58f, 0.6f), new(2.5f, 0.95f), new(1.85f, 1.15f), new(1.2f, 2.12f),
            new(1.0f, 2.2f), new(-2.46f, 2.22f), new(-2.56f, 2.1f), new(-2.56f, 0.34f)],
        sideTaper = 0.97f,
        sill = 0.32f,
        frontAxle = 1.72f,
        rearAxle = -1.68f,
        wheelRadius = 0.35f,
        headLamp = new(0.66f, 0.8f),
        tailLamp = new(0.86f, 0.9f),
        lampSize = new(0.3f, 0.16f),
        paints = [C("#F3F3F0"), C("#B8BCC2"), C("#2F5D3A"), C("#264E86"), C("#B23A2E")],
        mass = 2100f,
        enginePitch = 0.86f,
        details = p =>
        {
            // The points are (z, y) and follow the outline's slope from (1.85, 1.15) to (1.2,
            // 2.12), stopping just short of both corners so that paint frames the glass.
            p.Across(new Vector2(1.85f, 1.17f), new Vector2(1.22f, 2.08f), 0.86f, TrafficColors.Glass, facingForward: true);
            p.Flank(0.95f, 1.7f, 1.3f, 1.95f, TrafficColors.Glass);
            p.Flank(-0.6f, -0.55f, 0.45f, 2.15f, TrafficColors.Trim);
            // -2.56 repeats the tail z of upper; if the two drift apart, the panels float behind
            // the body or vanish inside it.
            p.OnEnd(-2.56f, false, 0.42f, 1.7f, 0.62f, 0.5f, TrafficColors.Glass);
            p.OnEnd(-2.56f, false, 0f, 1.2f, 0.03f, 1.6f, TrafficColors.Trim);
        },
    };

    /// <summary>A double-cab pickup: high bonnet, short glasshouse and an open load bed.</summary>
    private static TrafficDesign Pickup() => new()
    {
        kind = TrafficKind.Pickup,
        width = 1.94f,
        height = 1.84f,
        upper = [new(2.62f, 0.42f), new(2.68f, 0.72f), new(2.58f, 1.06f), new(1.4f, 1.16f), new(-2.62f, 1.12f),
            new(-2.68f, 0.52f), new(-2.62f, 0.42f)],
        sideTaper = 0.97f,
        sill = 0.4f,
        frontAxle = 1.74f,
        rearAxle = -1.66f,
        wheelRadius = 0.38f,
        tyreWidth = 0.27f,
        cabin = [new(1.36f, 1.14f), new(0.7f, 1.78f), new(-0.5f, 1.8f), new(-0.6f, 1.13f)],
        cabinWidth = 1.7f,
        roofWidth = 1.5f,
        roof = new Vector3(0.7f, -0.5f, 1.79f),
        pillars = [0.08f],
        headLamp = new(0.66f, 0.9f),
        tailLamp = new(0.84f, 0.9f),
        lampSize = new(0.3f, 0.16f),
        paints = [C("#7A1E1E"), C("#202226"), C("#C9B48A"), C("#4D6275"), C("#DADAD4")],
        mass = 2000f,
        enginePitch = 0.8f,
        details = p =>
        {
            // The bed: a dark floor set in the top of the rear deck, rails and tailgate left in paint.
            float half = p.HalfWidth(1.12f) - 0.09f;
            // Runs from z = -0.7 to -2.5, which leaves paint between it and the cabin's foot at
            // -0.6 and before the tail edge at -2.62. The 0.09 taken off each half width leaves
            // the side rails.
            p.Box(new Vector3(2f * half, 0.02f, 1.8f), new Vector3(0f, 1.125f, -1.6f), TrafficColors.Trim);
            p.Box(new Vector3(1.0f, 0.1f, 0.12f), new Vector3(0f, 1.18f, 2.0f), TrafficColors.Grille);
        },
    };

    /// <summary>A box lorry: a flat-fronted cab ahead of a tall cargo box on a dark chassis. It never changes lane.</summary>
    private static TrafficDesign Lorry() => new()
    {
        kind = TrafficKind.Lorry,
        width = 2.5f,
        height = 3.65f,
        upper = [new(5.0f, 0.58f), new(5.06f, 1.3f), new(4.9f, 2.95f), new(4.5f, 3.08f), new(2.95f, 3.08f),
            new(2.95f, 0.58f)],
        sideTaper = 0.98f,
        sill = 0.58f,
        tailFace = -4.95f,
        frontAxle = 3.95f,
        rearAxle = -3.3f,
        wheelRadius = 0.52f,
        tyreWidth = 0.32f,
        wheelInset = 0.08f,
        headLamp = new(0.95f, 0.8f),
        tailLamp = new(1.0f, 0.85f),
        lampSize = new(0.34f, 0.18f),
        paints = [C("#D9D9D4"), C("#B3261E"), C("#22508F"), C("#2E6B45")],
        mass = 9000f,
        enginePitch = 0.6f,
        laneChangeAllow = false,
        details = p =>
        {
            // Lies 1 to 2 cm ahead of the cab's sloping front, which is at z = 5.02 where the
            // glass starts and 4.91 where it ends.
            p.Across(new Vector2(5.04f, 1.75f), new Vector2(4.92f, 2.85f), 1.05f, TrafficColors.Glass, facingForward: true);
            p.Flank(3.35f, 4.55f, 1.9f, 2.75f, TrafficColors.Glass);
            // Spans y 0.75 to 3.65, the design's full height, and z 2.75 to -4.95. Its rear is the
            // tailFace that places the bumper and tail lamps, so the two must move together; its
            // front stays 0.2 behind the cab.
            p.Box(new Vector3(2.5f, 2.9f, 7.7f), new Vector3(0f, 0.75f + 1.45f, -1.1f), TrafficColors.Plate);
            // Carries the cab's paint round the foot of the box, 0.01 proud on each side so the
            // box does not hide it.
            p.Box(new Vector3(2.52f, 0.14f, 7.72f), new Vector3(0f, 0.82f, -1.1f), p.paint);
            // The chassis, from z = 4.7 to -4.9, bridges the gap between cab and box. Its top at
            // 0.82 reaches into the box, whose floor is at 0.75, so no daylight shows between
            // them.
            p.Box(new Vector3(1.9f, 0.4f, 9.6f), new Vector3(0f, 0.62f, -0.1f), TrafficColors.Trim);
            // A thin upright line down the middle of the cargo box's rear, from y = 0.85 to 3.55,
            // inside the box's own edges.
            p.OnEnd(-4.95f, false, 0f, 2.2f, 0.03f, 2.7f, TrafficColors.Trim);
        },
    };

    /// <summary>A city bus: one long box with a glass band down each side and a destination board. It never changes lane.</summary>
    private static TrafficDesign Bus() => new()
    {
        kind = TrafficKind.Bus,
        width = 2.55f,
        height = 3.2f,
        upper = [new(5.72f, 0.46f), new(5.82f, 1.05f), new(5.78f, 2.9f), new(5.5f, 3.18f), new(-5.6f, 3.18f),
            new(-5.76f, 2.95f), new(-5.76f, 0.46f)],
        sideTaper = 0.98f,
        sill = 0.46f,
        frontAxle = 3.4f,
        rearAxle = -2.9f,
        wheelRadius = 0.5f,
        tyreWidth = 0.3f,
        wheelInset = 0.1f,
        headLamp = new(0.95f, 0.75f),
        tailLamp = new(1.02f, 0.9f),
        lampSize = new(0.32f, 0.2f),
        paints = [C("#C62828"), C("#2E7D32"), C("#1565C0"), C("#F9A825")],
        mass = 11000f,
        enginePitch = 0.66f,
        laneChangeAllow = false,
        details = p =>
        {
            p.Across(new Vector2(5.82f, 1.2f), new Vector2(5.79f, 2.62f), 1.12f, TrafficColors.Glass, facingForward: true);
            // Spans y 2.72 to 2.92, clear of the windscreen's top at 2.62.
            p.OnEnd(5.79f, true, 0f, 2.82f, 1.6f, 0.2f, TrafficColors.SignalLens);
            p.Flank(-5.45f, 5.4f, 1.6f, 2.75f, TrafficColors.Glass);
            // Painted posts cut the glass band into windows: six of them, at z = -4.4, -2.8, -1.2,
            // 0.4, 2.0 and 3.6. The doubled lift sets them in front of the glass, which covers the
            // same heights and would otherwise compete with them for the same surface.
            for (float z = -4.4f; z < 5f; z += 1.6f) p.Flank(z, z + 0.12f, 1.6f, 2.75f, p.paint, 2f * TrafficPainter.Lift);
            p.Flank(-5.7f, 5.75f, 0.98f, 1.12f, TrafficColors.Plate);
            // Covers y 1.625 to 2.175 at the tail z of upper, so it has to follow that outline if
            // the bus changes length.
            p.OnEnd(-5.76f, false, 0f, 2.4f, 1.9f, 0.55f, TrafficColors.Glass);
        },
    };
}
