/*
 * Describes one car as data: Create returns a new CarDesign with proportions, profile points and a
 * details callback. The callback adds parts only when it is invoked with a CarKit, filling that
 * kit's trim and lamps builders. Several positions in it are literals matched by hand to the
 * profile, so reshaping the body means rechecking them.
 */
using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>Car 6: a rally hatchback on long springs, with a lamp pod, mud flaps, roof vent and livery.</summary>
internal static class RallyHatch
{
    private static readonly Color Livery = Hex("#FFD21F");

    public static CarDesign Create() => new()
    {
        style = "Rally car",
        stockPaint = Hex("#1565C0"),
        width = 1.84f,
        sill = 0.32f,
        sideTaper = 0.95f,
        frontAxle = 1.28f,
        rearAxle = -1.22f,
        frontWheelRadius = 0.34f,
        rearWheelRadius = 0.34f,
        tyreWidth = 0.25f,
        rimRatio = 0.62f,
        archClearance = 0.07f,
        upper =
        [
            P(2.02f, 0.34f), P(2.06f, 0.62f), P(1.98f, 0.8f), P(0.95f, 0.94f),
            P(-1.9f, 0.94f), P(-2.03f, 0.92f), P(-2.06f, 0.6f), P(-2f, 0.34f),
        ],
        cabin = [P(0.95f, 0.94f), P(0.25f, 1.4f), P(-1.55f, 1.42f), P(-1.9f, 0.94f)],
        cabinWidth = 1.62f,
        roofWidth = 1.32f,
        pillars = [-0.35f],
        hoodFront = P(1.98f, 0.8f),
        hoodBack = P(0.95f, 0.94f),
        spoilerMount = P(-1.62f, 1.41f),
        roofRear = P(-1.2f, 1.42f),
        headLamps = [new(0.6f, 0.68f, 0.3f, 0.13f)],
        tailLamps = [new(0.72f, 0.78f, 0.16f, 0.22f)],
        details = kit =>
        {
            kit.Grille(0.5f, 0.8f, 0.14f, TrimColors.Black, 1);
            // Lamp pod across the grille.
            kit.OnEnd(kit.trim, true, 0f, 0.5f, 1.02f, 0.2f, TrimColors.Black, lift: 0.03f);
            // The lenses get a lift of 0.035 against the pod's 0.03, so they stand 5 mm proud of
            // it.
            foreach (var x in new[] { 0.13f, 0.38f })
                kit.OnEnd(kit.lamps, true, x, 0.5f, 0.16f, 0.16f, TrimColors.HeadLens, LampShape.Round, 0.035f);
            kit.trim.AddTaperedBox(new Vector2(0.34f, 0.4f), new Vector2(0.26f, 0.3f), 0.07f, new Vector3(0f, 1.45f, -0.2f), TrimColors.Black);
            var d = kit.design;
            // Centre line of the tyre: 0.92 - 0.125 = 0.795, less the wheel inset.
            var flapX = d.width * 0.5f - d.wheelInset - d.tyreWidth * 0.5f;
            // Forward is +z, so subtracting the arch radius puts each flap behind its wheel. The
            // front radius serves both axles because both are 0.34.
            foreach (var z in new[] { d.frontAxle, d.rearAxle })
                kit.Pair(kit.trim, new Vector3(0.26f, 0.26f, 0.025f), new Vector3(flapX, d.sill - 0.08f, z - BodyOutline.ArchRadius(d, d.frontWheelRadius) - 0.03f), Hex("#C62828"));
            // The yellow band starts at 0.56 and the white one ends at 0.53, leaving 3 cm of paint
            // between them.
            kit.OnFlank(kit.trim, -1.95f, 1.95f, 0.56f, 0.64f, Livery);
            kit.OnFlank(kit.trim, -1.95f, 1.95f, 0.5f, 0.53f, Color.white);
            kit.Fender(kit.trim, true, 0.05f, 0.3f, 0.02f, TrimColors.Black);
            kit.Fender(kit.trim, false, 0.05f, 0.3f, 0.02f, TrimColors.Black);
            kit.Plate(false, 0.52f);
            kit.Exhausts(0.6f, 0.4f, 0.055f, pair: false);
        },
    };
}
