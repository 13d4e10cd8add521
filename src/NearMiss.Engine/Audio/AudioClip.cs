namespace NearMiss.Engine;

/// <summary>
/// A sound as plain PCM: interleaved float samples in -1..1. The desktop layer turns it into a device
/// sound; everything else (tests, synthesis, the headless host) only ever sees the numbers.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        if (samples.Length % channels != 0)
            throw new ArgumentException("Interleaved samples must hold whole frames.", nameof(samples));

        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.sampleRate = sampleRate;
    }

    public string name { get; }

    /// <summary>Interleaved (left, right, left, ...) for stereo clips.</summary>
    public float[] samples { get; }

    public int channels { get; }

    public int sampleRate { get; }

    /// <summary>Samples per second per channel, under the name game code knows it by.</summary>
    public int frequency => sampleRate;

    /// <summary>Number of sample frames (one sample per channel each).</summary>
    public int frameCount => samples.Length / channels;

    /// <summary>Duration in seconds.</summary>
    public float length => (float)frameCount / sampleRate;

    public override string ToString() => $"{name} ({length:0.00} s, {channels} ch, {sampleRate} Hz)";
}
