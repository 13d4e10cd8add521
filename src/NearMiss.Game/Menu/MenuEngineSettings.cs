namespace NearMiss.Game;

/// <summary>
/// The engine settings the menu changes: the audio listener's pause and master volume, and the graphics
/// quality level. The host points <see cref="Current"/> at the engine's audio listener and quality
/// settings; on its own it only holds the values, which is all a headless run needs.
/// </summary>
public interface IMenuEngineSettings
{
    bool audioPaused { get; set; }
    float masterVolume { get; set; }
    int qualityLevel { get; set; }
}

public static class MenuEngineSettings
{
    public static IMenuEngineSettings Current { get; set; } = new HeldEngineSettings();
}

/// <summary>Settings that go nowhere but are remembered (headless runs, tests).</summary>
public sealed class HeldEngineSettings : IMenuEngineSettings
{
    public bool audioPaused { get; set; }
    public float masterVolume { get; set; } = 1f;
    public int qualityLevel { get; set; } = -1;
}
