namespace NearMiss.Game;

/// <summary>
/// Shape helpers for the car models. Faces are handed over with an outward hint and turned to face it,
/// so a generated outline never ends up inside out whatever order its corners came in.
/// </summary>
internal static class MeshKit
{
    public static void Facing(this MeshBuilder builder, ReadOnlySpan<Vector3> points, Vector3 outward, Color color,
        Matrix4x4? transform = null)
    {
        if (points.Length < 3)
            return;
        if (Vector3.Dot(Newell(points), outward) >= 0f)
        {
            builder.AddPolygon(points, color, transform);
            return;
        }
        Span<Vector3> reversed = stackalloc Vector3[points.Length];
        for (var i = 0; i < points.Length; i++)
            reversed[i] = points[points.Length - 1 - i];
        builder.AddPolygon(reversed, color, transform);
    }

    /// <summary>A bar in the wheel plane (y, z) from <paramref name="a"/> to <paramref name="b"/>, from x0 to x1.</summary>
    public static void Beam(this MeshBuilder builder, Vector2 a, Vector2 b, float width, float x0, float x1, Color color)
    {
        var along = b - a;
        var length = along.Length();
        if (length < 1e-5f)
            return;
        var d = along / length;
        var mid = (a + b) * 0.5f;
        // Rows are the box's axes: x across the wheel, y along the bar, z = x cross y, so nothing mirrors.
        var frame = new Matrix4x4(
            1, 0, 0, 0,
            0, d.X, d.Y, 0,
            0, -d.Y, d.X, 0,
            (x0 + x1) * 0.5f, mid.X, mid.Y, 1);
        builder.AddBox(new Vector3(MathF.Abs(x1 - x0), length, width), Vector3.Zero, color, frame);
    }

    /// <summary>A square bar of <paramref name="thickness"/> between two points anywhere (pillars, hoops, racks).</summary>
    public static void Rod(this MeshBuilder builder, Vector3 a, Vector3 b, float thickness, Color color)
    {
        var along = b - a;
        var length = along.Length();
        if (length < 1e-5f)
            return;
        var y = along / length;
        var x = MathF.Abs(y.Y) < 0.95f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, y)) : Vector3.UnitX;
        var z = Vector3.Cross(x, y);
        var mid = (a + b) * 0.5f;
        var frame = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, mid.X, mid.Y, mid.Z, 1);
        builder.AddBox(new Vector3(thickness, length, thickness), Vector3.Zero, color, frame);
    }

    /// <summary>
    /// A ring about the X axis between two radii and two depths; any of its four faces can be left out
    /// where the tyre or the rim behind hides it.
    /// </summary>
    public static void Ring(this MeshBuilder builder, float innerRadius, float outerRadius, float x0, float x1, int segments,
        Color color, bool front = true, bool back = false, bool outer = false, bool inner = true, Color? innerColor = null)
    {
        for (var k = 0; k < segments; k++)
        {
            float a0 = MathF.Tau * k / segments, a1 = MathF.Tau * (k + 1) / segments;
            var radial = Radial((a0 + a1) * 0.5f);
            if (front)
                builder.Facing([At(innerRadius, a0, x1), At(outerRadius, a0, x1), At(outerRadius, a1, x1), At(innerRadius, a1, x1)], Vector3.UnitX, color);
            if (back)
                builder.Facing([At(innerRadius, a0, x0), At(outerRadius, a0, x0), At(outerRadius, a1, x0), At(innerRadius, a1, x0)], -Vector3.UnitX, color);
            if (outer)
                builder.Facing([At(outerRadius, a0, x0), At(outerRadius, a0, x1), At(outerRadius, a1, x1), At(outerRadius, a1, x0)], radial, color);
            if (inner)
                builder.Facing([At(innerRadius, a0, x0), At(innerRadius, a0, x1), At(innerRadius, a1, x1), At(innerRadius, a1, x0)], -radial, innerColor ?? color);
        }
    }

    /// <summary>A flat disc across the X axis at depth x.</summary>
    public static void Disc(this MeshBuilder builder, float radius, float x, int segments, Vector3 outward, Color color)
    {
        Span<Vector3> points = stackalloc Vector3[segments];
        for (var k = 0; k < segments; k++)
            points[k] = At(radius, MathF.Tau * k / segments, x);
        builder.Facing(points, outward, color);
    }

    /// <summary>A point on the wheel plane at a radius and angle, at depth x.</summary>
    public static Vector3 At(float radius, float angle, float x) =>
        new(x, radius * MathF.Cos(angle), radius * MathF.Sin(angle));

    /// <summary>The (y, z) coordinates of a point at a radius and angle, for <see cref="Beam"/>.</summary>
    public static Vector2 Polar(float radius, float angle) => new(radius * MathF.Cos(angle), radius * MathF.Sin(angle));

    private static Vector3 Radial(float angle) => new(0f, MathF.Cos(angle), MathF.Sin(angle));

    private static Vector3 Newell(ReadOnlySpan<Vector3> points)
    {
        var normal = Vector3.Zero;
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            normal += new Vector3((p.Z + q.Z) * (p.Y - q.Y), (p.X + q.X) * (p.Z - q.Z), (p.Y + q.Y) * (p.X - q.X));
        }
        return normal;
    }
}
