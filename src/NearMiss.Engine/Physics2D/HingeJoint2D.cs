namespace NearMiss.Engine;

public struct JointMotor2D
{
    /// <summary>Target speed in degrees per second.</summary>
    public float motorSpeed;

    /// <summary>The most torque the motor gives; divided by the body's inertia it limits the speed change.</summary>
    public float maxMotorTorque;
}

/// <summary>Pins a 2D body to a point; its motor drives it towards a speed with a limited torque.</summary>
public sealed class HingeJoint2D : Behaviour
{
    public bool useMotor;
    public JointMotor2D motor;

    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>The body's angle in degrees since the joint was made.</summary>
    public float jointAngle => attachedRigidbody?.rotation ?? 0f;

    public float jointSpeed => attachedRigidbody?.angularVelocity ?? 0f;

    internal Physics2DSolver? solver;

    protected internal override void OnEnable() => PhysicsWorld.Find()?.Flat.Register(this);

    protected internal override void OnDisable() => solver?.Unregister(this);

    protected internal override void OnDestroy() => solver?.Unregister(this);
}
