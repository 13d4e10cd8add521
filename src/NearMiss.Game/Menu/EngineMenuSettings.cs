namespace NearMiss.Game;

/// <summary>The menu's settings wired to the engine: the listener's pause and volume, the quality level.</summary>
public sealed class EngineMenuSettings : IMenuEngineSettings
{
    public bool audioPaused
    {
        get => AudioListener.pause;
        set => AudioListener.pause = value;
    }

    public float masterVolume
    {
        get => AudioListener.volume;
        set => AudioListener.volume = value;
    }

    public int qualityLevel
    {
        get => Graphics.quality.GetQualityLevel();
        set
        {
            if (value >= 0 && value < Graphics.quality.levels.Count) Graphics.quality.SetQualityLevel(value);
        }
    }
}
