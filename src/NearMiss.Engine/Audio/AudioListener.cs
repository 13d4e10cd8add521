namespace NearMiss.Engine;

/// <summary>The ears of the scene (on the camera), the master volume and the global pause.</summary>
public sealed class AudioListener : Behaviour
{
    private static AudioListener? _active;

    /// <summary>Master volume 0 to 1; the game's volume setting and the game-over mute write it.</summary>
    public static float volume = 1f;

    /// <summary>While true nothing advances or sounds (a paused game).</summary>
    public static bool pause;

    public static AudioListener? active => _active != null && !_active.destroyed && _active.isActiveAndEnabled ? _active : null;

    internal static void ResetAll()
    {
        _active = null;
        volume = 1f;
        pause = false;
    }

    protected internal override void OnEnable() => _active = this;

    protected internal override void OnDisable()
    {
        if (_active == this) _active = null;
    }
}
