/*
 * Gives the measurements of a tall, long-roofed car and a callback that adds its trim to a CarKit.
 * Glasshouse cuts the side window at the three pillars, removing 0.05 either side of each, which
 * leaves four panes per side. The seam and roof panel in the callback are placed by literals that
 * follow the pillars and roof line.
 */
using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>Car 10: a lowered one-box people carrier with a stubby nose and a long glass side.</summary>
internal static class VanRacer
{
    public static CarDesign Create() => new()
    {
        style = "Van racer",
        stockPaint = Hex("#00897B"),
        width = 1.98f,
        sill = 0.24f,
        sideTaper = 0.96f,
        frontAxle = 1.6f,
        rearAxle = -1.55f,
        frontWheelRadius = 0.34f,
        rearWheelRadius = 0.34f,
        tyreWidth = 0.27f,
        rimRatio = 0.7f,
        upper =
        [
            P(2.46f, 0.26f), P(2.5f, 0.7f), P(2.36f, 0.86f), P(1.7f, 0.98f),
            P(-2.38f, 0.98f), P(-2.48f, 0.96f), P(-2.5f, 0.3f),
        ],
        cabin = [P(1.7f, 0.98f), P(0.95f, 1.72f), P(-2.15f, 1.74f), P(-2.38f, 0.98f)],
        cabinWidth = 1.84f,
        roofWidth = 1.6f,
        pillars = [0.55f, -0.55f, -1.55f],
        hoodFront = P(2.36f, 0.86f),
        hoodBack = P(1.7f, 0.98f),
        hoodWidth = 0.7f,
        spoilerMount = P(-2.12f, 1.73f),
        roofRear = P(-1.8f, 1.74f),
        headLamps = [new(0.68f, 0.76f, 0.36f, 0.1f, LampShape.Slit)],
        tailLamps = [new(0.8f, 0.84f, 0.18f, 0.2f)],
        details = kit =>
        {
            kit.Grille(0.58f, 0.7f, 0.12f, TrimColors.Black, 1);
            kit.OnEnd(kit.trim, true, 0f, 0.36f, 1.7f, 0.14f, TrimColors.Black);
            kit.Splitter(0.25f, 0.2f);
            kit.Skirts(0.1f, TrimColors.Black);
            // A 3 cm seam under the middle pillar, which covers z = -0.6 to -0.5. It stops at
            // 0.98, where the cabin begins.
            kit.OnFlank(kit.trim, -0.55f, -0.52f, 0.34f, 0.98f, TrimColors.Black, 0.024f);
            kit.OnFlank(kit.trim, -2.3f, 2.3f, 0.66f, 0.72f, Color.white);
            // The underside is at 1.75, above the roof's highest point of 1.74, so the roof can't
            // poke through. Moving the roof points means moving this too.
            kit.trim.AddBox(new Vector3(1.4f, 0.05f, 1.8f), new Vector3(0f, 1.775f, -0.6f), TrimColors.Black);
            kit.Plate(false, 0.6f);
            kit.Exhausts(0.55f, 0.3f, 0.055f);
        },
    };
}
