namespace NearMiss.Engine;

/// <summary>
/// Plays a clip at the object's position. 3D sources (spatialBlend 1) fade with distance from the listener
/// between minDistance and maxDistance; 2D sources (music, UI) play at their volume everywhere.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private static readonly List<AudioSource> Enabled = new();

    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake = true;
    public bool mute;
    public float spatialBlend;
    public float minDistance = 1f;
    public float maxDistance = 500f;

    /// <summary>Sounds while the listener is paused: a paused game's own screens still click.</summary>
    public bool ignoreListenerPause;

    /// <summary>Plays at its own volume whatever the master volume is.</summary>
    public bool ignoreListenerVolume;

    /// <summary>Play position in sample frames of the clip; the mixer advances it.</summary>
    [NotCopied] public double position;
    [NotCopied] public bool isPlaying;
    internal readonly List<(AudioClip clip, float volume, double position)> oneShots = new();

    /// <summary>The gains, volume and pitch the mixer ended its last buffer on, and whether it mixed this source then.</summary>
    [NotCopied] internal (float left, float right) mixedGain;
    [NotCopied] internal float mixedVolume;
    [NotCopied] internal float mixedPitch;
    [NotCopied] internal bool mixedBefore;

    public static IReadOnlyList<AudioSource> allSources => Enabled;

    public float time
    {
        get => clip == null ? 0f : (float)(position / clip.sampleRate);
        set => position = clip == null ? 0 : Math.Clamp(value, 0f, clip.length) * clip.sampleRate;
    }

    internal static void ResetAll() => Enabled.Clear();

    protected internal override void OnEnable()
    {
        Enabled.Add(this);
        if (playOnAwake && clip != null && !isPlaying) Play();
    }

    protected internal override void OnDisable()
    {
        Enabled.Remove(this);
        isPlaying = false;
        oneShots.Clear();
    }

    public void Play()
    {
        if (clip == null) return;
        position = 0;
        isPlaying = true;
    }

    public void Stop()
    {
        isPlaying = false;
        position = 0;
        oneShots.Clear();
    }

    public void Pause() => isPlaying = false;

    public void UnPause() => isPlaying = clip != null;

    public void PlayOneShot(AudioClip shot, float volumeScale = 1f)
    {
        if (!isActiveAndEnabled) return;
        oneShots.Add((shot, volumeScale, 0));
    }
}
