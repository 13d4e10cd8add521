using System.Runtime.CompilerServices;

namespace NearMiss.Engine;

/// <summary>What the physics world keeps on each registered body: its true pose, the pose before the last step
/// (for interpolation) and the solver's per-step numbers.</summary>
public sealed partial class Rigidbody
{
    internal PhysicsWorld? world;
    internal int worldIndex = -1;
    internal readonly List<Collider> colliders = new(2);
    internal Transform xf = null!;
    internal GameObject owner = null!;

    internal Vector3 truePosition, prevPosition;
    internal Quaternion trueRotation = Quaternion.Identity, prevRotation = Quaternion.Identity;
    internal int writtenVersion;
    internal bool showingLerp;

    internal bool moved;
    internal Vector3 moveFromPosition;
    internal Quaternion moveFromRotation = Quaternion.Identity;
    internal Vector3 kinematicVelocity, kinematicAngularVelocity;

    internal Vector3 correction;

    private int _listenCount = -1;
    private Component? _listenLast;
    private bool _listens;

    internal bool HasListener => ContactListeners.Check(owner, ref _listenCount, ref _listenLast, ref _listens);

    internal bool ShowsInterpolation => world != null && showingLerp && xf.version == writtenVersion;

    internal Vector3 Velocity => isKinematic ? kinematicVelocity : _velocity;

    internal Vector3 AngularVelocity => isKinematic ? kinematicAngularVelocity : _angularVelocity;

    internal ref Vector3 VelocityRef => ref _velocity;

    internal ref Vector3 AngularVelocityRef => ref _angularVelocity;

    private void BeginMove()
    {
        if (moved || world == null) return;
        moveFromPosition = position;
        moveFromRotation = rotation;
        moved = true;
    }

    // A move by the body's own methods is not a teleport: the step will blend from where the body was.
    private void EndMove()
    {
        if (world == null) return;
        ReadPose(out truePosition, out trueRotation);
        showingLerp = false;
        writtenVersion = xf.version;
    }

    /// <summary>
    /// Inverse mass per axis (nought on frozen axes) and inverse resistance to turning about the vertical in
    /// W, as the solver needs them this step; nought for a kinematic body, which contacts do not move.
    /// </summary>
    internal Vector4 StepInverse()
    {
        if (isKinematic) return Vector4.Zero;
        float m = MathF.Max(mass, 1e-6f);
        var invMassAxes = PhysicsWorld.LinearFactor(constraints) / m;
        float iy = m / 6f;
        if (colliders.Count > 0 && colliders[0].hasShape)
        {
            var h = colliders[0].shape.half;
            iy = MathF.Max(m * (h.X * h.X + h.Z * h.Z) / 3f, 1e-6f);
        }
        float invInertiaY = (constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : 1f / iy;
        return new Vector4(invMassAxes, invInertiaY);
    }

    internal void ReadPose(out Vector3 pos, out Quaternion rot)
    {
        var t = xf;
        if (t.parent == null)
        {
            pos = t.localPosition;
            rot = t.localRotation;
        }
        else
        {
            pos = t.position;
            rot = t.rotation;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void WritePose(Vector3 pos, Quaternion rot)
    {
        xf.SetPositionAndRotation(pos, rot);
        writtenVersion = xf.version;
    }

    internal void ResetPose()
    {
        ReadPose(out truePosition, out trueRotation);
        prevPosition = truePosition;
        prevRotation = trueRotation;
        showingLerp = false;
        moved = false;
        writtenVersion = xf.version;
    }
}
