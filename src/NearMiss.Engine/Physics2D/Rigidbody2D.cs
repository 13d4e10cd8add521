namespace NearMiss.Engine;

/// <summary>A flat body that only turns, in degrees, as the reward wheel needs.</summary>
public sealed class Rigidbody2D : Behaviour
{
    public float mass = 1f;
    public float inertia = 1f;
    public float angularDrag = 0.05f;
    public bool freezeRotation;

    /// <summary>Degrees per second.</summary>
    public float angularVelocity;

    /// <summary>Degrees, counter-clockwise, not wrapped; mirrored onto the object's Z rotation.</summary>
    public float rotation;

    internal Physics2DSolver? solver;
    internal int writtenVersion;
    internal bool motorDriven;

    protected internal override void OnEnable() => PhysicsWorld.Find()?.Flat.Register(this);

    protected internal override void OnDisable() => solver?.Unregister(this);

    protected internal override void OnDestroy() => solver?.Unregister(this);
}
