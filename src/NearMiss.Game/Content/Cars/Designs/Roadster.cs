/*
 * Defines an open car by leaving cabin unset: Glasshouse.Build adds no shell, glass or mirrors
 * when cabin is null. The details callback fills that gap through OpenCockpit.Build, whose
 * coordinates must agree with the deck points in upper.
 */
using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>Car 4: an open two-seat roadster: framed windscreen, two seats, roll hoops and headrest fairings.</summary>
internal static class Roadster
{
    public static CarDesign Create() => new()
    {
        style = "Roadster",
        stockPaint = Hex("#29B6F6"),
        width = 1.84f,
        sill = 0.18f,
        sideTaper = 0.92f,
        frontAxle = 1.28f,
        rearAxle = -1.2f,
        frontWheelRadius = 0.33f,
        rearWheelRadius = 0.33f,
        tyreWidth = 0.25f,
        rearTyreWidth = 0.29f,
        rimRatio = 0.7f,
        upper =
        [
            P(2.18f, 0.22f), P(2.24f, 0.4f), P(2.12f, 0.58f), P(1.95f, 0.66f), P(0.75f, 0.82f),
            P(-0.9f, 0.84f), P(-1.1f, 0.9f), P(-1.95f, 0.9f), P(-2.16f, 0.82f), P(-2.2f, 0.56f), P(-2.14f, 0.24f),
        ],
        cabinWidth = 1.5f,
        hoodFront = P(1.95f, 0.66f),
        hoodBack = P(0.75f, 0.82f),
        hoodWidth = 0.62f,
        spoilerMount = P(-1.8f, 0.9f),
        headLamps = [new(0.62f, 0.6f, 0.26f, 0.16f, LampShape.Round)],
        tailLamps = [new(0.55f, 0.72f, 0.42f, 0.08f, LampShape.Slit)],
        details = kit =>
        {
            kit.Fender(kit.paint, true, 0.08f, 0.46f);
            kit.Fender(kit.paint, false, 0.1f, 0.5f);
            // The tub floor is 2 cm thick and centred at floorY + 0.005, so its top is 0.845. The
            // deck reaches 0.84 at rearZ; lowering floorY by 1 cm would let the deck show through
            // there.
            OpenCockpit.Build(kit, screenFoot: P(0.72f, 0.82f), screenTop: P(0.3f, 1.16f), seatsZ: -0.45f, floorY: 0.83f, rearZ: -0.9f);
            kit.Grille(0.32f, 1f, 0.1f, TrimColors.Black);
            // At x = 0 a mirrored pair would coincide, so a single pipe is requested.
            kit.Exhausts(0f, 0.3f, 0.06f, pair: false);
            kit.Diffuser(0.34f, 3);
        },
    };
}
