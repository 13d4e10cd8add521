using System.Runtime.Intrinsics;

namespace NearMiss.Engine;

/// <summary>
/// An upright box as the in-plane tests see it: centre, half sizes, the plane parts of its two level axes and
/// its four corners seen from above. A box in a crowd meets several others in a step, so the pair phase reads
/// this once per box rather than once per pair.
/// </summary>
internal struct FlatBox
{
    public float centerX, centerY, centerZ;
    public float halfX, halfY, halfZ;
    // The plane parts (x, z) of the box's own x and z axes.
    public float xAxisX, xAxisZ, zAxisX, zAxisZ;
    // The same two axes laid flat and made unit again: the contact normal when one of them separates least.
    public Vector3 xNormal, zNormal;
    // Corners 0-3: -x-z, +x-z, -x+z, +x+z.
    public Vector128<float> cornersX, cornersZ;

    public static FlatBox From(in Obb box)
    {
        var f = new FlatBox
        {
            centerX = box.center.X, centerY = box.center.Y, centerZ = box.center.Z,
            halfX = box.half.X, halfY = box.half.Y, halfZ = box.half.Z,
            xAxisX = box.axisX.X, xAxisZ = box.axisX.Z, zAxisX = box.axisZ.X, zAxisZ = box.axisZ.Z,
        };
        f.xNormal = Vector3.Normalize(new Vector3(box.axisX.X, 0f, box.axisX.Z));
        f.zNormal = Vector3.Normalize(new Vector3(box.axisZ.X, 0f, box.axisZ.Z));
        float exX = box.axisX.X * box.half.X, exZ = box.axisX.Z * box.half.X;
        float ezX = box.axisZ.X * box.half.Z, ezZ = box.axisZ.Z * box.half.Z;
        f.cornersX = (Vector128.Create(box.center.X) + Vector128.Create(-exX, exX, -exX, exX)) + Vector128.Create(-ezX, -ezX, ezX, ezX);
        f.cornersZ = (Vector128.Create(box.center.Z) + Vector128.Create(-exZ, exZ, -exZ, exZ)) + Vector128.Create(-ezZ, -ezZ, ezZ, ezZ);
        return f;
    }
}
