using System.Runtime.CompilerServices;

namespace NearMiss.Game.Content;

/// <summary>
/// Helpers for sounds that loop: slow modulations that complete whole cycles per loop (so they meet
/// themselves at the join), and one-off events whose tails run over the end and land at the start.
/// </summary>
internal static class LoopShape
{
    /// <summary>A sine that makes <paramref name="cycles"/> whole turns over a loop of <paramref name="length"/>.</summary>
    public static float Sine(int index, int length, int cycles, float phase = 0f) =>
        MathF.Sin(Osc.Tau * ((float)((long)index * cycles % length) / length + phase));

    /// <summary>Slow wandering in -1..1 made of a few whole-cycle sines with seeded phases.</summary>
    public static float Wander(int index, int length, ReadOnlySpan<float> phases)
    {
        float sum = 0f, bound = 0f;
        for (var k = 0; k < phases.Length; k++)
        {
            sum += Sine(index, length, k + 1, phases[k]) / (k + 1);
            bound += 1f / (k + 1);
        }
        return bound > 0f ? sum / bound : 0f;
    }

    public static float[] Phases(ref Noise noise, int count = 4)
    {
        var p = new float[count];
        for (var i = 0; i < count; i++) p[i] = noise.Unit();
        return p;
    }

    /// <summary>
    /// Turns a stereo loop so it begins at its quietest frame among the first <paramref name="search"/>: the
    /// same circle, cut where a source starting it out of silence steps by next to nothing.
    /// </summary>
    public static void StartQuiet(float[] left, float[] right, int search)
    {
        var start = 0;
        var quietest = float.MaxValue;
        for (var i = 0; i < Math.Min(search, left.Length); i++)
        {
            var level = MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i]));
            if (level < quietest) (quietest, start) = (level, i);
        }
        if (start == 0) return;
        foreach (var x in new[] { left, right })
        {
            var head = x[..start];
            Array.Copy(x, start, x, 0, x.Length - start);
            head.CopyTo(x, x.Length - start);
        }
    }

    /// <summary>Adds <paramref name="value"/> at <paramref name="index"/>, wrapping round a looping buffer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Add(float[] x, int index, float value, bool loop)
    {
        if (loop) x[(int)((uint)index % (uint)x.Length)] += value;
        else if ((uint)index < (uint)x.Length) x[index] += value;
    }

    /// <summary>
    /// A filter whose cutoff follows <paramref name="cutoffAt"/> (asked every 16 samples). On a loop it warms up
    /// over the buffer's end first, and the cutoff curve must itself loop.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Sweep(float[] x, Func<int, float> cutoffAt, float q, FilterMode mode, int sampleRate, bool loop)
    {
        var f = new Svf(cutoffAt(0), q, sampleRate);
        var warm = loop ? BufferOps.WarmUp(x.Length, sampleRate) : 0;
        for (var n = -warm; n < x.Length; n++)
        {
            var i = n < 0 ? n + x.Length : n;
            if ((n & 15) == 0 || n == -warm) f.Set(cutoffAt(i), q, sampleRate);
            f.Process(x[i]);
            if (n >= 0) x[i] = mode switch { FilterMode.Low => f.Low, FilterMode.Band => f.Band, _ => f.High };
        }
    }
}

internal enum FilterMode
{
    Low,
    Band,
    High,
}
