/*
 * Gives the saloon's outline, cabin and lamps as numbers, and a callback that adds grille, bumper
 * panels, exhausts and chrome strip when a CarKit is supplied.
 */
using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>Car 2: a long four-door muscle saloon, three boxes, blunt nose and a big grille.</summary>
internal static class MuscleSaloon
{
    /// <summary>
    /// The second pillar, at z -1.02, is behind the roof's last point at -0.95, so it stands under
    /// the sloping rear glass. Keep it ahead of the cabin's end at -1.5.
    /// </summary>
    public static CarDesign Create() => new()
    {
        style = "Muscle saloon",
        stockPaint = Hex("#2B2F36"),
        width = 1.92f,
        sill = 0.24f,
        sideTaper = 0.95f,
        frontAxle = 1.55f,
        rearAxle = -1.45f,
        frontWheelRadius = 0.36f,
        rearWheelRadius = 0.36f,
        tyreWidth = 0.27f,
        rimRatio = 0.7f,
        upper =
        [
            P(2.5f, 0.26f), P(2.54f, 0.74f), P(2.44f, 0.84f), P(0.95f, 0.93f),
            P(-1.5f, 0.93f), P(-2.42f, 0.95f), P(-2.53f, 0.87f), P(-2.5f, 0.28f),
        ],
        cabin = [P(0.95f, 0.93f), P(0.3f, 1.46f), P(-0.95f, 1.47f), P(-1.5f, 0.93f)],
        cabinWidth = 1.66f,
        roofWidth = 1.34f,
        pillars = [-0.28f, -1.02f],
        hoodFront = P(2.44f, 0.84f),
        hoodBack = P(0.95f, 0.93f),
        spoilerMount = P(-2.2f, 0.947f),
        roofRear = P(-0.95f, 1.47f),
        headLamps = [new(0.66f, 0.64f, 0.34f, 0.11f)],
        tailLamps = [new(0.62f, 0.76f, 0.5f, 0.12f)],
        details = kit =>
        {
            kit.Grille(0.6f, 0.84f, 0.2f, TrimColors.Chrome, 2);
            kit.OnEnd(kit.trim, true, 0f, 0.36f, 1.6f, 0.14f, TrimColors.Black);
            kit.OnEnd(kit.trim, false, 0f, 0.34f, 1.7f, 0.12f, TrimColors.Black);
            kit.Plate(false, 0.55f);
            // Height 0.34 is the centre of the rear black panel, which spans 0.28 to 0.4, so move
            // the pipes and panel together.
            kit.Exhausts(0.55f, 0.34f, 0.05f);
            kit.Skirts(0.06f, TrimColors.Black);
            // The strip's top edge, 0.84, runs 0.09 below the body's shoulder at 0.93.
            kit.OnFlank(kit.trim, -1.5f, 1.2f, 0.82f, 0.84f, TrimColors.Chrome);
        },
    };
}
