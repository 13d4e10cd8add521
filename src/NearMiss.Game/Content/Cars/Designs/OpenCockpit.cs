namespace NearMiss.Game;

/// <summary>The cockpit of an open car: tub, framed windscreen, seats with headrest fairings and roll hoops.</summary>
internal static class OpenCockpit
{
    public static void Build(CarKit kit, Vector2 screenFoot, Vector2 screenTop, float seatsZ, float floorY, float rearZ)
    {
        var half = kit.HalfWidth(floorY) - 0.12f;
        // The tub: a dark floor laid on the deck between the windscreen and the fairings.
        kit.trim.AddBox(new Vector3(half * 2f, 0.02f, screenFoot.X - rearZ), new Vector3(0f, floorY + 0.005f, (screenFoot.X + rearZ) * 0.5f), TrimColors.Interior);
        Windscreen(kit, screenFoot, screenTop, kit.HalfWidth(floorY) - 0.08f);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * half * 0.48f;
            kit.trim.AddBox(new Vector3(0.44f, 0.1f, 0.48f), new Vector3(x, floorY + 0.06f, seatsZ), TrimColors.Seat);
            kit.trim.AddTaperedBox(new Vector2(0.44f, 0.12f), new Vector2(0.38f, 0.1f), 0.46f, new Vector3(x, floorY + 0.3f, seatsZ - 0.26f), TrimColors.Seat, topOffsetZ: -0.06f);
            // Headrest fairing in body colour, with a roll hoop just ahead of it.
            kit.paint.AddTaperedBox(new Vector2(0.42f, 0.7f), new Vector2(0.2f, 0.3f), 0.22f, new Vector3(x, floorY + 0.11f, rearZ - 0.3f), Color.white, topOffsetZ: 0.15f);
            var hoop = new Vector3(0f, floorY, rearZ - 0.02f);
            kit.trim.Rod(hoop + new Vector3(x - 0.18f, 0f, 0f), hoop + new Vector3(x - 0.18f, 0.38f, 0f), 0.05f, TrimColors.Silver);
            kit.trim.Rod(hoop + new Vector3(x + 0.18f, 0f, 0f), hoop + new Vector3(x + 0.18f, 0.38f, 0f), 0.05f, TrimColors.Silver);
            kit.trim.Rod(hoop + new Vector3(x - 0.2f, 0.38f, 0f), hoop + new Vector3(x + 0.2f, 0.38f, 0f), 0.05f, TrimColors.Silver);
        }
        // Steering wheel in front of the left-hand seat.
        kit.trim.AddCylinder(0.17f, 0.03f, 10, Axis.Z, new Vector3(-half * 0.48f, floorY + 0.3f, seatsZ + 0.55f), TrimColors.Black,
            capColor: TrimColors.Interior);
    }

    private static void Windscreen(CarKit kit, Vector2 foot, Vector2 top, float half)
    {
        var outward = new Vector3(0f, foot.X - top.X, top.Y - foot.Y);
        kit.trim.Facing(
        [
            new Vector3(-half + 0.05f, foot.Y + 0.03f, foot.X), new Vector3(half - 0.05f, foot.Y + 0.03f, foot.X),
            new Vector3(half - 0.1f, top.Y - 0.03f, top.X), new Vector3(-half + 0.1f, top.Y - 0.03f, top.X),
        ], outward, TrimColors.Glass);
        foreach (var side in new[] { -1f, 1f })
            kit.trim.Rod(new Vector3(side * half, foot.Y, foot.X), new Vector3(side * (half - 0.06f), top.Y, top.X), 0.05f, TrimColors.Black);
        kit.trim.Rod(new Vector3(-half + 0.05f, top.Y, top.X), new Vector3(half - 0.05f, top.Y, top.X), 0.05f, TrimColors.Black);
    }
}
