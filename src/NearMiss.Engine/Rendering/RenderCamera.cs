using System.Numerics;

namespace NearMiss.Engine;

/// <summary>
/// A camera as the renderer needs it: a pose in the left-handed world (looking along its own +Z, +X to the
/// right, +Y up) and a perspective lens. Matrices are System.Numerics row-vector ones (v * M).
/// </summary>
public sealed class RenderCamera
{
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;

    /// <summary>Vertical field of view in degrees, in a 16:9 frame.</summary>
    public float fieldOfView = 60f;

    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;

    /// <summary>Width over height of the target.</summary>
    public float aspect = 16f / 9f;

    /// <summary>The vertical field of view drawn at this aspect: wider than set in a frame narrower than 16:9.</summary>
    public float verticalFieldOfView => FieldOfView.VerticalFor(fieldOfView, aspect);

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Takes position and rotation from a world matrix (a transform's local-to-world).</summary>
    public void SetPose(Matrix4x4 localToWorld)
    {
        Matrix4x4.Decompose(localToWorld, out _, out var r, out var t);
        rotation = r;
        position = t;
    }

    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var f = target - position;
        if (f.LengthSquared() < 1e-12f)
            return;
        f = Vector3.Normalize(f);
        var u = worldUp ?? Vector3.UnitY;
        var r = Vector3.Cross(u, f);
        if (r.LengthSquared() < 1e-12f)
            r = Vector3.Cross(Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        u = Vector3.Cross(f, r);
        var basis = new Matrix4x4(
            r.X, r.Y, r.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>World to camera space: the camera at the origin looking along +Z.</summary>
    public Matrix4x4 viewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>
    /// Camera space to OpenGL clip space. Depth grows along +Z (w = z) and lands in -1..1, so the image comes
    /// out un-mirrored without flipping any axis of the world.
    /// </summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            var yScale = 1f / MathF.Tan(verticalFieldOfView * MathF.PI / 360f);
            var xScale = yScale / aspect;
            float n = nearClipPlane, f = farClipPlane;
            return new Matrix4x4(
                xScale, 0f, 0f, 0f,
                0f, yScale, 0f, 0f,
                0f, 0f, (f + n) / (f - n), 1f,
                0f, 0f, -2f * f * n / (f - n), 0f);
        }
    }

    public Matrix4x4 viewProjectionMatrix => viewMatrix * projectionMatrix;

    /// <summary>
    /// Where a world point lands: x from 0 (left edge) to 1 (right edge), y from 0 (bottom) to 1 (top),
    /// z the distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, clip.W);
    }
}
