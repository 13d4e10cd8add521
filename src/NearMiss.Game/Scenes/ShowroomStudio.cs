namespace NearMiss.Game;

/// <summary>
/// The garage's studio around the turntable: a dark floor, a curved backdrop, straight side walls back past
/// the camera and a dark ceiling with strip lights set in it. A tall or wide window shows more of the room
/// than the 16:9 frame, so the room is closed wherever the garage camera can look.
/// </summary>
internal static class ShowroomStudio
{
    private static readonly Color Floor = new(0.09f, 0.1f, 0.12f), Wall = new(0.13f, 0.15f, 0.2f), Table = new(0.2f, 0.21f, 0.24f);
    private static readonly Color Ceiling = new(0.07f, 0.075f, 0.09f), Housing = new(0.16f, 0.17f, 0.2f);
    private const float WallRadius = 10f, CeilingHeight = 7f, Thickness = 0.3f;

    /// <summary>The side walls and the ceiling run back this far behind the turntable, past every garage view point.</summary>
    private const float RoomBack = -24f;

    /// <summary>The walls reach into the ceiling slab, so no wall top is flush with the ceiling's underside.</summary>
    private const float WallHeight = CeilingHeight + 0.15f;

    private const int CeilingBars = 5;
    private const float BarSpacing = 1.6f, BarLength = 14f, BarMiddle = -2f;

    public static Mesh Room()
    {
        var b = new MeshBuilder();
        b.AddPlane(new Vector2(60f, 60f), Vector3.Zero, Floor);
        b.AddCylinder(3.3f, 0.12f, 32, Axis.Y, new Vector3(0f, 0.06f, 0f), Table);
        // A half ring of wall panels behind the car, as seen from the garage camera.
        const int panels = 14;
        for (int i = 0; i < panels; i++)
        {
            float a = MathF.PI * (i + 0.5f) / panels - MathF.PI / 2f;
            var at = new Vector3(MathF.Sin(a) * WallRadius, WallHeight * 0.5f, MathF.Cos(a) * WallRadius);
            var turn = Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(at);
            b.AddBox(new Vector3(2.3f, WallHeight, Thickness), Vector3.Zero, Wall, turn);
        }
        // The ring's open ends run on straight back past the camera, and a wall closes the room behind it.
        float sideLength = -RoomBack + 0.3f;
        foreach (float side in new[] { -1f, 1f })
            b.AddBox(new Vector3(Thickness, WallHeight, sideLength), new Vector3(side * WallRadius, WallHeight * 0.5f, RoomBack + sideLength * 0.5f), Wall);
        b.AddBox(new Vector3(2f * WallRadius + Thickness, WallHeight, Thickness), new Vector3(0f, WallHeight * 0.5f, RoomBack), Wall);

        float span = 2f * WallRadius + 2f * Thickness, depth = WallRadius - RoomBack + 2f * Thickness;
        b.AddBox(new Vector3(span, Thickness, depth), new Vector3(0f, CeilingHeight + Thickness * 0.5f, (WallRadius + RoomBack) * 0.5f), Ceiling);
        // Each ceiling light sits in a housing that reaches up into the slab; the glowing bar is in the strips.
        for (int i = 0; i < CeilingBars; i++)
            b.AddBox(new Vector3(0.45f, 0.25f, BarLength + 0.3f), new Vector3(BarX(i), CeilingHeight - 0.05f, BarMiddle), Housing);
        return b.ToMesh("Studio");
    }

    public static Mesh LightStrips()
    {
        var b = new MeshBuilder();
        var accent = new Color(1f, 0.45f, 0.12f);
        b.AddCylinder(3.45f, 0.05f, 32, Axis.Y, new Vector3(0f, 0.025f, 0f), accent);
        const int panels = 14;
        for (int i = 0; i < panels; i++)
        {
            float a = MathF.PI * (i + 0.5f) / panels - MathF.PI / 2f;
            var at = new Vector3(MathF.Sin(a) * (WallRadius - 0.2f), 2.4f, MathF.Cos(a) * (WallRadius - 0.2f));
            var turn = Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(at);
            b.AddBox(new Vector3(2.3f, 0.08f, 0.05f), Vector3.Zero, accent, turn);
            b.AddBox(new Vector3(0.08f, 3.2f, 0.05f), new Vector3(1.1f, 2.6f, 0f), new Color(0.8f, 0.85f, 1f), turn);
        }
        // The accent line carries on along the side walls.
        foreach (float side in new[] { -1f, 1f })
            b.AddBox(new Vector3(0.05f, 0.08f, -RoomBack), new Vector3(side * (WallRadius - 0.2f), 2.4f, RoomBack * 0.5f), accent);
        // Hanging from the housings' undersides (at CeilingHeight - 0.175) and reaching into them.
        for (int i = 0; i < CeilingBars; i++)
            b.AddBox(new Vector3(0.25f, 0.08f, BarLength), new Vector3(BarX(i), CeilingHeight - 0.2f, BarMiddle), new Color(0.95f, 0.97f, 1f));
        return b.ToMesh("StudioLights");
    }

    private static float BarX(int i) => (i - (CeilingBars - 1) * 0.5f) * BarSpacing;
}
