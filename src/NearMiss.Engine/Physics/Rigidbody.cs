namespace NearMiss.Engine;

/// <summary>A body moved by the physics step. Angular velocity is in radians per second, as engines report it.</summary>
public sealed partial class Rigidbody : Behaviour
{
    public float mass = 1f;
    public float drag;
    public float angularDrag = 0.05f;
    public float maxAngularVelocity = 7f;
    public bool isKinematic;
    public bool useGravity = true;
    public bool interpolate = true;
    public RigidbodyConstraints constraints;
    public Vector3 centerOfMass;

    [SerializeField] private Vector3 _velocity;
    [SerializeField] private Vector3 _angularVelocity;

    public Vector3 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public Vector3 angularVelocity
    {
        get => _angularVelocity;
        set => _angularVelocity = value;
    }

    /// <summary>The pose of the last physics step, also while the transform shows an interpolated one.</summary>
    public Vector3 position
    {
        get => ShowsInterpolation ? truePosition : transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => ShowsInterpolation ? trueRotation : transform.rotation;
        set => transform.rotation = value;
    }

    public Vector3 worldCenterOfMass => position + Vector3.Transform(centerOfMass, rotation);

    /// <summary>Resistance to turning about the local axes, from the box of the body's own collider.</summary>
    public Vector3 inertiaTensor
    {
        get
        {
            var half = new Vector3(0.5f);
            if (GetComponent<BoxCollider>() is { } box) half = Vector3.Abs(box.size * 0.5f * transform.lossyScale);
            var sq = half * half;
            return MathF.Max(mass, 1e-6f) / 3f * new Vector3(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y);
        }
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        _velocity += mode switch
        {
            ForceMode.Force => force / MathF.Max(mass, 1e-6f) * Time.fixedDeltaTime,
            ForceMode.Acceleration => force * Time.fixedDeltaTime,
            ForceMode.Impulse => force / MathF.Max(mass, 1e-6f),
            _ => force,
        };
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(transform.TransformDirection(force), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        bool perMass = mode is ForceMode.Force or ForceMode.Impulse;
        float dt = mode is ForceMode.Force or ForceMode.Acceleration ? Time.fixedDeltaTime : 1f;
        if (!perMass)
        {
            _angularVelocity += torque * dt;
            return;
        }
        // Turn the torque into the body's frame, where the box's resistance is known per axis.
        var rot = rotation;
        var local = Vector3.Transform(torque, Quaternion.Inverse(rot)) / Vector3.Max(inertiaTensor, new Vector3(1e-6f));
        _angularVelocity += Vector3.Transform(local, rot) * dt;
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(transform.TransformDirection(torque), mode);

    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - worldCenterOfMass, force), mode);
    }

    /// <summary>Moves the body; a kinematic body moved this way pushes others with the speed of the move.</summary>
    public void MovePosition(Vector3 target)
    {
        BeginMove();
        transform.position = target;
        EndMove();
    }

    public void MoveRotation(Quaternion target)
    {
        BeginMove();
        transform.rotation = target;
        EndMove();
    }

    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        _velocity + Vector3.Cross(_angularVelocity, worldPoint - worldCenterOfMass);

    protected internal override void OnEnable() => PhysicsWorld.Find()?.Register(this);

    protected internal override void OnDisable() => world?.Unregister(this);

    protected internal override void OnDestroy() => world?.Unregister(this);
}
