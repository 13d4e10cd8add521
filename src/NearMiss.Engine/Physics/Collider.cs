namespace NearMiss.Engine;

public abstract class Collider : Behaviour
{
    public bool isTrigger;

    /// <summary>World-space box around the collider.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>The body this collider moves with: on its own object or the nearest parent.</summary>
    public Rigidbody? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody>();

    /// <summary>The point on the collider nearest to a world position (the position itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 position);
}
