using System.Runtime.CompilerServices;

namespace NearMiss.Engine;

/// <summary>A box in world space: centre, unit axes and half sizes along them.</summary>
internal struct Obb
{
    public Vector3 center;
    public Vector3 axisX, axisY, axisZ;
    public Vector3 half;

    /// <summary>Turned about the vertical only, like a car on a flat road: the cheap in-plane tests apply.</summary>
    public bool upright;

    /// <summary>The box of a collider seen through its object's local-to-world matrix (scale included).</summary>
    public static Obb FromMatrix(in Matrix4x4 m, Vector3 localCenter, Vector3 localHalf)
    {
        var box = new Obb();
        SetFromMatrix(ref box, m, localCenter, localHalf, out _);
        return box;
    }

    /// <summary>The same for an object at the top of the hierarchy, straight from its pose: no matrix needed.</summary>
    public static Obb FromPose(Vector3 position, Quaternion rotation, Vector3 scale, Vector3 localCenter, Vector3 localHalf)
    {
        var box = new Obb();
        SetFromPose(ref box, position, rotation, scale, localCenter, localHalf, out _);
        return box;
    }

    // The setters fill a box in place field by field and hand back the half size of the box around it, worked
    // out from the values at hand: a whole box built aside and copied over is written in pieces that a
    // following read of one of its vectors cannot take straight from the writes, which stalls.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void SetFromMatrix(ref Obb box, in Matrix4x4 m, Vector3 localCenter, Vector3 localHalf, out Vector3 aabbExtents)
    {
        var axisX = Unit(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX, out float sx);
        var axisY = Unit(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY, out float sy);
        var axisZ = Unit(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ, out float sz);
        var half = Vector3.Abs(localHalf) * new Vector3(sx, sy, sz);
        Fill(ref box, Vector3.Transform(localCenter, m), axisX, axisY, axisZ, half, out aabbExtents);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void SetFromPose(ref Obb box, Vector3 position, Quaternion rotation, Vector3 scale, Vector3 localCenter, Vector3 localHalf,
        out Vector3 aabbExtents)
    {
        var axisX = Vector3.Transform(Vector3.UnitX, rotation);
        var axisY = Vector3.Transform(Vector3.UnitY, rotation);
        var axisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        var half = Vector3.Abs(localHalf * scale);
        Fill(ref box, position + Vector3.Transform(localCenter * scale, rotation), axisX, axisY, axisZ, half, out aabbExtents);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Fill(ref Obb box, Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half, out Vector3 aabbExtents)
    {
        box.center = center;
        box.axisX = axisX;
        box.axisY = axisY;
        box.axisZ = axisZ;
        box.half = half;
        box.upright = axisY.Y > 0.99999f;
        aabbExtents = Extents(axisX, axisY, axisZ, half);
    }

    private static Vector3 Unit(Vector3 v, Vector3 fallback, out float length)
    {
        length = v.Length();
        return length > 1e-12f ? v / length : fallback;
    }

    /// <summary>Half size of the axis-aligned box around this one.</summary>
    public readonly Vector3 AabbExtents => Extents(axisX, axisY, axisZ, half);

    private static Vector3 Extents(Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half) =>
        Vector3.Abs(axisX) * half.X + Vector3.Abs(axisY) * half.Y + Vector3.Abs(axisZ) * half.Z;

    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - center;
        return new Vector3(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));
    }

    public readonly Vector3 ToWorld(Vector3 local) => center + axisX * local.X + axisY * local.Y + axisZ * local.Z;

    public readonly bool Contains(Vector3 p, float tolerance)
    {
        var l = Vector3.Abs(ToLocal(p));
        return l.X <= half.X + tolerance && l.Y <= half.Y + tolerance && l.Z <= half.Z + tolerance;
    }

    public readonly Vector3 ClosestPoint(Vector3 p) => ToWorld(Vector3.Clamp(ToLocal(p), -half, half));

    /// <summary>Corner i (0-7): bit 0 picks +x, bit 1 +y, bit 2 +z.</summary>
    public readonly Vector3 Corner(int i) => ToWorld(new Vector3(
        (i & 1) != 0 ? half.X : -half.X, (i & 2) != 0 ? half.Y : -half.Y, (i & 4) != 0 ? half.Z : -half.Z));

    /// <summary>
    /// Slab test. A ray that starts inside the box does not hit it, as scene queries usually behave: a car's
    /// own ray from its centre must not stop at its own body.
    /// </summary>
    public readonly bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = ToLocal(origin);
        distance = 0f;
        normal = default;
        // A car's own probe starts inside its box: every slab would open behind the origin, so say so now.
        if (MathF.Abs(o.X) < half.X && MathF.Abs(o.Y) < half.Y && MathF.Abs(o.Z) < half.Z) return false;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        if (!Slab(o.X, Vector3.Dot(direction, axisX), half.X, 0, ref tMin, ref tMax, ref axis, ref sign) ||
            !Slab(o.Y, Vector3.Dot(direction, axisY), half.Y, 1, ref tMin, ref tMax, ref axis, ref sign) ||
            !Slab(o.Z, Vector3.Dot(direction, axisZ), half.Z, 2, ref tMin, ref tMax, ref axis, ref sign))
            return false;
        distance = tMin;
        // The face's axis by reference: a picked copy would go through the stack, and reading those 12 bytes
        // back as a whole vector stalls.
        ref readonly var faceAxis = ref axis == 0 ? ref axisX : ref axis == 1 ? ref axisY : ref axisZ;
        normal = faceAxis * sign;
        return axis >= 0 && tMin >= 0f && tMin <= maxDistance;
    }

    private static bool Slab(float o, float d, float h, int index, ref float tMin, ref float tMax, ref int axis, ref float sign)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= -h && o <= h;
        float inv = 1f / d;
        float t1 = (-h - o) * inv, t2 = (h - o) * inv;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tMin)
        {
            tMin = t1;
            axis = index;
            sign = d > 0f ? -1f : 1f;
        }
        if (t2 < tMax) tMax = t2;
        return tMin <= tMax;
    }
}
