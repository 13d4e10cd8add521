namespace NearMiss.Game;

/// <summary>Houses, barns, sheds and towers.</summary>
internal static class Buildings
{
    /// <summary>
    /// A house with a gable roof whose ridge runs along its width (x before turning by
    /// <paramref name="yaw"/>). <paramref name="size"/> is the body's width, wall height and depth.
    /// </summary>
    public static void House(MeshBuilder b, Vector3 foot, Vector3 size, float yaw, Color wall, Color roof, float roofHeight = -1f)
    {
        var m = Place.At(foot, yaw);
        var rh = roofHeight < 0f ? size.Z * 0.45f : roofHeight;
        b.AddBox(size, new Vector3(0f, size.Y / 2f, 0f), wall, m);
        var d = size.Z / 2f + 0.35f;
        ReadOnlySpan<Vector2> gable = [new(-d, 0f), new(d, 0f), new(0f, rh)];
        b.AddExtrusion(gable, size.X + 0.5f, new Vector3(0f, size.Y - 0.05f, 0f), roof, m);
        var dark = new Color(wall.r * 0.35f, wall.g * 0.37f, wall.b * 0.42f);
        b.AddBox(new Vector3(1.0f, 2.0f, 0.1f), new Vector3(0f, 1.0f, -size.Z / 2f), dark, m);
        for (var side = -1; side <= 1; side += 2)
            b.AddBox(new Vector3(1.1f, 1.0f, 0.1f), new Vector3(side * size.X * 0.3f, size.Y * 0.6f, -size.Z / 2f), dark, m);
    }

    /// <summary>A barn: a tall body, a steep roof and a big door.</summary>
    public static void Barn(MeshBuilder b, Vector3 foot, float yaw, Color wall, Color roof)
    {
        House(b, foot, new Vector3(12f, 6f, 9f), yaw, wall, roof, 4.5f);
        b.AddBox(new Vector3(4f, 4.4f, 0.12f), new Vector3(0f, 2.2f, -4.52f), Color.FromHex("#F2EEE6"), Place.At(foot, yaw));
    }

    /// <summary>A round silo with a dome.</summary>
    public static void Silo(MeshBuilder b, Vector3 foot, float height, float radius, Color body, Color dome)
    {
        b.AddCylinder(radius, height, 8, Axis.Y, foot + new Vector3(0f, height / 2f, 0f), body);
        b.AddSphere(radius, 8, 4, foot + new Vector3(0f, height, 0f), dome);
    }

    /// <summary>A long low shed with a shallow roof: warehouses, barns for machines, factory halls.</summary>
    public static void Shed(MeshBuilder b, Vector3 foot, Vector3 size, float yaw, Color wall, Color roof)
    {
        var m = Place.At(foot, yaw);
        b.AddBox(size, new Vector3(0f, size.Y / 2f, 0f), wall, m);
        var d = size.Z / 2f + 0.3f;
        ReadOnlySpan<Vector2> pitch = [new(-d, 0f), new(d, 0f), new(0f, size.Z * 0.12f)];
        b.AddExtrusion(pitch, size.X + 0.4f, new Vector3(0f, size.Y, 0f), roof, m);
        for (var x = -size.X / 2f + 4f; x < size.X / 2f - 2f; x += 8f)
        {
            // A door by the corner stops short of it, or its edge would flicker against the end wall.
            var width = MathF.Min(4f, size.X / 2f - 0.1f - x);
            b.AddBox(new Vector3(width, size.Y * 0.6f, 0.12f), new Vector3(x + width / 2f, size.Y * 0.3f, -size.Z / 2f), new Color(roof.r * 0.8f, roof.g * 0.8f, roof.b * 0.8f), m);
        }
    }

    /// <summary>
    /// A block of offices or flats: walls with the scene's windows (tiled to the block's size, so floors
    /// keep their height) and a flat roof with a plant room on top.
    /// </summary>
    public static void Tower(SceneryCanvas c, Vector3 foot, Vector3 size, Color tint, Color roof)
    {
        c[Surface.Facade].AddMesh(FacadeWalls(size), Matrix4x4.CreateTranslation(foot), tint);
        c.props.AddBox(new Vector3(size.X + 0.4f, 0.5f, size.Z + 0.4f), foot + new Vector3(0f, size.Y + 0.25f, 0f), roof);
        if (size.Y > 16f)
            c.props.AddBox(new Vector3(size.X * 0.4f, 2.5f, size.Z * 0.4f), foot + new Vector3(size.X * 0.1f, size.Y + 1.75f, 0f), roof);
    }

    // Four walls whose texture repeats once per tile of windows, so a wide block shows more windows, not wider ones.
    private static Mesh FacadeWalls(Vector3 size)
    {
        var h = size / 2f;
        Span<Vector3> normals = [-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX];
        var positions = new Vector3[16];
        var faceNormals = new Vector3[16];
        var uvs = new Vector2[16];
        var triangles = new int[24];
        for (var f = 0; f < 4; f++)
        {
            var n = normals[f];
            var right = Vector3.Cross(n, Vector3.UnitY);
            var width = MathF.Abs(Vector3.Dot(right, size));
            var bottomLeft = new Vector3(n.X * h.X, 0f, n.Z * h.Z) - right * (width / 2f);
            var up = new Vector3(0f, size.Y, 0f);
            var u = MathF.Max(1f, MathF.Round(width / FacadeLook.TileWidth * 4f)) / 4f;
            var v = MathF.Max(0.25f, MathF.Round(size.Y / FacadeLook.TileHeight * 4f) / 4f);
            Span<Vector3> corners = [bottomLeft, bottomLeft + up, bottomLeft + up + right * width, bottomLeft + right * width];
            Span<Vector2> cornerUvs = [new(0f, 0f), new(0f, v), new(u, v), new(u, 0f)];
            for (var k = 0; k < 4; k++)
            {
                positions[4 * f + k] = corners[k];
                faceNormals[4 * f + k] = n;
                uvs[4 * f + k] = cornerUvs[k];
            }
            ReadOnlySpan<int> fan = [0, 1, 2, 0, 2, 3];
            for (var k = 0; k < 6; k++)
                triangles[6 * f + k] = 4 * f + fan[k];
        }
        var mesh = new Mesh { vertices = positions, normals = faceNormals, uv = uvs };
        mesh.triangles = triangles;
        return mesh;
    }
}
