namespace NearMiss.Engine;

/// <summary>The process's graphics settings: the quality level the menu picks and the renderer follows.</summary>
public static class Graphics
{
    public static QualitySettings quality { get; set; } = new();

    /// <summary>The loaded scene's sky, sun, ambient light and fog; each scene load starts from the defaults.</summary>
    public static RenderSettings environment { get; set; } = new();

    /// <summary>Whether lights smear reflections on the road (a wet scene).</summary>
    public static bool wetRoad { get; set; }

    internal static void ResetScene()
    {
        environment = new RenderSettings();
        wetRoad = false;
    }
}
