/*
 * Describes a tall, square body in numbers and bolts most of its character on through the details
 * callback. That callback asks the CarKit for the tail position and the design's width, so the
 * spare wheel and side steps follow those values, while the rack and snorkel use fixed
 * coordinates. Changing the roof or windscreen therefore means editing them by hand.
 */
using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>Car 14: a square off-roader: high ride, roof rack, snorkel, spare wheel on the tailgate.</summary>
internal static class OffRoader
{
    public static CarDesign Create() => new()
    {
        style = "SUV",
        stockPaint = Hex("#D7CCA8"),
        width = 2f,
        sill = 0.46f,
        sideTaper = 0.97f,
        frontAxle = 1.5f,
        rearAxle = -1.4f,
        frontWheelRadius = 0.42f,
        rearWheelRadius = 0.42f,
        tyreWidth = 0.3f,
        rimRatio = 0.6f,
        archClearance = 0.07f,
        wheelInset = 0f,
        upper =
        [
            P(2.44f, 0.5f), P(2.48f, 1.08f), P(2.38f, 1.18f), P(1.15f, 1.26f),
            P(-2.36f, 1.26f), P(-2.45f, 1.24f), P(-2.47f, 0.52f),
        ],
        cabin = [P(1.15f, 1.26f), P(0.55f, 1.86f), P(-2.1f, 1.88f), P(-2.36f, 1.26f)],
        cabinWidth = 1.86f,
        roofWidth = 1.68f,
        pillars = [0f, -1.25f],
        hoodFront = P(2.38f, 1.18f),
        hoodBack = P(1.15f, 1.26f),
        hoodWidth = 0.7f,
        spoilerMount = P(-2.08f, 1.88f),
        roofRear = P(-1.6f, 1.88f),
        headLamps = [new(0.7f, 1f, 0.3f, 0.18f)],
        tailLamps = [new(0.86f, 1.04f, 0.16f, 0.34f)],
        details = kit =>
        {
            kit.Grille(0.98f, 0.96f, 0.22f, TrimColors.Chrome, 3);
            kit.OnEnd(kit.trim, true, 0f, 0.62f, 2.02f, 0.2f, TrimColors.Black, lift: 0.04f);
            // The silver plate overlaps the bumper between 0.52 and 0.56, so its lift of 0.06 must
            // exceed the bumper's 0.04 to show in front.
            kit.OnEnd(kit.trim, true, 0f, 0.52f, 1.2f, 0.08f, TrimColors.Silver, lift: 0.06f);
            kit.Fender(kit.trim, true, 0.08f, 0.3f, 0.05f, TrimColors.Black);
            kit.Fender(kit.trim, false, 0.08f, 0.3f, 0.05f, TrimColors.Black);
            // Roof rack: two rails and cross bars.
            foreach (var x in new[] { -0.7f, 0.7f })
                kit.trim.Rod(new Vector3(x, 1.96f, 0.45f), new Vector3(x, 1.96f, -1.95f), 0.05f, TrimColors.Black);
            // The bars land at z 0.3, -0.4, -1.1 and -1.8, all within the rails, which run from
            // 0.45 to -1.95.
            for (var i = 0; i < 4; i++)
                kit.trim.Rod(new Vector3(-0.72f, 1.96f, 0.3f - i * 0.7f), new Vector3(0.72f, 1.96f, 0.3f - i * 0.7f), 0.04f, TrimColors.Black);
            // Snorkel up the right-hand pillar.
            kit.trim.Rod(new Vector3(1.02f, 1.0f, 1.2f), new Vector3(0.98f, 1.72f, 1.02f), 0.1f, TrimColors.Black);
            // The head encloses the rod's upper end at (0.98, 1.72, 1.02), so no open end shows.
            kit.trim.AddBox(new Vector3(0.14f, 0.1f, 0.18f), new Vector3(0.98f, 1.74f, 1.06f), TrimColors.Black);
            // Spare wheel on the tailgate.
            var tail = kit.Tail(1.0f).z;
            // A cylinder is placed by its centre, so half of its 0.24 length brings the inner face
            // flush with the tail.
            kit.trim.AddCylinder(0.36f, 0.24f, 14, Axis.Z, new Vector3(0f, 1.0f, tail - 0.12f), TrimColors.Rubber, capColor: TrimColors.Rubber);
            // The hub spans 0.24 to 0.26 behind the tail, resting on the tyre's outer face.
            kit.trim.AddCylinder(0.2f, 0.02f, 10, Axis.Z, new Vector3(0f, 1.0f, tail - 0.25f), TrimColors.Silver, capColor: TrimColors.Silver);
            // Half the width plus 0.07 puts the step from 0.98 to 1.16, tucked 0.02 inside the
            // body. It runs from z -0.9 to 1, leaving 0.08 to each tyre.
            kit.Pair(kit.trim, new Vector3(0.18f, 0.05f, 1.9f), new Vector3(kit.design.width * 0.5f + 0.07f, 0.44f, 0.05f), TrimColors.Black);
            kit.Plate(false, 0.7f);
        },
    };
}
