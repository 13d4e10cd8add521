namespace NearMiss.Game;

/// <summary>
/// Boxes for props that stand square to the road. The race camera always looks down the road (+z), so a
/// prop's back (+z) and bottom are never seen; leaving them out saves a third of the vertices, which is
/// what software GL pays for on the many posts, rails and crates of a segment.
/// </summary>
internal static class FacingBox
{
    public static MeshBuilder AddFacingBox(this MeshBuilder b, Vector3 size, Vector3 center, Color color) =>
        b.AddFacingBox(size, center, color, color);

    public static MeshBuilder AddFacingBox(this MeshBuilder b, Vector3 size, Vector3 center, Color sides, Color front)
    {
        var h = size / 2f;
        float x0 = center.X - h.X, x1 = center.X + h.X;
        float y0 = center.Y - h.Y, y1 = center.Y + h.Y;
        float z0 = center.Z - h.Z, z1 = center.Z + h.Z;
        b.AddQuad(new(x0, y0, z0), new(x0, y1, z0), new(x1, y1, z0), new(x1, y0, z0), front);
        b.AddQuad(new(x1, y0, z0), new(x1, y1, z0), new(x1, y1, z1), new(x1, y0, z1), sides);
        b.AddQuad(new(x0, y0, z1), new(x0, y1, z1), new(x0, y1, z0), new(x0, y0, z0), sides);
        b.AddQuad(new(x0, y1, z0), new(x0, y1, z1), new(x1, y1, z1), new(x1, y1, z0), sides);
        return b;
    }
}
