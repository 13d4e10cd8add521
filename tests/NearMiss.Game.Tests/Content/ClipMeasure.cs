using NearMiss.Engine;

namespace NearMiss.Game.Tests.Content;

/// <summary>Listening by numbers: level, peaks and how smoothly a loop's end runs into its start.</summary>
internal static class ClipMeasure
{
    public static float[] Channel(AudioClip clip, int channel)
    {
        var x = new float[clip.frameCount];
        for (var i = 0; i < x.Length; i++) x[i] = clip.samples[i * clip.channels + channel];
        return x;
    }

    public static float Rms(float[] x) => (float)Math.Sqrt(x.Sum(v => (double)v * v) / x.Length);

    /// <summary>
    /// The step from the last sample back to the first, and the largest step between neighbouring samples
    /// within <paramref name="window"/> samples either side of that seam. A clean loop's seam is just
    /// another step of the wave passing through; a cut shows as a step far out of line with its neighbours.
    /// </summary>
    public static (float seam, float nearby) Seam(float[] x, int window = 32)
    {
        var nearby = 0f;
        for (var i = 0; i < window; i++)
        {
            nearby = MathF.Max(nearby, MathF.Abs(x[i + 1] - x[i]));
            nearby = MathF.Max(nearby, MathF.Abs(x[^(i + 1)] - x[^(i + 2)]));
        }
        return (MathF.Abs(x[0] - x[^1]), nearby);
    }
}
