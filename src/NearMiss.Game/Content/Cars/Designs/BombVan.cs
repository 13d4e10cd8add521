using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>
/// The bomb run's car: an armoured cash van in hazard yellow, a bundle of dynamite with a timer strapped to
/// the roof of its cargo box and a warning beacon on top, so the chase view shows what is at stake.
/// </summary>
internal static class BombVan
{
    private const float Roof = 1.96f;
    private const float CrateZ = -1.2f;
    private const float CrateHeight = 0.3f;
    private const float StickRadius = 0.075f;

    private static readonly Color Olive = new(0.22f, 0.25f, 0.14f);
    private static readonly Color Dynamite = new(0.78f, 0.1f, 0.07f);
    private static readonly Color Fuse = new(0.86f, 0.78f, 0.55f);
    private static readonly Color LedOff = new(0.32f, 0.03f, 0.03f);
    private static readonly Color Led = new(0.9f, 0.1f, 0.06f);
    private static readonly Color BeaconLens = new(0.55f, 0.05f, 0.04f);
    private static readonly Color WireBlue = new(0.1f, 0.3f, 0.9f);
    private static readonly Color Hazard = new(0.97f, 0.72f, 0.05f);

    private static float SticksTop => Roof + CrateHeight + StickRadius * 2f;

    /// <summary>Centre of the beacon dome on top of the charge, where the warning light shines.</summary>
    public static Vector3 BeaconAt => new(0f, SticksTop + 0.13f, CrateZ);

    /// <summary>Just off the timer's face at the back of the charge.</summary>
    public static Vector3 TimerAt => new(0f, Roof + 0.2f, CrateZ - 0.72f);

    public static CarDesign Create() => new()
    {
        style = "Bomb van",
        stockPaint = Hex("#F5B700"),
        width = 2.04f,
        sill = 0.28f,
        sideTaper = 0.96f,
        frontAxle = 1.62f,
        rearAxle = -1.5f,
        frontWheelRadius = 0.38f,
        rearWheelRadius = 0.38f,
        tyreWidth = 0.3f,
        rimRatio = 0.62f,
        upper =
        [
            P(2.42f, 0.3f), P(2.48f, 0.8f), P(2.36f, 1f), P(1.4f, 1.08f), P(0.32f, 1.08f),
            P(0.26f, 1.94f), P(-2.38f, Roof), P(-2.46f, 1.9f), P(-2.5f, 0.32f),
        ],
        cabin = [P(1.4f, 1.08f), P(0.92f, 1.76f), P(0.3f, 1.78f), P(0.3f, 1.08f)],
        cabinWidth = 1.9f,
        roofWidth = 1.66f,
        pillars = [0.62f],
        hoodFront = P(2.36f, 1f),
        hoodBack = P(1.4f, 1.08f),
        hoodWidth = 0.74f,
        spoilerMount = P(-2.22f, Roof),
        roofRear = P(-1.95f, Roof),
        headLamps = [new(0.72f, 0.8f, 0.3f, 0.14f)],
        tailLamps = [new(0.86f, 1.2f, 0.14f, 0.36f)],
        details = kit =>
        {
            Armour(kit);
            HazardBands(kit);
            Charge(kit);
        },
    };

    /// <summary>Bull bar, barred grille, black plating and the split rear doors of a cash van.</summary>
    private static void Armour(CarKit kit)
    {
        kit.Grille(0.8f, 0.86f, 0.18f, TrimColors.Black, 3);
        kit.OnEnd(kit.trim, true, 0f, 0.46f, 2.04f, 0.22f, TrimColors.Black, lift: 0.03f);
        var nose = kit.Nose(0.6f).z;
        foreach (var x in new[] { -0.55f, 0.55f })
            kit.trim.Rod(new Vector3(x, 0.36f, nose + 0.12f), new Vector3(x, 0.98f, nose + 0.04f), 0.07f, TrimColors.Black);
        foreach (var y in new[] { 0.62f, 0.9f })
            kit.trim.Rod(new Vector3(-0.62f, y, nose + 0.1f), new Vector3(0.62f, y, nose + 0.08f), 0.06f, TrimColors.Black);
        kit.Skirts(0.14f, TrimColors.Black);
        kit.Fender(kit.trim, true, 0.07f, 0.3f, 0.03f, TrimColors.Black);
        kit.Fender(kit.trim, false, 0.07f, 0.3f, 0.03f, TrimColors.Black);
        // Door seams on the cargo box and the two rear doors.
        kit.OnFlank(kit.trim, -0.62f, -0.6f, 1.1f, 1.86f, TrimColors.Black, 0.014f);
        kit.OnEnd(kit.trim, false, 0f, 1.1f, 0.03f, 1.4f, TrimColors.Black, lift: 0.012f);
        foreach (var x in new[] { -0.45f, 0.45f })
            kit.trim.AddBox(new Vector3(0.16f, 0.04f, 0.05f), new Vector3(x, 1.1f, kit.Tail(1.1f).z - 0.02f), TrimColors.Chrome);
        kit.OnEnd(kit.trim, false, 0f, 0.46f, 2.04f, 0.2f, TrimColors.Black, lift: 0.03f);
        kit.Plate(false, 0.7f);
        kit.Exhausts(0.6f, 0.3f, 0.06f, pair: false);
    }

    /// <summary>Black chevrons along the cargo box and across the tail: the van keeps everyone back.</summary>
    private static void HazardBands(CarKit kit)
    {
        const float y0 = 1.4f, y1 = 1.64f, w = 0.2f, slant = 0.2f;
        for (var z = -2.3f; z + w + slant < 0.2f; z += 2f * w)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                Vector3 F(float zz, float y) => new(side * (kit.HalfWidth(y) + 0.013f), y, zz);
                kit.trim.Facing([F(z, y0), F(z + w, y0), F(z + w + slant, y1), F(z + slant, y1)], new Vector3(side, 0f, 0f), TrimColors.Black);
            }
        }
        var tail = kit.Tail(1.6f);
        var half = kit.HalfWidth(1.6f) - 0.06f;
        for (var x = -half; x + w + slant < half; x += 2f * w)
        {
            Vector3 R(float xx, float y) => new Vector3(xx, y, tail.z) + tail.normal * 0.013f;
            kit.trim.Facing([R(x, y0 + 0.1f), R(x + w, y0 + 0.1f), R(x + w + slant, y1 + 0.1f), R(x + slant, y1 + 0.1f)], tail.normal, TrimColors.Black);
        }
    }

    /// <summary>The charge on the roof: an olive crate, strapped dynamite, a wired timer and the beacon.</summary>
    private static void Charge(CarKit kit)
    {
        var t = kit.trim;
        var crateTop = Roof + CrateHeight;
        t.AddBox(new Vector3(1.36f, CrateHeight, 1.3f), new Vector3(0f, Roof + CrateHeight * 0.5f, CrateZ), Olive);
        t.AddBox(new Vector3(1.4f, 0.05f, 1.34f), new Vector3(0f, Roof + 0.025f, CrateZ), TrimColors.Black);
        // Hazard edge round the crate's lid.
        foreach (var x in new[] { -0.69f, 0.69f })
            t.AddBox(new Vector3(0.02f, 0.06f, 1.3f), new Vector3(x, crateTop - 0.05f, CrateZ), Hazard);
        t.AddBox(new Vector3(1.36f, 0.06f, 0.02f), new Vector3(0f, crateTop - 0.05f, CrateZ - 0.66f), Hazard);
        const int sticks = 6;
        for (var i = 0; i < sticks; i++)
        {
            var z = CrateZ + (i - (sticks - 1) * 0.5f) * StickRadius * 2.1f;
            t.AddCylinder(StickRadius, 1.1f, 10, Axis.X, new Vector3(0f, crateTop + StickRadius, z), Dynamite, capColor: Fuse);
        }
        foreach (var x in new[] { -0.34f, 0.34f })
            t.AddBox(new Vector3(0.08f, StickRadius * 2f + 0.03f, sticks * StickRadius * 2.1f + 0.04f),
                new Vector3(x, crateTop + StickRadius, CrateZ), TrimColors.Black);
        Timer(kit);
        // Beacon: a black foot and a red dome that lights up when the bomb is armed.
        t.AddCylinder(0.17f, 0.06f, 12, Axis.Y, new Vector3(0f, SticksTop + 0.03f, CrateZ), TrimColors.Black);
        t.AddSphere(0.14f, 12, 6, BeaconAt, BeaconLens);
    }

    /// <summary>A black box on the crate's tail with a red read-out facing the chase view, and its wires.</summary>
    private static void Timer(CarKit kit)
    {
        var t = kit.trim;
        var back = CrateZ - 0.65f;
        var center = new Vector3(0f, Roof + 0.2f, back - 0.05f);
        t.AddBox(new Vector3(0.62f, 0.26f, 0.1f), center, TrimColors.Black);
        var face = back - 0.1f - 0.004f;
        t.AddBox(new Vector3(0.5f, 0.15f, 0.004f), new Vector3(0f, center.Y, face), LedOff);
        // Four digits of lit segments and a colon: the countdown read from behind.
        for (var d = 0; d < 4; d++)
        {
            var x = -0.18f + d * 0.12f + (d >= 2 ? 0.02f : -0.02f);
            foreach (var (dx, dy, sx, sy) in Segments)
                t.AddBox(new Vector3(sx, sy, 0.006f), new Vector3(x + dx, center.Y + dy, face - 0.003f), Led);
        }
        foreach (var dy in new[] { -0.025f, 0.025f })
            t.AddBox(new Vector3(0.014f, 0.014f, 0.006f), new Vector3(0f, center.Y + dy, face - 0.003f), Led);
        var start = new Vector3(0.2f, center.Y + 0.13f, back - 0.04f);
        t.Rod(start, new Vector3(0.25f, SticksTop - 0.02f, CrateZ - 0.4f), 0.02f, Dynamite);
        t.Rod(start with { X = -0.2f }, new Vector3(-0.25f, SticksTop - 0.02f, CrateZ - 0.4f), 0.02f, WireBlue);
        t.Rod(start with { X = 0f }, new Vector3(0f, SticksTop - 0.01f, CrateZ - 0.3f), 0.02f, Hazard);
    }

    // The lit segments of an "8"-like digit shape, trimmed to read as a running clock: top, middle, bottom and two sides.
    private static readonly (float dx, float dy, float sx, float sy)[] Segments =
    [
        (0f, 0.05f, 0.06f, 0.012f),
        (0f, 0f, 0.06f, 0.012f),
        (0f, -0.05f, 0.06f, 0.012f),
        (0.032f, 0.025f, 0.012f, 0.05f),
        (-0.032f, -0.025f, 0.012f, 0.05f),
    ];
}
