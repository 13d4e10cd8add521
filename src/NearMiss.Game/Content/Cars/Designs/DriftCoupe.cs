/*
 * Returns a fresh design on each call: the numbers fix the shape, and the details callback, run
 * later with a CarKit, lays the nose panel first and then the parts placed around it.
 */
using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>Car 11: a boxy eighties coupe built for drifting: wide bolt-on arches, wheels poking out, quad lamps.</summary>
internal static class DriftCoupe
{
    /// <summary>
    /// The outline steps up from 0.8 to 0.85 behind the cabin, and spoilerMount takes that deck
    /// height, so raising the boot means raising the mount too.
    /// </summary>
    public static CarDesign Create() => new()
    {
        style = "Drift coupe",
        stockPaint = Hex("#F06292"),
        width = 1.9f,
        sill = 0.17f,
        sideTaper = 0.96f,
        frontAxle = 1.36f,
        rearAxle = -1.26f,
        frontWheelRadius = 0.32f,
        rearWheelRadius = 0.32f,
        tyreWidth = 0.28f,
        rimRatio = 0.72f,
        wheelInset = -0.05f,
        upper =
        [
            P(2.2f, 0.2f), P(2.24f, 0.64f), P(2.16f, 0.75f), P(0.85f, 0.8f),
            P(-1.22f, 0.8f), P(-1.32f, 0.85f), P(-2.12f, 0.85f), P(-2.22f, 0.8f), P(-2.22f, 0.22f),
        ],
        cabin = [P(0.85f, 0.8f), P(0.28f, 1.25f), P(-0.72f, 1.26f), P(-1.22f, 0.8f)],
        cabinWidth = 1.6f,
        roofWidth = 1.3f,
        pillars = [-0.25f],
        hoodFront = P(2.16f, 0.75f),
        hoodBack = P(0.85f, 0.8f),
        spoilerMount = P(-1.9f, 0.85f),
        roofRear = P(-0.72f, 1.26f),
        headLamps = [new(0.68f, 0.56f, 0.17f, 0.17f, LampShape.Round), new(0.46f, 0.56f, 0.17f, 0.17f, LampShape.Round)],
        tailLamps = [new(0.6f, 0.68f, 0.52f, 0.15f)],
        details = kit =>
        {
            // The panel covers heights 0.45 to 0.67 and reaches 0.82 from the centre, which frames
            // both round lamps: they span 0.475 to 0.645 and end at 0.765.
            kit.OnEnd(kit.trim, true, 0f, 0.56f, 1.64f, 0.22f, TrimColors.Black, lift: 0.005f);
            // The array holds one offset, so the body runs once. Its lift of 0.012 must stay above
            // the panel's 0.005, or the chrome sinks behind the black.
            foreach (var x in new[] { 0.09f })
                kit.OnEnd(kit.trim, true, x, 0.56f, 0.13f, 0.16f, TrimColors.Chrome, lift: 0.012f);
            kit.Fender(kit.paint, true, 0.05f, 0.24f, 0.09f);
            kit.Fender(kit.paint, false, 0.06f, 0.26f, 0.09f);
            kit.Splitter(0.19f, 0.22f, 1f);
            kit.Skirts(0.07f, TrimColors.Black);
            kit.OnEnd(kit.trim, true, 0.55f, 0.28f, 0.08f, 0.05f, Hex("#E53935"), lift: 0.04f);
            kit.Exhausts(0.6f, 0.28f, 0.07f, pair: false);
            kit.Plate(false, 0.5f);
        },
    };
}
