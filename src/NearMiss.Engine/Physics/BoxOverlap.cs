using System.Numerics;
using System.Runtime.Intrinsics;

namespace NearMiss.Engine;

/// <summary>
/// Separating-axis tests between two boxes: whether they overlap, along which axis they are least deep
/// (the normal, pointing from a to b) and where they touch. Two upright boxes (cars on the road, the road
/// itself) take an in-plane path with five axes; anything tilted takes the full fifteen.
/// </summary>
internal static class BoxOverlap
{
    public static bool Test(in Obb a, in Obb b, out Vector3 normal, out float depth)
    {
        if (a.upright && b.upright) return TestUpright(a, b, out normal, out depth);
        return TestGeneral(a, b, out normal, out depth);
    }

    private static bool TestUpright(in Obb a, in Obb b, out Vector3 normal, out float depth)
    {
        var d = b.center - a.center;
        depth = a.half.Y + b.half.Y - MathF.Abs(d.Y);
        normal = d.Y >= 0f ? Vector3.UnitY : -Vector3.UnitY;
        if (depth <= 0f) return false;
        // In the plane each box has two axes; how much they line up is needed by all four tests.
        float xx = MathF.Abs(Dot2(a.axisX, b.axisX)), xz = MathF.Abs(Dot2(a.axisX, b.axisZ));
        float zx = MathF.Abs(Dot2(a.axisZ, b.axisX)), zz = MathF.Abs(Dot2(a.axisZ, b.axisZ));
        float ax = a.half.X, az = a.half.Z, bx = b.half.X, bz = b.half.Z;
        int best = -1;
        float overlap = ax + bx * xx + bz * xz - MathF.Abs(Dot2(a.axisX, d));
        if (overlap <= 0f) return false;
        if (overlap < depth) { depth = overlap; best = 0; }
        overlap = az + bx * zx + bz * zz - MathF.Abs(Dot2(a.axisZ, d));
        if (overlap <= 0f) return false;
        if (overlap < depth) { depth = overlap; best = 1; }
        overlap = ax * xx + az * zx + bx - MathF.Abs(Dot2(b.axisX, d));
        if (overlap <= 0f) return false;
        if (overlap < depth) { depth = overlap; best = 2; }
        overlap = ax * xz + az * zz + bz - MathF.Abs(Dot2(b.axisZ, d));
        if (overlap <= 0f) return false;
        if (overlap < depth) { depth = overlap; best = 3; }
        if (best >= 0)
        {
            var axis = best switch { 0 => a.axisX, 1 => a.axisZ, 2 => b.axisX, _ => b.axisZ };
            var flat = Vector3.Normalize(new Vector3(axis.X, 0f, axis.Z));
            normal = Dot2(flat, d) >= 0f ? flat : -flat;
        }
        return true;
    }

    private static float Dot2(Vector3 u, Vector3 v) => u.X * v.X + u.Z * v.Z;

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
        float tol = 1e-3f + depth * 0.01f;
        var sum = Vector3.Zero;
        int count = 0;
        if (a.upright && b.upright)
        {
            float lo = MathF.Max(a.center.Y - a.half.Y, b.center.Y - b.half.Y);
            float hi = MathF.Min(a.center.Y + a.half.Y, b.center.Y + b.half.Y);
            // Only the plane position is wanted from the corners, so they are summed in plain numbers.
            float sumX = 0f, sumZ = 0f;
            CornersInside2D(a, b, tol, ref sumX, ref sumZ, ref count);
            CornersInside2D(b, a, tol, ref sumX, ref sumZ, ref count);
            if (count == 0) return new Vector3((a.center.X + b.center.X) * 0.5f, (lo + hi) * 0.5f, (a.center.Z + b.center.Z) * 0.5f);
            return new Vector3(sumX / count, (lo + hi) * 0.5f, sumZ / count);
        }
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

    /// <summary>
    /// Adds the plane positions of the box's four corners that lie inside the other box (seen from above),
    /// all four tested at once: whether a corner is inside follows no pattern a processor could guess. The
    /// corners are still summed one after another, in the same order as they would be one by one.
    /// </summary>
    private static void CornersInside2D(in Obb box, in Obb other, float tol, ref float sumX, ref float sumZ, ref int count)
    {
        float exX = box.axisX.X * box.half.X, exZ = box.axisX.Z * box.half.X;
        float ezX = box.axisZ.X * box.half.Z, ezZ = box.axisZ.Z * box.half.Z;
        var pX = (Vector128.Create(box.center.X) + Vector128.Create(-exX, exX, -exX, exX)) + Vector128.Create(-ezX, -ezX, ezX, ezX);
        var pZ = (Vector128.Create(box.center.Z) + Vector128.Create(-exZ, exZ, -exZ, exZ)) + Vector128.Create(-ezZ, -ezZ, ezZ, ezZ);
        var rX = pX - Vector128.Create(other.center.X);
        var rZ = pZ - Vector128.Create(other.center.Z);
        var u = Vector128.Abs(rX * Vector128.Create(other.axisX.X) + rZ * Vector128.Create(other.axisX.Z));
        var w = Vector128.Abs(rX * Vector128.Create(other.axisZ.X) + rZ * Vector128.Create(other.axisZ.Z));
        var outside = Vector128.GreaterThan(u, Vector128.Create(other.half.X + tol)) |
                      Vector128.GreaterThan(w, Vector128.Create(other.half.Z + tol));
        // Corners outside add nothing: a plain zero leaves the sum exactly as it was.
        var inX = Vector128.AndNot(pX, outside);
        var inZ = Vector128.AndNot(pZ, outside);
        sumX = (((sumX + inX.GetElement(0)) + inX.GetElement(1)) + inX.GetElement(2)) + inX.GetElement(3);
        sumZ = (((sumZ + inZ.GetElement(0)) + inZ.GetElement(1)) + inZ.GetElement(2)) + inZ.GetElement(3);
        count += 4 - BitOperations.PopCount(outside.ExtractMostSignificantBits());
    }
}
