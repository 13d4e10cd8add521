/*
 * Defines a very low body by its outline and widths, then uses its details callback to add painted
 * pods and a fin, and the carbon and grille parts laid over them.
 */
using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>Car 15: a hypercar: barely knee high, teardrop canopy, pod fenders, a spine fin down the long tail.</summary>
internal static class Hypercar
{
    public static CarDesign Create() => new()
    {
        style = "Hypercar",
        stockPaint = Hex("#FF6D00"),
        width = 2.04f,
        sill = 0.12f,
        sideTaper = 0.86f,
        frontAxle = 1.48f,
        rearAxle = -1.42f,
        frontWheelRadius = 0.33f,
        rearWheelRadius = 0.35f,
        tyreWidth = 0.28f,
        rearTyreWidth = 0.34f,
        rimRatio = 0.76f,
        archClearance = 0.04f,
        upper =
        [
            P(2.4f, 0.14f), P(2.48f, 0.24f), P(2.4f, 0.36f), P(2.1f, 0.5f), P(1.05f, 0.7f),
            P(-1.35f, 0.7f), P(-2.3f, 0.86f), P(-2.46f, 0.86f), P(-2.5f, 0.5f), P(-2.42f, 0.16f),
        ],
        cabin = [P(1.05f, 0.7f), P(0.25f, 1.1f), P(-0.25f, 1.12f), P(-1.35f, 0.7f)],
        cabinWidth = 1.36f,
        roofWidth = 0.78f,
        hoodFront = P(2.1f, 0.5f),
        hoodBack = P(1.05f, 0.7f),
        hoodWidth = 0.5f,
        spoilerMount = P(-2.2f, 0.86f),
        roofRear = P(-0.25f, 1.12f),
        headLamps = [new(0.7f, 0.43f, 0.42f, 0.05f, LampShape.Slit)],
        tailLamps = [new(0f, 0.74f, 1.8f, 0.05f, LampShape.Slit)],
        details = kit =>
        {
            kit.Fender(kit.paint, true, 0.14f, 0.5f);
            kit.Fender(kit.paint, false, 0.16f, 0.56f);
            kit.OnFlank(kit.trim, -1.1f, 0.9f, 0.2f, 0.5f, TrimColors.Carbon);
            // The inlet and the carbon panel overlap between heights 0.36 and 0.5, so the inlet
            // passes its own offset, 0.024, instead of taking the default.
            kit.OnFlank(kit.trim, -0.95f, -0.4f, 0.36f, 0.62f, TrimColors.Grille, 0.024f);
            // The fin's points are (z, height), like the outline's. It begins just under the roof
            // line, 1.1 against about 1.118 at z -0.2, and ends on the deck corner (-2.3, 0.86),
            // standing 0.04 high there. Follow any change to the cabin or tail here.
            kit.paint.AddExtrusion([P(-0.2f, 1.1f), P(-0.3f, 1.12f), P(-2.3f, 0.9f), P(-2.3f, 0.86f)], 0.03f, Vector3.Zero, Color.white);
            // Centred at 1.14 and 0.06 tall, the box has its underside at 1.11, about the roof's
            // own height there.
            kit.trim.AddBox(new Vector3(0.3f, 0.06f, 0.4f), new Vector3(0f, 1.14f, -0.05f), TrimColors.Carbon);
            kit.Splitter(0.14f, 0.35f);
            kit.Diffuser(0.48f, 7);
            kit.Exhausts(0f, 0.62f, 0.07f, pair: false);
            kit.OnEnd(kit.trim, true, 0f, 0.26f, 1.5f, 0.1f, TrimColors.Grille);
        },
    };
}
