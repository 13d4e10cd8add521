namespace NearMiss.Game;

/// <summary>The garage's studio around the turntable: a dark floor, a curved backdrop and strip lights.</summary>
internal static class ShowroomStudio
{
    private static readonly Color Floor = new(0.09f, 0.1f, 0.12f), Wall = new(0.13f, 0.15f, 0.2f), Table = new(0.2f, 0.21f, 0.24f);
    private const float WallRadius = 10f, WallHeight = 7f;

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
            b.AddBox(new Vector3(2.3f, WallHeight, 0.3f), Vector3.Zero, Wall, turn);
        }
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
        for (int i = -2; i <= 2; i++)
            b.AddBox(new Vector3(0.25f, 0.08f, 8f), new Vector3(i * 1.6f, 6.5f, 0f), new Color(0.95f, 0.97f, 1f));
        return b.ToMesh("StudioLights");
    }
}
