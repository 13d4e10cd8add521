using System.Numerics;
using System.Runtime.Intrinsics;

namespace NearMiss.Engine;

/// <summary>
/// The in-plane tests between two upright boxes (cars on the road, the road itself): five axes for the
/// overlap, corners seen from above for the contact point.
/// </summary>
internal static partial class BoxOverlap
{
    public static bool TestFlat(in FlatBox a, in FlatBox b, out Vector3 normal, out float depth)
    {
        float dX = b.centerX - a.centerX, dY = b.centerY - a.centerY, dZ = b.centerZ - a.centerZ;
        depth = a.halfY + b.halfY - MathF.Abs(dY);
        normal = dY >= 0f ? Vector3.UnitY : -Vector3.UnitY;
        if (depth <= 0f) return false;
        // In the plane each box has two axes; how much they line up is needed by all four tests.
        float xx = MathF.Abs(a.xAxisX * b.xAxisX + a.xAxisZ * b.xAxisZ), xz = MathF.Abs(a.xAxisX * b.zAxisX + a.xAxisZ * b.zAxisZ);
        float zx = MathF.Abs(a.zAxisX * b.xAxisX + a.zAxisZ * b.xAxisZ), zz = MathF.Abs(a.zAxisX * b.zAxisX + a.zAxisZ * b.zAxisZ);
        float ax = a.halfX, az = a.halfZ, bx = b.halfX, bz = b.halfZ;
        int best = -1;
        float overlap = ax + bx * xx + bz * xz - MathF.Abs(a.xAxisX * dX + a.xAxisZ * dZ);
        if (overlap <= 0f) return false;
        if (overlap < depth) { depth = overlap; best = 0; }
        overlap = az + bx * zx + bz * zz - MathF.Abs(a.zAxisX * dX + a.zAxisZ * dZ);
        if (overlap <= 0f) return false;
        if (overlap < depth) { depth = overlap; best = 1; }
        overlap = ax * xx + az * zx + bx - MathF.Abs(b.xAxisX * dX + b.xAxisZ * dZ);
        if (overlap <= 0f) return false;
        if (overlap < depth) { depth = overlap; best = 2; }
        overlap = ax * xz + az * zz + bz - MathF.Abs(b.zAxisX * dX + b.zAxisZ * dZ);
        if (overlap <= 0f) return false;
        if (overlap < depth) { depth = overlap; best = 3; }
        if (best >= 0)
        {
            var flat = best switch { 0 => a.xNormal, 1 => a.zNormal, 2 => b.xNormal, _ => b.zNormal };
            normal = flat.X * dX + flat.Z * dZ >= 0f ? flat : -flat;
        }
        return true;
    }

    /// <summary>
    /// Where two upright boxes touch: the mean of the corners of each that lie inside the other seen from
    /// above, at the middle of the height they share. All eight corners are tested at once, since whether a
    /// corner is inside follows no pattern a processor could guess; they are still summed one after another,
    /// a's then b's, in the order they would be one by one.
    /// </summary>
    public static Vector3 ContactPointFlat(in FlatBox a, in FlatBox b, float depth)
    {
        float tol = 1e-3f + depth * 0.01f;
        float lo = MathF.Max(a.centerY - a.halfY, b.centerY - b.halfY);
        float hi = MathF.Min(a.centerY + a.halfY, b.centerY + b.halfY);
        float sumX = 0f, sumZ = 0f;
        int count;
        if (Vector256.IsHardwareAccelerated)
        {
            // Lanes 0-3: a's corners against b; lanes 4-7: b's against a.
            var pX = Vector256.Create(a.cornersX, b.cornersX);
            var pZ = Vector256.Create(a.cornersZ, b.cornersZ);
            var outside = Outside(pX, pZ, Vector256.Create(Vector128.Create(b.centerX), Vector128.Create(a.centerX)),
                Vector256.Create(Vector128.Create(b.centerZ), Vector128.Create(a.centerZ)),
                Vector256.Create(Vector128.Create(b.xAxisX), Vector128.Create(a.xAxisX)),
                Vector256.Create(Vector128.Create(b.xAxisZ), Vector128.Create(a.xAxisZ)),
                Vector256.Create(Vector128.Create(b.zAxisX), Vector128.Create(a.zAxisX)),
                Vector256.Create(Vector128.Create(b.zAxisZ), Vector128.Create(a.zAxisZ)),
                Vector256.Create(Vector128.Create(b.halfX + tol), Vector128.Create(a.halfX + tol)),
                Vector256.Create(Vector128.Create(b.halfZ + tol), Vector128.Create(a.halfZ + tol)));
            // Corners outside add nothing: a plain zero leaves the sum exactly as it was.
            var inX = Vector256.AndNot(pX, outside);
            var inZ = Vector256.AndNot(pZ, outside);
            sumX = Sum(sumX, inX.GetLower());
            sumZ = Sum(sumZ, inZ.GetLower());
            sumX = Sum(sumX, inX.GetUpper());
            sumZ = Sum(sumZ, inZ.GetUpper());
            count = 8 - BitOperations.PopCount(outside.ExtractMostSignificantBits());
        }
        else
        {
            count = 8;
            CornersInside(a, b, tol, ref sumX, ref sumZ, ref count);
            CornersInside(b, a, tol, ref sumX, ref sumZ, ref count);
        }
        if (count == 0) return new Vector3((a.centerX + b.centerX) * 0.5f, (lo + hi) * 0.5f, (a.centerZ + b.centerZ) * 0.5f);
        return new Vector3(sumX / count, (lo + hi) * 0.5f, sumZ / count);
    }

    private static void CornersInside(in FlatBox box, in FlatBox other, float tol, ref float sumX, ref float sumZ, ref int count)
    {
        var outside = Outside(box.cornersX, box.cornersZ, Vector128.Create(other.centerX), Vector128.Create(other.centerZ),
            Vector128.Create(other.xAxisX), Vector128.Create(other.xAxisZ), Vector128.Create(other.zAxisX), Vector128.Create(other.zAxisZ),
            Vector128.Create(other.halfX + tol), Vector128.Create(other.halfZ + tol));
        sumX = Sum(sumX, Vector128.AndNot(box.cornersX, outside));
        sumZ = Sum(sumZ, Vector128.AndNot(box.cornersZ, outside));
        count -= BitOperations.PopCount(outside.ExtractMostSignificantBits());
    }

    // A corner is outside when, in the other box's frame, it lies past either half size.
    private static Vector256<float> Outside(Vector256<float> pX, Vector256<float> pZ, Vector256<float> cX, Vector256<float> cZ,
        Vector256<float> xX, Vector256<float> xZ, Vector256<float> zX, Vector256<float> zZ, Vector256<float> limX, Vector256<float> limZ)
    {
        var rX = pX - cX;
        var rZ = pZ - cZ;
        var u = Vector256.Abs(rX * xX + rZ * xZ);
        var w = Vector256.Abs(rX * zX + rZ * zZ);
        return Vector256.GreaterThan(u, limX) | Vector256.GreaterThan(w, limZ);
    }

    private static Vector128<float> Outside(Vector128<float> pX, Vector128<float> pZ, Vector128<float> cX, Vector128<float> cZ,
        Vector128<float> xX, Vector128<float> xZ, Vector128<float> zX, Vector128<float> zZ, Vector128<float> limX, Vector128<float> limZ)
    {
        var rX = pX - cX;
        var rZ = pZ - cZ;
        var u = Vector128.Abs(rX * xX + rZ * xZ);
        var w = Vector128.Abs(rX * zX + rZ * zZ);
        return Vector128.GreaterThan(u, limX) | Vector128.GreaterThan(w, limZ);
    }

    private static float Sum(float sum, Vector128<float> v) =>
        (((sum + v.GetElement(0)) + v.GetElement(1)) + v.GetElement(2)) + v.GetElement(3);
}
