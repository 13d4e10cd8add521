namespace NearMiss.Game;

/// <summary>
/// The ten underglow kits of one car: a pool of light on the road that fades out past the body, and a
/// lit tube under each sill that shows from the side. Eight single colours, one two-tone, one rainbow.
/// </summary>
internal static class NeonMeshes
{
    private const float Height = 0.03f;
    private const float Spill = 0.5f;

    private static readonly Color[][] Kits =
    [
        [new(0f, 0.9f, 1f)],
        [new(1f, 0.1f, 0.85f)],
        [new(0.45f, 1f, 0.1f)],
        [new(1f, 0.1f, 0.08f)],
        [new(0.15f, 0.35f, 1f)],
        [new(0.62f, 0.2f, 1f)],
        [new(1f, 0.62f, 0.05f)],
        [new(0.95f, 0.97f, 1f)],
        [new(1f, 0.2f, 0.7f), new(0.1f, 0.5f, 1f)],
        [new(1f, 0.15f, 0.1f), new(1f, 0.85f, 0.1f), new(0.2f, 1f, 0.3f), new(0.1f, 0.8f, 1f), new(0.35f, 0.3f, 1f), new(1f, 0.2f, 0.9f)],
    ];

    public static int kitCount => Kits.Length;

    /// <summary>The main colour of kit <paramref name="index"/> (its front colour for mixed kits).</summary>
    public static Color KitColor(int index) => Kits[index][0];

    /// <summary>Every colour of kit <paramref name="index"/>, front first.</summary>
    public static IReadOnlyList<Color> KitColors(int index) => Kits[index];

    public static Mesh[] Build(CarDesign d, string name)
    {
        var meshes = new Mesh[Kits.Length];
        for (var i = 0; i < Kits.Length; i++)
        {
            var b = new MeshBuilder();
            b.AddMesh(Pool(d, Kits[i]), Matrix4x4.Identity);
            Tubes(b, d, Kits[i]);
            meshes[i] = b.ToMesh($"{name} neon {i + 1}");
        }
        return meshes;
    }

    /// <summary>
    /// A grid of 4 columns across and a row per colour stop along: inside the footprint at full strength,
    /// fading to nothing at the outer rim.
    /// </summary>
    private static Mesh Pool(CarDesign d, Color[] stops)
    {
        float halfIn = d.width * 0.5f - 0.05f, halfOut = halfIn + Spill;
        float front = d.Front - 0.25f, rear = d.Rear + 0.25f;
        var rows = new List<(float z, Color c, bool rim)> { (rear - Spill, stops[^1], true) };
        var bands = Math.Max(stops.Length - 1, 1);
        for (var k = 0; k <= bands; k++)
        {
            var t = (float)k / bands;
            rows.Add((rear + (front - rear) * t, stops[Math.Max(0, stops.Length - 1 - k)], false));
        }
        rows.Add((front + Spill, stops[0], true));
        float[] xs = [-halfOut, -halfIn, halfIn, halfOut];
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        foreach (var (z, c, rim) in rows)
        {
            for (var i = 0; i < 4; i++)
            {
                vertices.Add(new Vector3(xs[i], Height, z));
                colors.Add(c.WithAlpha(rim || i == 0 || i == 3 ? 0f : 0.85f));
            }
        }
        var triangles = new List<int>();
        for (var j = 0; j < rows.Count - 1; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                int a = j * 4 + i, b = a + 4;
                // Seen from above with +Z up the screen, a -> b -> b + 1 runs clockwise.
                triangles.AddRange([a, b, b + 1, a, b + 1, a + 1]);
            }
        }
        var mesh = new Mesh
        {
            vertices = [.. vertices],
            normals = [.. Enumerable.Repeat(Vector3.UnitY, vertices.Count)],
            uv = new Vector2[vertices.Count],
            colors = [.. colors],
        };
        mesh.triangles = [.. triangles];
        return mesh;
    }

    private static void Tubes(MeshBuilder b, CarDesign d, Color[] stops)
    {
        var length = (d.frontAxle - d.rearAxle) * 0.62f;
        var x = d.width * 0.5f - 0.12f;
        var y = MathF.Max(d.sill - 0.03f, 0.07f);
        foreach (var side in new[] { -x, x })
            b.AddBox(new Vector3(0.035f, 0.035f, length), new Vector3(side, y, (d.frontAxle + d.rearAxle) * 0.5f), stops[0]);
        b.AddBox(new Vector3(d.width * 0.6f, 0.035f, 0.035f), new Vector3(0f, y, d.frontAxle + 0.35f), stops[0]);
        b.AddBox(new Vector3(d.width * 0.6f, 0.035f, 0.035f), new Vector3(0f, y, d.rearAxle - 0.35f), stops[^1]);
    }
}
