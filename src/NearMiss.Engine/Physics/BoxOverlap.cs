using System.Numerics;

namespace NearMiss.Engine;

/// <summary>
/// Separating-axis tests between two boxes: whether they overlap, along which axis they are least deep
/// (the normal, pointing from a to b) and where they touch. Two upright boxes (cars on the road, the road
/// itself) take an in-plane path with five axes; anything tilted takes the full fifteen.
/// </summary>
internal static partial class BoxOverlap
{
    public static bool Test(in Obb a, in Obb b, out Vector3 normal, out float depth)
    {
        if (a.upright && b.upright) return TestFlat(FlatBox.From(a), FlatBox.From(b), out normal, out depth);
        return TestGeneral(a, b, out normal, out depth);
    }

    private static bool TestGeneral(in Obb a, in Obb b, out Vector3 normal, out float depth)
    {
        var d = b.center - a.center;
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        Span<Vector3> axes = [a.axisX, a.axisY, a.axisZ, b.axisX, b.axisY, b.axisZ];
        for (int i = 0; i < 6; i++)
            if (!Axis(axes[i], a, b, d, ref normal, ref depth)) return false;
        for (int i = 0; i < 3; i++)
        {
            for (int j = 3; j < 6; j++)
            {
                var axis = Vector3.Cross(axes[i], axes[j]);
                float len = axis.Length();
                if (len < 1e-5f) continue; // parallel edges: the face axes already decide
                if (!Axis(axis / len, a, b, d, ref normal, ref depth)) return false;
            }
        }
        return true;
    }

    private static bool Axis(Vector3 axis, in Obb a, in Obb b, Vector3 d, ref Vector3 normal, ref float depth)
    {
        float overlap = Radius(a, axis) + Radius(b, axis) - MathF.Abs(Vector3.Dot(axis, d));
        if (overlap <= 0f) return false;
        // Prefer the earlier (face) axes on near ties: their contacts are the steadier ones.
        if (overlap < depth - 1e-6f)
        {
            depth = overlap;
            normal = Vector3.Dot(axis, d) >= 0f ? axis : -axis;
        }
        return true;
    }

    public static float Radius(in Obb box, Vector3 axis) =>
        box.half.X * MathF.Abs(Vector3.Dot(axis, box.axisX)) +
        box.half.Y * MathF.Abs(Vector3.Dot(axis, box.axisY)) +
        box.half.Z * MathF.Abs(Vector3.Dot(axis, box.axisZ));

    /// <summary>
    /// Where two overlapping boxes touch: the mean of the corners of each that lie inside the other, which puts
    /// a side-by-side scrape in the middle of the shared stretch and a car on the road under its centre.
    /// </summary>
    public static Vector3 ContactPoint(in Obb a, in Obb b, float depth)
    {
        if (a.upright && b.upright) return ContactPointFlat(FlatBox.From(a), FlatBox.From(b), depth);
        float tol = 1e-3f + depth * 0.01f;
        var sum = Vector3.Zero;
        int count = 0;
        for (int i = 0; i < 8; i++)
        {
            var p = a.Corner(i);
            if (b.Contains(p, tol)) { sum += p; count++; }
            var q = b.Corner(i);
            if (a.Contains(q, tol)) { sum += q; count++; }
        }
        if (count > 0) return sum / count;
        // Edge across edge: no corner inside; halfway between the nearest points is close enough.
        return (a.ClosestPoint(b.center) + b.ClosestPoint(a.center)) * 0.5f;
    }
}
