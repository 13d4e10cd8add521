namespace NearMiss.Engine;

/// <summary>The process's graphics settings: the quality level the menu picks and the renderer follows.</summary>
public static class Graphics
{
    public static QualitySettings quality { get; set; } = new();
}
