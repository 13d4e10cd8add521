/*
 * Holds the shape of one low car and a callback that adds its trim through a CarKit. The cabin
 * points also decide what becomes glass: Glasshouse glazes an edge only when its slope exceeds
 * 0.3. The rear edge here rises 0.36 over 1.0, so dropping its top from 1.16 to 1.10 or below
 * would turn that window into roof.
 */
using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>Car 1: a mid-engined wedge, cab forward, low nose and a flat engine deck.</summary>
internal static class SupercarWedge
{
    public static CarDesign Create() => new()
    {
        style = "Supercar wedge",
        stockPaint = Hex("#FFB300"),
        width = 1.98f,
        sill = 0.16f,
        sideTaper = 0.9f,
        frontAxle = 1.4f,
        rearAxle = -1.34f,
        frontWheelRadius = 0.33f,
        rearWheelRadius = 0.35f,
        tyreWidth = 0.27f,
        rearTyreWidth = 0.33f,
        rimRatio = 0.72f,
        upper =
        [
            P(2.3f, 0.18f), P(2.4f, 0.3f), P(2.34f, 0.46f), P(2.1f, 0.64f), P(1f, 0.8f),
            P(-1.55f, 0.8f), P(-1.7f, 0.92f), P(-2.3f, 0.96f), P(-2.4f, 0.9f), P(-2.42f, 0.56f), P(-2.34f, 0.22f),
        ],
        cabin = [P(0.95f, 0.8f), P(0.05f, 1.15f), P(-0.55f, 1.16f), P(-1.55f, 0.8f)],
        cabinWidth = 1.62f,
        roofWidth = 1.1f,
        hoodFront = P(2.1f, 0.64f),
        hoodBack = P(1f, 0.8f),
        hoodWidth = 0.6f,
        spoilerMount = P(-2.05f, 0.945f),
        roofRear = P(-0.55f, 1.16f),
        headLamps = [new(0.66f, 0.56f, 0.42f, 0.09f, LampShape.Slit)],
        tailLamps = [new(0.6f, 0.8f, 0.46f, 0.08f, LampShape.Slit)],
        details = kit =>
        {
            kit.Fender(kit.paint, true, 0.1f, 0.42f);
            kit.Fender(kit.paint, false, 0.12f, 0.5f, 0.01f);
            // The dark side panel ends at z = -0.95, just ahead of the rear tyre's leading edge at
            // -1.34 + 0.35 = -0.99.
            kit.OnFlank(kit.trim, -0.95f, -0.45f, 0.36f, 0.68f, TrimColors.Black);
            kit.Grille(0.34f, 1.2f, 0.12f, TrimColors.Carbon);
            kit.Splitter(0.17f, 0.3f);
            kit.Diffuser(0.42f, 5);
            kit.Exhausts(0.12f, 0.5f, 0.05f);
            // Covers heights 0.63 to 0.69, below the tail lamps, which start at 0.76.
            kit.OnEnd(kit.trim, false, 0f, 0.66f, 1.3f, 0.06f, TrimColors.Black);
        },
    };
}
