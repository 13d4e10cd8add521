namespace NearMiss.Game;

/// <summary>
/// The race's sound requests carried out with the engine's audio sources and listener. Clips are found by
/// name through <see cref="RaceAudio.ClipByName"/>; a name without a clip still makes its source, silent.
/// </summary>
public sealed class EngineRaceAudio : IRaceAudio
{
    public float masterVolume
    {
        get => AudioListener.volume;
        set => AudioListener.volume = value;
    }

    public bool listenerPaused
    {
        get => AudioListener.pause;
        set => AudioListener.pause = value;
    }

    public void PlayLoop(GameObject host, string sourceName, string clipName, float volume)
    {
        var source = Flat(host.AddComponent<AudioSource>(), clipName, volume);
        source.name = sourceName;
        source.loop = true;
        source.Play();
    }

    public void PlayOnce(GameObject host, string clipName, float volume)
    {
        var source = Flat(host.AddComponent<AudioSource>(), clipName, volume);
        if (source.clip == null)
        {
            EngineObject.Destroy(source);
            return;
        }
        source.Play();
        EngineObject.Destroy(source, source.clip.length);
    }

    public void SetSourcesEnabled(GameObject target, bool enabled)
    {
        foreach (var source in target.GetComponents<AudioSource>()) source.enabled = enabled;
    }

    public void MoveListener(GameObject from, GameObject to)
    {
        var old = from.GetComponent<AudioListener>();
        if (old != null) EngineObject.Destroy(old);
        if (to.GetComponent<AudioListener>() == null) to.AddComponent<AudioListener>();
    }

    // Music and the race's cues play at their volume everywhere, not from a point in the world.
    private static AudioSource Flat(AudioSource source, string clipName, float volume)
    {
        source.playOnAwake = false;
        source.clip = RaceAudio.ClipByName(clipName);
        source.volume = volume;
        source.spatialBlend = 0f;
        source.minDistance = 0f;
        source.maxDistance = 0f;
        return source;
    }
}
