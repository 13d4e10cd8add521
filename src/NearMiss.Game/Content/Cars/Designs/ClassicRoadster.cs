/*
 * Builds one car's description as plain numbers, with side points given as (z, height), and stores
 * a details callback that adds the trim only when it is run with a CarKit.
 */
using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>Car 8: a sixties classic: endless bonnet, small bubble cabin far back, chrome bumpers, oval mouth.</summary>
internal static class ClassicRoadster
{
    /// <summary>
    /// The cabin starts and ends on points of the upper outline, (0.3, 0.8) and (-1.6, 0.8), and
    /// hoodBack repeats the first. Move them together, or the cabin no longer meets the body.
    /// </summary>
    public static CarDesign Create() => new()
    {
        style = "Classic",
        stockPaint = Hex("#F3E5C8"),
        width = 1.7f,
        sill = 0.22f,
        sideTaper = 0.88f,
        frontAxle = 1.18f,
        rearAxle = -1.22f,
        frontWheelRadius = 0.33f,
        rearWheelRadius = 0.33f,
        tyreWidth = 0.2f,
        rimRatio = 0.62f,
        upper =
        [
            P(2.22f, 0.28f), P(2.28f, 0.4f), P(2.18f, 0.54f), P(1.9f, 0.66f), P(1.5f, 0.73f), P(0.3f, 0.8f),
            P(-1.6f, 0.8f), P(-1.98f, 0.72f), P(-2.18f, 0.58f), P(-2.22f, 0.3f),
        ],
        cabin = [P(0.3f, 0.8f), P(-0.05f, 1.08f), P(-0.3f, 1.17f), P(-0.7f, 1.18f), P(-1.1f, 1.06f), P(-1.6f, 0.8f)],
        cabinWidth = 1.3f,
        roofWidth = 0.98f,
        hoodFront = P(1.5f, 0.73f),
        hoodBack = P(0.3f, 0.8f),
        hoodWidth = 0.66f,
        spoilerMount = P(-1.85f, 0.75f),
        roofRear = P(-0.7f, 1.18f),
        headLamps = [new(0.5f, 0.52f, 0.2f, 0.18f, LampShape.Round)],
        tailLamps = [new(0.56f, 0.56f, 0.11f, 0.11f, LampShape.Round)],
        details = kit =>
        {
            kit.Fender(kit.paint, true, 0.05f, 0.34f);
            kit.Fender(kit.paint, false, 0.07f, 0.36f);
            kit.OnEnd(kit.trim, true, 0f, 0.42f, 0.46f, 0.16f, TrimColors.Grille, LampShape.Round);
            // The bar shares the oval's centre and 0.46 width, so the two must be moved or resized
            // together.
            kit.OnEnd(kit.trim, true, 0f, 0.42f, 0.46f, 0.02f, TrimColors.Chrome, lift: 0.014f);
            // Centred at 0.58 and 0.4 wide, the bumper starts 0.38 from the middle, clear of the
            // mouth, which ends at 0.23.
            kit.OnEnd(kit.trim, true, 0.58f, 0.34f, 0.4f, 0.045f, TrimColors.Chrome, lift: 0.03f);
            kit.OnEnd(kit.trim, false, 0.5f, 0.42f, 0.5f, 0.05f, TrimColors.Chrome, lift: 0.03f);
            kit.OnFlank(kit.trim, -1.6f, 1.9f, 0.56f, 0.58f, TrimColors.Chrome);
            kit.Exhausts(0.18f, 0.3f, 0.04f);
            kit.Plate(false, 0.5f);
        },
    };
}
