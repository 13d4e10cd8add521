/*
 * Holds the coupe's measurements and lamp layout, with a callback that later fits the full-width
 * grille, chrome bumpers, exhausts and side stripe through the CarKit it is given.
 */
using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>Car 3: a two-door muscle coupe, shark nose, long bonnet, short deck, chopped roof.</summary>
internal static class MuscleCar
{
    /// <summary>
    /// The rear wheels are larger and wider than the front, 0.38 and 0.33 against 0.36 and 0.28, so
    /// both rear values are set separately.
    /// </summary>
    public static CarDesign Create() => new()
    {
        style = "Muscle car",
        stockPaint = Hex("#6A1B9A"),
        width = 2f,
        sill = 0.24f,
        sideTaper = 0.96f,
        frontAxle = 1.58f,
        rearAxle = -1.38f,
        frontWheelRadius = 0.36f,
        rearWheelRadius = 0.38f,
        tyreWidth = 0.28f,
        rearTyreWidth = 0.33f,
        rimRatio = 0.66f,
        upper =
        [
            P(2.48f, 0.28f), P(2.53f, 0.9f), P(2.44f, 0.97f), P(0.85f, 1.01f),
            P(-1.55f, 1.01f), P(-2.25f, 1.02f), P(-2.37f, 0.98f), P(-2.39f, 0.3f),
        ],
        cabin = [P(0.85f, 1.01f), P(0.15f, 1.4f), P(-0.85f, 1.41f), P(-1.55f, 1.01f)],
        cabinWidth = 1.6f,
        roofWidth = 1.3f,
        hoodFront = P(2.44f, 0.97f),
        hoodBack = P(0.85f, 1.01f),
        hoodWidth = 0.62f,
        spoilerMount = P(-2.08f, 1.02f),
        roofRear = P(-0.85f, 1.41f),
        headLamps = [new(0.74f, 0.78f, 0.19f, 0.19f, LampShape.Round), new(0.5f, 0.78f, 0.17f, 0.17f, LampShape.Round)],
        tailLamps = [new(0f, 0.86f, 1.56f, 0.1f)],
        details = kit =>
        {
            // The panel spans heights 0.64 to 0.92 and reaches 0.88 from the centre, so the
            // four-lamp look depends on it: the lamps lie between 0.645 and 0.875 and end at
            // 0.835.
            kit.OnEnd(kit.trim, true, 0f, 0.78f, 1.76f, 0.28f, TrimColors.Grille, lift: 0.005f);
            kit.OnEnd(kit.trim, true, 0f, 0.4f, 1.8f, 0.16f, TrimColors.Chrome);
            kit.OnEnd(kit.trim, false, 0f, 0.4f, 1.8f, 0.14f, TrimColors.Chrome);
            kit.Plate(false, 0.62f);
            // The pipes' height of 0.3 is below the rear bumper's lower edge, 0.4 - 0.07 = 0.33.
            kit.Exhausts(0.62f, 0.3f, 0.06f);
            kit.Fender(kit.paint, false, 0.06f, 0.36f, 0.01f);
            kit.OnFlank(kit.trim, -1.9f, 1.9f, 0.74f, 0.8f, TrimColors.Black);
        },
    };
}
