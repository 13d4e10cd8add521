/*
 * Sets out the car's proportions as data and defers the bodywork extras, from rear arches to side
 * vents and tailpipes, to a callback that receives the CarKit.
 */
using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>Car 5: a front-engined grand tourer: very long bonnet, set-back cabin, fastback and a ducktail.</summary>
internal static class GtCoupe
{
    /// <summary>
    /// The tail outline climbs from 0.87 to 0.94 before it drops, which forms the ducktail. The
    /// spoilerMount height follows that slope: at z -2.1 the line is at about 0.898, rounded to
    /// 0.9.
    /// </summary>
    public static CarDesign Create() => new()
    {
        style = "GT coupe",
        stockPaint = Hex("#1B5E20"),
        width = 1.96f,
        sill = 0.2f,
        sideTaper = 0.92f,
        frontAxle = 1.52f,
        rearAxle = -1.25f,
        frontWheelRadius = 0.35f,
        rearWheelRadius = 0.35f,
        tyreWidth = 0.26f,
        rearTyreWidth = 0.3f,
        rimRatio = 0.72f,
        upper =
        [
            P(2.36f, 0.24f), P(2.42f, 0.46f), P(2.3f, 0.62f), P(2.15f, 0.7f), P(0.65f, 0.87f),
            P(-1.75f, 0.87f), P(-2.25f, 0.91f), P(-2.38f, 0.94f), P(-2.42f, 0.8f), P(-2.38f, 0.3f),
        ],
        cabin = [P(0.65f, 0.87f), P(-0.05f, 1.25f), P(-0.7f, 1.26f), P(-1.75f, 0.87f)],
        cabinWidth = 1.6f,
        roofWidth = 1.16f,
        pillars = [-0.62f],
        hoodFront = P(2.15f, 0.7f),
        hoodBack = P(0.65f, 0.87f),
        hoodWidth = 0.66f,
        spoilerMount = P(-2.1f, 0.9f),
        roofRear = P(-0.7f, 1.26f),
        headLamps = [new(0.66f, 0.56f, 0.34f, 0.11f, LampShape.Slit)],
        tailLamps = [new(0.6f, 0.84f, 0.44f, 0.07f, LampShape.Slit)],
        details = kit =>
        {
            kit.Fender(kit.paint, false, 0.08f, 0.4f);
            kit.Grille(0.38f, 0.72f, 0.15f, TrimColors.Chrome, 3);
            // The vent sits behind the front wheel, whose tyre ends at 1.52 - 0.35 = 1.17, so it
            // starts 0.12 further back.
            kit.OnFlank(kit.trim, 0.85f, 1.05f, 0.48f, 0.64f, TrimColors.Black);
            // Both chrome bars stay 0.03 inside the vent's ends and 0.02 from its top or bottom
            // edge, so they must move with it.
            kit.OnFlank(kit.trim, 0.88f, 1.02f, 0.6f, 0.62f, TrimColors.Chrome, 0.024f);
            kit.OnFlank(kit.trim, 0.88f, 1.02f, 0.5f, 0.52f, TrimColors.Chrome, 0.024f);
            kit.Diffuser(0.36f, 3);
            kit.Exhausts(0.32f, 0.32f, 0.05f);
            // At 0.12 from the previous call's offset, more than twice the 0.05 pipe size, the
            // pipes stay separate.
            kit.Exhausts(0.44f, 0.32f, 0.05f);
            kit.Plate(false, 0.6f);
        },
    };
}
