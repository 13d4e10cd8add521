namespace NearMiss.Engine;

/// <summary>
/// What the pair tests need of a collider, read once a step as the sweep passes it: a crowd's box is tested
/// against several neighbours, and each test would otherwise chase the collider, its body and its object again.
/// </summary>
internal struct SweptCollider
{
    public Collider collider;
    public Rigidbody? body;
    public int serial;
    public int layer;
    public bool trigger;

    /// <summary>A trigger, or a collider on a body the solver pushes: a pair needs one such side to matter.</summary>
    public bool wakes;

    public bool upright;
    public FlatBox flat;

    public void Read(Collider c)
    {
        collider = c;
        body = c.body;
        serial = c.serial;
        layer = c.owner.layer;
        trigger = c.isTrigger;
        wakes = trigger || (body != null && !body.isKinematic);
        upright = c.shape.upright;
        if (upright) flat = FlatBox.From(c.shape);
    }
}
