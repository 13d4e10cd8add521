/*
 * Describes the car through its outline, cabin and lamp numbers, and leaves bumpers, skirts, side
 * strip and plate to a callback that needs a CarKit to draw on.
 */
using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>Car 7: a smooth electric four-door: closed nose, light bars front and back, glass roof.</summary>
internal static class ElectricSaloon
{
    /// <summary>
    /// The front light bar covers heights 0.6025 to 0.6375 and the outer lamps 0.545 to 0.615, so
    /// they overlap and read as one light. Keep that overlap when moving either.
    /// </summary>
    public static CarDesign Create() => new()
    {
        style = "Electric saloon",
        stockPaint = Hex("#ECEFF1"),
        width = 1.96f,
        sill = 0.2f,
        sideTaper = 0.93f,
        frontAxle = 1.55f,
        rearAxle = -1.5f,
        frontWheelRadius = 0.36f,
        rearWheelRadius = 0.36f,
        tyreWidth = 0.27f,
        rimRatio = 0.74f,
        upper =
        [
            P(2.5f, 0.24f), P(2.56f, 0.46f), P(2.44f, 0.66f), P(2.3f, 0.72f), P(1.05f, 0.87f),
            P(-2f, 0.87f), P(-2.42f, 0.93f), P(-2.55f, 0.86f), P(-2.53f, 0.3f),
        ],
        cabin = [P(1.05f, 0.87f), P(0.2f, 1.39f), P(-0.8f, 1.41f), P(-2f, 0.87f)],
        cabinWidth = 1.68f,
        roofWidth = 1.28f,
        pillars = [-0.25f, -1.1f],
        roofColor = TrimColors.Glass,
        hoodFront = P(2.3f, 0.72f),
        hoodBack = P(1.05f, 0.87f),
        spoilerMount = P(-2.3f, 0.91f),
        roofRear = P(-0.8f, 1.41f),
        headLamps = [new(0f, 0.62f, 1.64f, 0.035f, LampShape.Slit), new(0.72f, 0.58f, 0.3f, 0.07f, LampShape.Slit)],
        tailLamps = [new(0f, 0.84f, 1.7f, 0.05f, LampShape.Slit)],
        details = kit =>
        {
            kit.OnEnd(kit.trim, true, 0f, 0.36f, 1.3f, 0.12f, TrimColors.Black);
            kit.OnEnd(kit.trim, false, 0f, 0.36f, 1.5f, 0.14f, TrimColors.Black);
            kit.Skirts(0.08f, TrimColors.Black);
            // The strip nearly fills the gap between the tyres, about -1.14 to 1.19. Its lower
            // edge, 0.28, equals the sill's 0.2 plus the 0.08 passed to Skirts, so recheck it when
            // either changes.
            kit.OnFlank(kit.trim, -1.1f, 1.2f, 0.28f, 0.3f, Hex("#2F80ED"));
            kit.Plate(false, 0.6f);
        },
    };
}
