namespace NearMiss.Engine;

public abstract partial class Collider : Behaviour
{
    public bool isTrigger;

    /// <summary>Friction and bounce of this surface; without one the world's defaults apply.</summary>
    public PhysicMaterial? material;

    /// <summary>World-space box around the collider.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>The body this collider moves with: on its own object or the nearest parent.</summary>
    public Rigidbody? attachedRigidbody => world != null ? body : gameObject.GetComponentInParent<Rigidbody>();

    /// <summary>The point on the collider nearest to a world position (the position itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 position);

    /// <summary>The box in the object's local space; false when the collider has no box shape.</summary>
    internal abstract bool GetLocalBox(out Vector3 center, out Vector3 halfSize);

    protected internal override void OnEnable() => PhysicsWorld.Find()?.Register(this);

    protected internal override void OnDisable() => world?.Unregister(this);

    protected internal override void OnDestroy() => world?.Unregister(this);
}
