namespace NearMiss.Engine;

/// <summary>A body moved by the physics step. Angular velocity is in radians per second, as engines report it.</summary>
public sealed class Rigidbody : Behaviour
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

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    public Vector3 worldCenterOfMass => transform.TransformPoint(centerOfMass);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        float dt = Time.fixedDeltaTime;
        _velocity += mode switch
        {
            ForceMode.Force => force / MathF.Max(mass, 1e-6f) * dt,
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / MathF.Max(mass, 1e-6f),
            _ => force,
        };
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(transform.TransformDirection(force), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        float dt = Time.fixedDeltaTime;
        _angularVelocity += mode switch
        {
            ForceMode.Force => torque / MathF.Max(mass, 1e-6f) * dt,
            ForceMode.Acceleration => torque * dt,
            ForceMode.Impulse => torque / MathF.Max(mass, 1e-6f),
            _ => torque,
        };
    }

    public void MovePosition(Vector3 target) => transform.position = target;

    public void MoveRotation(Quaternion target) => transform.rotation = target;

    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        _velocity + Vector3.Cross(_angularVelocity, worldPoint - worldCenterOfMass);
}
