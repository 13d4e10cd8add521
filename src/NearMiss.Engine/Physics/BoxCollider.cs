namespace NearMiss.Engine;

/// <summary>An oriented box: centre and size in the object's local space, turned and scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    public override Bounds bounds
    {
        get
        {
            var box = Obb.FromMatrix(transform.localToWorldMatrix, center, size * 0.5f);
            return new Bounds(box.center, box.AabbExtents * 2f);
        }
    }

    public override Vector3 ClosestPoint(Vector3 position) =>
        Obb.FromMatrix(transform.localToWorldMatrix, center, size * 0.5f).ClosestPoint(position);

    internal override bool GetLocalBox(out Vector3 localCenter, out Vector3 halfSize)
    {
        localCenter = center;
        halfSize = size * 0.5f;
        return true;
    }
}
