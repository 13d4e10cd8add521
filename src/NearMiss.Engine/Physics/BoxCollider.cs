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
            var m = transform.localToWorldMatrix;
            var c = Vector3.Transform(center, m);
            var h = size * 0.5f;
            var ax = Vector3.TransformNormal(new Vector3(h.X, 0, 0), m);
            var ay = Vector3.TransformNormal(new Vector3(0, h.Y, 0), m);
            var az = Vector3.TransformNormal(new Vector3(0, 0, h.Z), m);
            var e = Vector3.Abs(ax) + Vector3.Abs(ay) + Vector3.Abs(az);
            return new Bounds(c, e * 2f);
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var local = transform.InverseTransformPoint(position) - center;
        var h = size * 0.5f;
        var clamped = Vector3.Clamp(local, -h, h);
        return transform.TransformPoint(clamped + center);
    }
}
