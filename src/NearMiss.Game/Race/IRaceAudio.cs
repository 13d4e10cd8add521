namespace NearMiss.Game;

/// <summary>
/// What the race asks of the sound system, by clip name. The race talks to this rather than to audio sources
/// directly, so its rules run (and are tested) the same with or without a sound device.
/// </summary>
public interface IRaceAudio
{
    /// <summary>Master volume of everything heard, 0 to 1.</summary>
    float masterVolume { get; set; }

    /// <summary>A paused listener hears nothing until it is unpaused.</summary>
    bool listenerPaused { get; set; }

    /// <summary>Starts a looping, non-spatial source called <paramref name="sourceName"/> on the host.</summary>
    void PlayLoop(GameObject host, string sourceName, string clipName, float volume);

    /// <summary>Plays a clip once from a new non-spatial source on the host that goes away when done.</summary>
    void PlayOnce(GameObject host, string clipName, float volume);

    /// <summary>Switches the audio sources on an object on or off.</summary>
    void SetSourcesEnabled(GameObject target, bool enabled);

    /// <summary>Moves the scene's ears from one object to another.</summary>
    void MoveListener(GameObject from, GameObject to);
}

/// <summary>The race's current sound system: the engine's sources and listener unless a test swaps it.</summary>
public static class RaceAudio
{
    public static IRaceAudio Current { get; set; } = new EngineRaceAudio();

    /// <summary>The clip of a sound name: the game's synthesized sound library unless swapped.</summary>
    public static Func<string, AudioClip?> ClipByName { get; set; } = FromLibrary;

    public static AudioClip? FromLibrary(string name) =>
        Content.SoundLibrary.Shared.TryGet(name, out var clip) ? clip : null;
}
