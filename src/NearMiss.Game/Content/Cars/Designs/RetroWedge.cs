/*
 * Supplies the proportions and outline of one car, plus a callback that dresses it once a CarKit
 * exists. The callback sends body-coloured parts to the kit's paint builder, dark parts to trim
 * and lenses to lamps. The pods and louvres use fixed coordinates that track the hood and rear
 * glass lines, so those must move together.
 */
using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>Car 12: an eighties wedge: knife nose, pop-up lamp pods, louvred rear glass, black lower body.</summary>
internal static class RetroWedge
{
    public static CarDesign Create() => new()
    {
        style = "Retro wedge",
        stockPaint = Hex("#FDD835"),
        width = 1.86f,
        sill = 0.18f,
        sideTaper = 0.95f,
        frontAxle = 1.32f,
        rearAxle = -1.28f,
        frontWheelRadius = 0.32f,
        rearWheelRadius = 0.32f,
        tyreWidth = 0.25f,
        rimRatio = 0.7f,
        upper =
        [
            P(2.22f, 0.24f), P(2.27f, 0.38f), P(2.18f, 0.5f), P(0.7f, 0.8f),
            P(-1.5f, 0.8f), P(-1.55f, 0.88f), P(-2.14f, 0.9f), P(-2.22f, 0.86f), P(-2.22f, 0.26f),
        ],
        cabin = [P(0.7f, 0.8f), P(-0.15f, 1.18f), P(-0.6f, 1.19f), P(-1.5f, 0.8f)],
        cabinWidth = 1.56f,
        roofWidth = 1.12f,
        pillars = [-0.45f],
        hoodFront = P(2.18f, 0.5f),
        hoodBack = P(0.7f, 0.8f),
        hoodWidth = 0.64f,
        spoilerMount = P(-1.95f, 0.895f),
        roofRear = P(-0.6f, 1.19f),
        headLamps = [new(0.62f, 0.42f, 0.34f, 0.05f, LampShape.Slit)],
        tailLamps = [new(0.56f, 0.72f, 0.5f, 0.12f)],
        details = kit =>
        {
            kit.OnFlank(kit.trim, -2.3f, 2.3f, 0.18f, 0.4f, TrimColors.Black);
            kit.OnEnd(kit.trim, true, 0f, 0.3f, 1.8f, 0.12f, TrimColors.Black);
            // This panel spans heights 0.62 to 0.82, leaving a dark border around the tail lamps
            // at 0.66 to 0.78.
            kit.OnEnd(kit.trim, false, 0f, 0.72f, 1.7f, 0.2f, TrimColors.Black, lift: 0.006f);
            kit.OnEnd(kit.trim, false, 0f, 0.36f, 1.8f, 0.16f, TrimColors.Black);
            // Pop-up lamps, raised.
            foreach (var x in new[] { -0.56f, 0.56f })
            {
                // White on the paint builder shows as body colour. The pod top at 0.72 clears the
                // hood, which is about 0.62 high at z = 1.58.
                kit.paint.AddBox(new Vector3(0.4f, 0.12f, 0.3f), new Vector3(x, 0.66f, 1.58f), Color.white);
                // The pod's front face is at 1.58 + 0.15 = 1.73, exactly where the 1 cm thick lens
                // begins.
                kit.lamps.AddBox(new Vector3(0.32f, 0.07f, 0.01f), new Vector3(x, 0.67f, 1.735f), TrimColors.HeadLens);
            }
            // Louvres over the rear glass.
            for (var i = 0; i < 6; i++)
            {
                // Sampling slat centres keeps both end slats off the glass edges: t runs from
                // 0.083 to 0.917, so z runs from -0.73 to -1.39.
                var t = (i + 0.5f) / 6f;
                var z = -0.66f - t * 0.8f;
                // Falls 0.34 over 0.8 of length, close to the rear glass slope of 0.39 over 0.9,
                // so the slats stay nearly parallel to it.
                var y = 1.17f - t * 0.34f;
                kit.trim.AddBox(new Vector3(1.0f, 0.02f, 0.05f), new Vector3(0f, y + 0.025f, z), TrimColors.Black);
            }
            kit.OnFlank(kit.trim, -2f, 1.9f, 0.62f, 0.65f, Hex("#E53935"));
            kit.Exhausts(0.5f, 0.27f, 0.05f);
        },
    };
}
