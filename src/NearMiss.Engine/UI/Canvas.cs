namespace NearMiss.Engine;

/// <summary>A screen of UI drawn over the 3D view; shown while enabled and active. Higher sorting draws on top.</summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;
}
