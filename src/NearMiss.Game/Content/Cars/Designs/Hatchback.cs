/*
 * Supplies the shape numbers for a car with no boot, and a callback that dresses both ends and the
 * wheel arches once a CarKit is passed in.
 */
using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>Car 13: a tiny upright hatchback: round eyes, wheels at the corners, contrast roof, black arches.</summary>
internal static class Hatchback
{
    /// <summary>
    /// With no rear deck, spoilerMount lies at roof height, just past the roof's last point at z
    /// -1.47. The roofRear point is set 0.22 ahead of that edge, so the two are not interchangeable
    /// here.
    /// </summary>
    public static CarDesign Create() => new()
    {
        style = "Hatchback",
        stockPaint = Hex("#8BC34A"),
        width = 1.74f,
        sill = 0.22f,
        sideTaper = 0.94f,
        frontAxle = 1.22f,
        rearAxle = -1.12f,
        frontWheelRadius = 0.31f,
        rearWheelRadius = 0.31f,
        tyreWidth = 0.22f,
        rimRatio = 0.68f,
        upper =
        [
            P(1.88f, 0.26f), P(1.93f, 0.62f), P(1.84f, 0.78f), P(1.05f, 0.9f),
            P(-1.62f, 0.9f), P(-1.72f, 0.88f), P(-1.75f, 0.6f), P(-1.7f, 0.26f),
        ],
        cabin = [P(1.05f, 0.9f), P(0.55f, 1.38f), P(-1.47f, 1.4f), P(-1.62f, 0.9f)],
        cabinWidth = 1.56f,
        roofWidth = 1.38f,
        pillars = [-0.25f],
        roofColor = Hex("#F4F4F2"),
        hoodFront = P(1.84f, 0.78f),
        hoodBack = P(1.05f, 0.9f),
        hoodWidth = 0.7f,
        spoilerMount = P(-1.5f, 1.4f),
        roofRear = P(-1.25f, 1.4f),
        headLamps = [new(0.58f, 0.68f, 0.23f, 0.23f, LampShape.Round)],
        tailLamps = [new(0.68f, 0.72f, 0.14f, 0.26f)],
        details = kit =>
        {
            kit.Grille(0.52f, 0.58f, 0.18f, TrimColors.Chrome, 1);
            kit.OnEnd(kit.trim, true, 0f, 0.32f, 1.6f, 0.12f, TrimColors.Black);
            kit.OnEnd(kit.trim, false, 0f, 0.34f, 1.6f, 0.14f, TrimColors.Black);
            // The arches go to kit.trim with their own black instead of to kit.paint, so they are
            // not part of the painted body.
            kit.Fender(kit.trim, true, 0.05f, 0.2f, 0.02f, TrimColors.Black);
            kit.Fender(kit.trim, false, 0.05f, 0.2f, 0.02f, TrimColors.Black);
            kit.Plate(false, 0.55f);
            // The pipe is on the centre line, where a mirrored twin would land on the same spot,
            // so pair is off. Its height of 0.3 falls within the rear bumper's 0.27 to 0.41.
            kit.Exhausts(0f, 0.3f, 0.06f, pair: false);
        },
    };
}
