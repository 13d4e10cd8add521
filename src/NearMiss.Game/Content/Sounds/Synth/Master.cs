using NearMiss.Engine;

namespace NearMiss.Game.Content;

/// <summary>
/// The last stage of every clip: bring it to a common loudness, round off the rare peaks with a soft
/// limiter (so nothing ever leaves -1..1) and pack the channels into an <see cref="AudioClip"/>.
/// </summary>
internal static class Master
{
    private const float Knee = 0.8f;

    /// <summary>
    /// Gain towards <paramref name="targetRms"/>, but never so much that the loudest peak would be pushed
    /// further than <paramref name="maxPeak"/> into the limiter.
    /// </summary>
    public static float Gain(float targetRms, float maxPeak, params float[][] channels)
    {
        var peak = channels.Max(BufferOps.Peak);
        if (peak <= 0f) return 1f;
        var rms = MathF.Sqrt(channels.Average(c => BufferOps.Rms(c) * BufferOps.Rms(c)));
        var gain = targetRms > 0f && rms > 0f ? targetRms / rms : float.MaxValue;
        return MathF.Min(gain, maxPeak / peak);
    }

    /// <summary>Transparent below the knee, then bends towards (never reaching) full scale.</summary>
    public static float SoftLimit(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee) return x;
        var bent = Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee));
        return MathF.Min(bent, 0.999f) * MathF.Sign(x);
    }

    public static AudioClip Mono(string name, float[] x, float targetRms, float maxPeak = 1.1f,
        int sampleRate = AudioClip.DefaultSampleRate)
    {
        var gain = Gain(targetRms, maxPeak, x);
        var samples = new float[x.Length];
        for (var i = 0; i < x.Length; i++) samples[i] = SoftLimit(x[i] * gain);
        return new AudioClip(name, samples, 1, sampleRate);
    }

    public static AudioClip Stereo(string name, float[] left, float[] right, float targetRms, float maxPeak = 1.1f,
        int sampleRate = AudioClip.DefaultSampleRate)
    {
        var gain = Gain(targetRms, maxPeak, left, right);
        var samples = new float[left.Length * 2];
        const int Block = 1 << 16;
        Parallel.For(0, (left.Length + Block - 1) / Block, b =>
        {
            var end = Math.Min(left.Length, (b + 1) * Block);
            for (var i = b * Block; i < end; i++)
            {
                samples[2 * i] = SoftLimit(left[i] * gain);
                samples[2 * i + 1] = SoftLimit(right[i] * gain);
            }
        });
        return new AudioClip(name, samples, 2, sampleRate);
    }
}
