namespace NearMiss.Game;

/// <summary>
/// The ten bonnet parts of the shop, laid on one car's bonnet: scoops, nostrils, stripes, carbon, a bulge,
/// louvres, a gold stripe, a shaker, flames and heat extractors.
/// </summary>
internal static class HoodMeshes
{
    private static readonly Color Gold = Color.FromHex("#E0A526");
    private static readonly Color Flame = Color.FromHex("#FF6A00");
    private static readonly Color FlameTip = Color.FromHex("#FFD21F");

    public static Mesh[] Build(CarKit kit, string name)
    {
        var d = kit.design;
        var along = d.hoodFront - d.hoodBack;
        var length = along.Length() * 0.92f;
        var mid = (d.hoodFront + d.hoodBack) * 0.5f;
        var width = kit.HalfWidth(mid.Y) * 2f * d.hoodWidth;
        var forward = Vector3.Normalize(new Vector3(0f, along.Y, along.X));
        var up = Vector3.Cross(forward, Vector3.UnitX);
        // Local frame on the bonnet: x across, y off the surface, z toward the nose.
        var frame = new Matrix4x4(
            1, 0, 0, 0,
            up.X, up.Y, up.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, mid.Y + up.Y * 0.012f, mid.X + up.Z * 0.012f, 1);
        var meshes = new Mesh[10];
        for (var i = 0; i < meshes.Length; i++)
        {
            var b = new MeshBuilder();
            Shape(b, i, length, width, frame);
            meshes[i] = b.ToMesh($"{name} hood {i + 1}");
        }
        return meshes;
    }

    private static void Shape(MeshBuilder b, int index, float l, float w, Matrix4x4 m)
    {
        switch (index)
        {
            case 0: // centre scoop, open to the front
                b.AddWedge(new Vector3(0.46f, 0.11f, l * 0.42f), new Vector3(0f, 0.055f, l * 0.05f), TrimColors.Carbon, m);
                Mouth(b, 0f, 0.2f, 0.01f, 0.1f, l * 0.26f + 0.005f, m);
                break;
            case 1: // twin nostrils
                foreach (var x in new[] { -w * 0.22f, w * 0.22f })
                {
                    b.AddWedge(new Vector3(0.2f, 0.06f, l * 0.3f), new Vector3(x, 0.03f, l * 0.2f), TrimColors.Black, m);
                    Mouth(b, x, 0.08f, 0.005f, 0.055f, l * 0.35f + 0.005f, m);
                }
                break;
            case 2: // twin racing stripes
                foreach (var x in new[] { -0.13f, 0.13f })
                    b.AddBox(new Vector3(0.15f, 0.006f, l), new Vector3(x, 0f, 0f), Color.white, m);
                break;
            case 3: // carbon bonnet with a woven look
                for (var i = 0; i < 4; i++)
                    for (var j = 0; j < 6; j++)
                        b.AddBox(new Vector3(w / 4f, 0.008f, l / 6f), new Vector3(-w * 0.375f + i * w / 4f, 0f, -l * 5f / 12f + j * l / 6f),
                            (i + j) % 2 == 0 ? TrimColors.Carbon : new Color(0.1f, 0.11f, 0.12f), m);
                break;
            case 4: // power bulge
                b.AddTaperedBox(new Vector2(w * 0.62f, l * 0.86f), new Vector2(w * 0.34f, l * 0.6f), 0.07f, new Vector3(0f, 0.035f, 0f), TrimColors.Black, m);
                break;
            case 5: // louvres behind the front axle
                b.AddBox(new Vector3(w * 0.56f, 0.006f, l * 0.42f), new Vector3(0f, 0f, -l * 0.18f), TrimColors.Grille, m);
                for (var k = 0; k < 7; k++)
                    b.AddBox(new Vector3(w * 0.54f, 0.03f, 0.025f), new Vector3(0f, 0.015f, -l * 0.36f + k * l * 0.06f), TrimColors.Carbon, m);
                break;
            case 6: // one gold stripe edged in black
                b.AddBox(new Vector3(0.34f, 0.006f, l), Vector3.Zero, Gold, m);
                foreach (var x in new[] { -0.2f, 0.2f })
                    b.AddBox(new Vector3(0.03f, 0.006f, l), new Vector3(x, 0f, 0f), TrimColors.Black, m);
                break;
            case 7: // shaker scoop standing through the bonnet
                b.AddBox(new Vector3(0.5f, 0.14f, 0.42f), new Vector3(0f, 0.07f, -l * 0.05f), TrimColors.Black, m);
                b.AddBox(new Vector3(0.52f, 0.03f, 0.44f), new Vector3(0f, 0.15f, -l * 0.05f), TrimColors.Chrome, m);
                Mouth(b, 0f, 0.21f, 0.02f, 0.12f, 0.211f - l * 0.05f, m);
                break;
            case 8: // flames licking back from the nose
                for (var k = 0; k < 3; k++)
                {
                    var z = l * (0.42f - k * 0.26f);
                    var half = w * (0.42f - k * 0.08f);
                    Chevron(b, half, 0.004f, z - 0.3f, z, k == 0 ? FlameTip : Flame, m);
                    Chevron(b, half * 0.6f, 0.008f, z - 0.36f, z - 0.12f, Flame, m);
                }
                break;
            default: // heat extractors either side of a carbon spine
                foreach (var x in new[] { -w * 0.27f, w * 0.27f })
                {
                    b.AddBox(new Vector3(w * 0.3f, 0.006f, l * 0.36f), new Vector3(x, 0f, l * 0.05f), TrimColors.Grille, m);
                    for (var k = 0; k < 5; k++)
                        b.AddBox(new Vector3(0.025f, 0.02f, l * 0.34f), new Vector3(x - w * 0.12f + k * w * 0.06f, 0.01f, l * 0.05f), TrimColors.Carbon, m);
                }
                b.AddBox(new Vector3(0.12f, 0.01f, l), Vector3.Zero, TrimColors.Carbon, m);
                break;
        }
    }

    /// <summary>The dark opening on the front face of a scoop, centred at x, half as wide as given.</summary>
    private static void Mouth(MeshBuilder b, float x, float halfWidth, float y0, float y1, float z, Matrix4x4 m) =>
        b.Facing([new(x - halfWidth, y0, z), new(x - halfWidth, y1, z), new(x + halfWidth, y1, z), new(x + halfWidth, y0, z)], Vector3.UnitZ, TrimColors.Grille, m);

    /// <summary>A flat arrowhead on the bonnet pointing to the nose.</summary>
    private static void Chevron(MeshBuilder b, float halfWidth, float y, float back, float tip, Color color, Matrix4x4 m) =>
        b.Facing([new(-halfWidth, y, back), new(0f, y, tip), new(halfWidth, y, back)], Vector3.UnitY, color, m);
}
