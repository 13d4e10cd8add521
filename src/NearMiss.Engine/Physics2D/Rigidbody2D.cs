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

    /// <summary>Degrees, counter-clockwise; mirrored onto the object's Z rotation.</summary>
    public float rotation;
}
