namespace NearMiss.Game;

/// <summary>
/// How long a road segment model is along z: the box of its first collider, grown by every other collider of
/// the model that lies on the asphalt layer. The asphalt's colliders are the road the cars drive on, so they
/// give its true extent without a physics query or a renderer.
/// </summary>
public static class RoadMeasure
{
    public static float Length(GameObject segment, LayerMask asphaltLayer)
    {
        var colliders = segment.GetComponentsInChildren<Collider>(true);
        if (colliders.Length == 0) return 0f;
        var box = colliders[0].bounds;
        foreach (var c in colliders)
        {
            if (c.gameObject == segment) continue;
            if (1 << c.gameObject.layer != asphaltLayer.value) continue;
            var b = c.bounds;
            box.Encapsulate(b.min);
            box.Encapsulate(b.max);
        }
        return box.size.Z;
    }
}
