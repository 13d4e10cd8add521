namespace NearMiss.Engine;

/// <summary>
/// A screen of UI drawn over the 3D view; shown while enabled and active. Higher sorting draws on top; of two
/// canvases with the same sorting, the one shown later is on top. A canvas inside another canvas draws as part
/// of it and hides its branch while disabled.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;

    protected internal override void OnEnable() => CanvasRegistry.Add(this);

    protected internal override void OnDisable() => CanvasRegistry.Remove(this);
}
