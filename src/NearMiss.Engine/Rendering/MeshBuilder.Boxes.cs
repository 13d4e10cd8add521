using System.Numerics;

namespace NearMiss.Engine;

public sealed partial class MeshBuilder
{
    // Corner i of a box-like solid sits at +X when bit 0 is set, +Y for bit 1, +Z for bit 2.
    // Faces in the order +X, -X, +Y, -Y, +Z, -Z, each listed clockwise from outside.
    private static readonly int[] HexFaces =
    [
        1, 3, 7, 5,
        0, 4, 6, 2,
        2, 6, 7, 3,
        0, 1, 5, 4,
        4, 5, 7, 6,
        0, 2, 3, 1,
    ];

    /// <summary>An axis-aligned box, one colour.</summary>
    public MeshBuilder AddBox(Vector3 size, Vector3 center, Color color, Matrix4x4? transform = null)
    {
        ReadOnlySpan<Color> colors = [color, color, color, color, color, color];
        return AddBox(size, center, colors, transform);
    }

    /// <summary>A box with a colour per face, ordered +X, -X, +Y, -Y, +Z, -Z.</summary>
    public MeshBuilder AddBox(Vector3 size, Vector3 center, ReadOnlySpan<Color> faceColors, Matrix4x4? transform = null)
    {
        var h = size * 0.5f;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = center + new Vector3((i & 1) != 0 ? h.X : -h.X, (i & 2) != 0 ? h.Y : -h.Y, (i & 4) != 0 ? h.Z : -h.Z);
        AddHexahedron(corners, faceColors, transform ?? Matrix4x4.Identity);
        return this;
    }

    /// <summary>
    /// A box whose top is smaller than its base and may lean forward: cabins, bonnets, roofs.
    /// <paramref name="bottom"/> and <paramref name="top"/> are the (x, z) sizes; the top is shifted by
    /// <paramref name="topOffsetZ"/> along z.
    /// </summary>
    public MeshBuilder AddTaperedBox(Vector2 bottom, Vector2 top, float height, Vector3 center, Color color,
        Matrix4x4? transform = null, float topOffsetZ = 0f)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var upper = (i & 2) != 0;
            var half = (upper ? top : bottom) * 0.5f;
            corners[i] = center + new Vector3(
                (i & 1) != 0 ? half.X : -half.X,
                upper ? height * 0.5f : -height * 0.5f,
                ((i & 4) != 0 ? half.Y : -half.Y) + (upper ? topOffsetZ : 0f));
        }
        ReadOnlySpan<Color> colors = [color, color, color, color, color, color];
        AddHexahedron(corners, colors, transform ?? Matrix4x4.Identity);
        return this;
    }

    /// <summary>A ramp: full height at +Z, sloping down to the base at -Z.</summary>
    public MeshBuilder AddWedge(Vector3 size, Vector3 center, Color color, Matrix4x4? transform = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        var h = size * 0.5f;
        Vector3 f0 = center + new Vector3(-h.X, -h.Y, -h.Z), f1 = center + new Vector3(h.X, -h.Y, -h.Z);
        Vector3 b0 = center + new Vector3(-h.X, -h.Y, h.Z), b1 = center + new Vector3(h.X, -h.Y, h.Z);
        Vector3 t0 = center + new Vector3(-h.X, h.Y, h.Z), t1 = center + new Vector3(h.X, h.Y, h.Z);
        AddFace([f0, f1, b1, b0], QuadUvs, color, m);
        AddFace([b0, b1, t1, t0], QuadUvs, color, m);
        AddFace([f0, t0, t1, f1], QuadUvs, color, m);
        AddFace([f1, t1, b1], default, color, m);
        AddFace([f0, b0, t0], default, color, m);
        return this;
    }

    private void AddHexahedron(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Color> faceColors, in Matrix4x4 transform)
    {
        if (faceColors.Length != 6)
            throw new ArgumentException("a box takes six face colours (+X, -X, +Y, -Y, +Z, -Z)", nameof(faceColors));
        Span<Vector3> face = stackalloc Vector3[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        for (var f = 0; f < 6; f++)
        {
            for (var k = 0; k < 4; k++)
                face[k] = corners[HexFaces[4 * f + k]];
            FaceUvs(face, f, uvs);
            AddFace(face, uvs, faceColors[f], transform);
        }
    }

    // Sides get v up and u running left to right as seen from outside, so window and sign textures
    // read the right way round; top and bottom map x and z.
    private static void FaceUvs(ReadOnlySpan<Vector3> face, int faceIndex, Span<Vector2> uvs)
    {
        var normal = faceIndex switch { 0 => Vector3.UnitX, 1 => -Vector3.UnitX, 4 => Vector3.UnitZ, 5 => -Vector3.UnitZ, _ => Vector3.Zero };
        var right = normal == Vector3.Zero ? Vector3.UnitX : Vector3.Cross(normal, Vector3.UnitY);
        var up = normal == Vector3.Zero ? Vector3.UnitZ : Vector3.UnitY;
        float uMin = float.MaxValue, uMax = float.MinValue, vMin = float.MaxValue, vMax = float.MinValue;
        foreach (var p in face)
        {
            uMin = MathF.Min(uMin, Vector3.Dot(p, right));
            uMax = MathF.Max(uMax, Vector3.Dot(p, right));
            vMin = MathF.Min(vMin, Vector3.Dot(p, up));
            vMax = MathF.Max(vMax, Vector3.Dot(p, up));
        }
        for (var k = 0; k < face.Length; k++)
        {
            uvs[k] = new Vector2(
                (Vector3.Dot(face[k], right) - uMin) / MathF.Max(uMax - uMin, 1e-6f),
                (Vector3.Dot(face[k], up) - vMin) / MathF.Max(vMax - vMin, 1e-6f));
        }
    }
}
