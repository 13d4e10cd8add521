/*
 * Builds placement matrices and beams for scenery. System.Numerics applies the left factor first,
 * hence scale, then turn, then move.
 */
namespace NearMiss.Game;

/// <summary>Placement matrices for props: turned about the vertical, then moved.</summary>
internal static class Place
{
    public static Matrix4x4 At(Vector3 position, float yawDegrees = 0f) =>
        Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 Scaled(Vector3 position, Vector3 scale, float yawDegrees = 0f) =>
        Matrix4x4.CreateScale(scale) * At(position, yawDegrees);

    /// <summary>A square beam from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Beam(MeshBuilder builder, Vector3 a, Vector3 b, float thickness, Color color)
    {
        var d = b - a;
        var length = d.Length();
        // Coinciding ends give no direction, and dividing by the length would yield NaN.
        if (length < 1e-4f) return;
        // An up vector parallel to the beam leaves its roll undefined, so near-vertical beams use
        // X.
        var rotation = Rotations.LookRotation(d / length, MathF.Abs(d.Y) > 0.99f * length ? Vector3.UnitX : Vector3.UnitY);
        var m = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((a + b) / 2f);
        // Extends a quarter thickness past both ends to close joints.
        builder.AddBox(new Vector3(thickness, thickness, length + thickness * 0.5f), Vector3.Zero, color, m);
    }
}
