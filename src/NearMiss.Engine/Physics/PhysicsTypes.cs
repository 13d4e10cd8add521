/*
 * Data exchanged with scripts: options for bodies and queries go in, contacts and ray hits come
 * out.
 */
namespace NearMiss.Engine;

[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    /// <summary>
    /// Sums of the axis bits above: 14 = 2 + 4 + 8, 112 = 16 + 32 + 64, 126 = 14 + 112.
    /// </summary>
    FreezePosition = 14,
    FreezeRotation = 112,
    FreezeAll = 126,
}

public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}

public enum QueryTriggerInteraction
{
    UseGlobal,
    Ignore,
    Collide,
}

public struct ContactPoint
{
    public Vector3 point;
    public Vector3 normal;
    public Collider thisCollider;
    public Collider otherCollider;
}

/// <summary>
/// Each side of a pair refills one instance, so a reference kept after the callback shows later
/// values.
/// </summary>
public sealed class Collision
{
    public Collider collider = null!;
    public Rigidbody? rigidbody;
    public Vector3 relativeVelocity;
    /// <summary>
    /// As this side received it; zero on Exit.
    /// </summary>
    public Vector3 impulse;
    /// <summary>
    /// Shares the array in single on Enter and Stay; empty on Exit, so GetContact(0) throws there.
    /// </summary>
    public ContactPoint[] contacts = [];

    // Reused from step to step: a pair's collision is filled in place rather than allocated per callback.
    internal readonly ContactPoint[] single = new ContactPoint[1];
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public int contactCount => contacts.Length;
    public ContactPoint GetContact(int index) => contacts[index];
}

public struct RaycastHit
{
    /// <summary>
    /// Null in a default hit, which makes the three properties below throw.
    /// </summary>
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public readonly Transform transform => collider.transform;
    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
    public readonly GameObject gameObject => collider.gameObject;
}
