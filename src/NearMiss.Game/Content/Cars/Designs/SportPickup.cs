/*
 * Describes a pickup whose bed is a dip in the side profile: upper drops to 0.98 between z = -0.6
 * and -2.55. That dip cuts across the full width, so the details callback adds the side walls
 * back, then the liner and rails. Widths of the walls, liner and side steps follow design.width,
 * but their z and y values are literals that must be kept in step with upper.
 */
using static NearMiss.Game.Sketch;

namespace NearMiss.Game;

/// <summary>Car 9: a street pickup: tall nose, crew cab, open bed with rails, big wheels and a roof light bar.</summary>
internal static class SportPickup
{
    public static CarDesign Create() => new()
    {
        style = "Pickup",
        stockPaint = Hex("#E53935"),
        width = 2.04f,
        sill = 0.45f,
        sideTaper = 0.97f,
        frontAxle = 1.75f,
        rearAxle = -1.65f,
        frontWheelRadius = 0.44f,
        rearWheelRadius = 0.44f,
        tyreWidth = 0.32f,
        rimRatio = 0.62f,
        archClearance = 0.07f,
        wheelInset = 0f,
        upper =
        [
            P(2.64f, 0.5f), P(2.68f, 1.12f), P(2.58f, 1.2f), P(1.2f, 1.3f), P(-0.55f, 1.3f),
            P(-0.6f, 0.98f), P(-2.55f, 0.98f), P(-2.56f, 1.28f), P(-2.66f, 1.28f), P(-2.68f, 0.5f),
        ],
        cabin = [P(1.2f, 1.3f), P(0.55f, 1.82f), P(-0.45f, 1.84f), P(-0.55f, 1.3f)],
        cabinWidth = 1.78f,
        roofWidth = 1.6f,
        pillars = [0.1f],
        hoodFront = P(2.58f, 1.2f),
        hoodBack = P(1.2f, 1.3f),
        hoodWidth = 0.66f,
        spoilerMount = P(-2.61f, 1.28f),
        roofRear = P(-0.45f, 1.84f),
        headLamps = [new(0.7f, 1.02f, 0.36f, 0.14f)],
        tailLamps = [new(0.92f, 1.1f, 0.12f, 0.3f)],
        details = kit =>
        {
            var d = kit.design;
            kit.Grille(0.9f, 1.0f, 0.26f, TrimColors.Chrome, 2);
            kit.OnEnd(kit.trim, true, 0f, 0.6f, 2.0f, 0.18f, TrimColors.Silver, lift: 0.03f);
            kit.OnEnd(kit.trim, false, 0f, 0.62f, 2.0f, 0.16f, TrimColors.Silver, lift: 0.03f);
            // The bed: side walls, a dark liner and the rails along the top.
            foreach (var x in new[] { -1f, 1f })
            {
                // Fills the dip exactly: height 1.14 ± 0.16 gives 0.98 to 1.30, and z -1.575 ±
                // 0.975 gives -0.6 to -2.55.
                kit.paint.AddBox(new Vector3(0.07f, 0.32f, 1.95f), new Vector3(x * (d.width * 0.5f - 0.05f), 1.14f, -1.575f), Color.white);
                kit.trim.Rod(new Vector3(x * 0.95f, 1.32f, -0.65f), new Vector3(x * 0.95f, 1.32f, -2.5f), 0.05f, TrimColors.Black);
            }
            // The underside at 0.985 clears the 0.98 bed floor, so the surfaces don't coincide.
            // Half the width is 0.92, just inside the walls' inner faces at 0.935.
            kit.trim.AddBox(new Vector3(d.width - 0.2f, 0.01f, 1.9f), new Vector3(0f, 0.99f, -1.575f), TrimColors.Black);
            kit.trim.AddBox(new Vector3(1.4f, 0.1f, 0.16f), new Vector3(0f, 1.9f, 0.35f), TrimColors.Black);
            // Lamp centres fall at -0.45, -0.15, 0.15 and 0.45, symmetric about the middle. Their
            // backs at z = 0.43 meet the bar's front face.
            for (var i = 0; i < 4; i++)
                kit.lamps.AddBox(new Vector3(0.2f, 0.06f, 0.02f), new Vector3(-0.45f + i * 0.3f, 1.9f, 0.44f), TrimColors.Amber);
            kit.Fender(kit.trim, true, 0.07f, 0.26f, 0.04f, TrimColors.Black);
            kit.Fender(kit.trim, false, 0.07f, 0.26f, 0.04f, TrimColors.Black);
            // The steps run from z = -1.0 to 1.1, between the tyres, whose near edges are at -1.21
            // and 1.31.
            kit.Pair(kit.trim, new Vector3(0.18f, 0.05f, 2.1f), new Vector3(d.width * 0.5f + 0.07f, 0.42f, 0.05f), TrimColors.Chrome);
            kit.Exhausts(0.7f, 0.5f, 0.06f, pair: false);
        },
    };
}
