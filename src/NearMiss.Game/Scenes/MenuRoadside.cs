namespace NearMiss.Game;

/// <summary>What lines the main screen's road: verges, rails, lamp posts and trees, and the hills beyond.</summary>
internal static class MenuRoadside
{
    private static readonly Color Grass = new(0.32f, 0.52f, 0.26f), Verge = new(0.55f, 0.55f, 0.5f), Rail = new(0.78f, 0.8f, 0.83f);
    private static readonly Color Pole = new(0.35f, 0.37f, 0.4f), Trunk = new(0.35f, 0.24f, 0.15f), Leaves = new(0.18f, 0.42f, 0.2f);
    private static readonly Color LampLight = new(1f, 0.92f, 0.7f);

    /// <summary>How far the lamp posts stand back from the road's edge.</summary>
    public const float PostSetBack = 4.8f;

    public static Mesh Ground(float behind, float ahead)
    {
        var b = new MeshBuilder();
        b.AddPlane(new Vector2(900f, behind + ahead + 400f), new Vector3(0f, 0f, (ahead - behind) * 0.5f), Grass);
        return b.ToMesh("MenuGround");
    }

    public static Mesh Build(float roadWidth, float behind, float ahead, float repeat)
    {
        var b = new MeshBuilder();
        float half = roadWidth * 0.5f, length = behind + ahead, mid = (ahead - behind) * 0.5f;
        foreach (float side in new[] { -1f, 1f })
        {
            b.AddBox(new Vector3(3f, 0.04f, length), new Vector3(side * (half + 1.5f), 0.02f, mid), Verge);
            b.AddBox(new Vector3(0.12f, 0.32f, length), new Vector3(side * (half + 0.9f), 0.6f, mid), Rail);
        }
        // One pattern per repeat: a lamp each side and four trees at set spots, so the stretch can jump by it.
        for (float z = -behind; z < ahead; z += repeat)
        {
            // The posts stand outside the circle the main screen's camera flies, so none ever comes between
            // it and the car; long arms still bring the lamps over the road's edge.
            foreach (float side in new[] { -1f, 1f })
            {
                b.AddBox(new Vector3(0.18f, 7f, 0.18f), new Vector3(side * (half + PostSetBack), 3.5f, z), Pole);
                b.AddBox(new Vector3(PostSetBack + 0.5f, 0.14f, 0.2f), new Vector3(side * (half + PostSetBack * 0.5f - 0.25f), 7f, z), Pole);
            }
            for (int k = 0; k < 4; k++)
            {
                float side = k % 2 == 0 ? -1f : 1f;
                float x = side * (half + 8f + 6f * ((k * 7) % 5));
                Tree(b, new Vector3(x, 0f, z + k * repeat / 4f + 3f), 1f + 0.25f * (k % 3));
            }
        }
        return b.ToMesh("MenuRoadside");
    }

    public static Mesh LampHeads(float roadWidth, float behind, float ahead, float repeat)
    {
        var b = new MeshBuilder();
        float half = roadWidth * 0.5f;
        for (float z = -behind; z < ahead; z += repeat)
            foreach (float side in new[] { -1f, 1f })
                b.AddBox(new Vector3(0.9f, 0.12f, 0.35f), new Vector3(side * (half - 0.2f), 6.9f, z), LampLight);
        return b.ToMesh("MenuLampHeads");
    }

    public static Mesh Hills()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 16; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float x = side * (230f + 45f * (i % 3));
            float z = -150f + i * 50f;
            float h = 26f + 12f * ((i * 5) % 4);
            var shade = Color.Lerp(new Color(0.2f, 0.34f, 0.24f), new Color(0.3f, 0.36f, 0.42f), (i % 4) / 3f);
            b.AddCone(80f + 12f * (i % 3), h, 7, Axis.Y, new Vector3(x, h * 0.5f - 2f, z), shade);
        }
        return b.ToMesh("MenuHills");
    }

    private static void Tree(MeshBuilder b, Vector3 at, float scale)
    {
        b.AddBox(new Vector3(0.35f, 1.6f, 0.35f) * scale, at + new Vector3(0f, 0.8f * scale, 0f), Trunk);
        b.AddCone(1.6f * scale, 3.6f * scale, 7, Axis.Y, at + new Vector3(0f, 3.2f * scale, 0f), Leaves);
        b.AddCone(1.2f * scale, 2.6f * scale, 7, Axis.Y, at + new Vector3(0f, 4.6f * scale, 0f), Leaves);
    }
}
