namespace NearMiss.Engine;

/// <summary>A drop shadow under the graphic on the same object: its shape again, offset and in another colour.</summary>
public sealed class Shadow : Behaviour
{
    public Color effectColor = new(0f, 0f, 0f, 0.35f);

    /// <summary>Reference pixels; y points down, so a positive y drops the shadow below.</summary>
    public Vector2 effectDistance = new(0f, 4f);
}
