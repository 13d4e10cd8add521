namespace NearMiss.Game;

/// <summary>
/// How long a road segment model is along z: the box of its first renderer, grown by every other renderer of
/// the model whose object lies on the asphalt layer. A model drawn without renderers (a headless stand-in)
/// is measured the same way by its colliders.
/// </summary>
public static class RoadMeasure
{
    public static float Length(GameObject segment, LayerMask asphaltLayer) => Extent(segment, asphaltLayer).size.Z;

    /// <summary>The box the length is measured on; an empty box at the origin for a model with nothing to measure.</summary>
    public static Bounds Extent(GameObject segment, LayerMask asphaltLayer)
    {
        var boxes = new List<(GameObject owner, Bounds box)>();
        foreach (var r in segment.GetComponentsInChildren<MeshRenderer>(true))
            if (r.mesh != null) boxes.Add((r.gameObject, WorldBox(r)));
        if (boxes.Count == 0)
            foreach (var c in segment.GetComponentsInChildren<Collider>(true)) boxes.Add((c.gameObject, c.bounds));
        if (boxes.Count == 0) return new Bounds(Vector3.Zero, Vector3.Zero);

        var total = boxes[0].box;
        foreach (var (owner, box) in boxes)
        {
            if (owner == segment) continue;
            if (1 << owner.layer != asphaltLayer.value) continue;
            total.Encapsulate(box.min);
            total.Encapsulate(box.max);
        }
        return total;
    }

    private static Bounds WorldBox(MeshRenderer r)
    {
        var b = r.mesh!.bounds.Transformed(r.transform.localToWorldMatrix);
        return new Bounds(b.center, b.size);
    }
}
