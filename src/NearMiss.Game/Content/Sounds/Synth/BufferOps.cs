using System.Runtime.CompilerServices;

namespace NearMiss.Game.Content;

/// <summary>
/// Whole-buffer helpers. A looping buffer is treated as a circle: whatever runs past its end lands at its
/// start, and a filter first runs over the buffer's last stretch so it starts in the state the loop's end
/// leaves it in. That is what makes a loop join without a click.
/// </summary>
internal static class BufferOps
{
    /// <summary>Samples a filter is run over before the real pass on a looping buffer.</summary>
    public static int WarmUp(int length, int sampleRate, float seconds = 1f) => Math.Min(length, (int)(sampleRate * seconds));

    /// <summary>
    /// New zeroed buffers, their memory touched on all cores first. A fresh song-length buffer costs more in
    /// page faults than in the synthesis written into it, and faults taken one thread at a time are slowest.
    /// </summary>
    public static float[][] Allocate(int count, int length)
    {
        var buffers = new float[count][];
        for (var i = 0; i < count; i++) buffers[i] = new float[length];
        const int PageFloats = 1024;
        const int Chunks = 16;
        Parallel.For(0, count * Chunks, c =>
        {
            var x = buffers[c / Chunks];
            var end = (int)((long)x.Length * (c % Chunks + 1) / Chunks);
            for (var i = (int)((long)x.Length * (c % Chunks) / Chunks); i < end; i += PageFloats) x[i] = 0f;
        });
        return buffers;
    }

    /// <summary>Adds <paramref name="src"/> into <paramref name="dest"/> at <paramref name="start"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Stamp(float[] dest, int start, float[] src, float gain, bool wrap)
    {
        var j = Wrap(start, dest.Length, wrap);
        if (j < 0) return;
        for (var i = 0; i < src.Length; i++)
        {
            dest[j] += src[i] * gain;
            if (++j == dest.Length)
            {
                if (!wrap) return;
                j = 0;
            }
        }
    }

    /// <summary>Maps a position into a buffer: modulo its length when looping, -1 when it falls outside.</summary>
    public static int Wrap(int index, int length, bool wrap)
    {
        if (wrap) return ((index % length) + length) % length;
        return index >= 0 && index < length ? index : -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void LowPass(float[] x, float cutoff, float q, int sampleRate, bool loop)
    {
        var f = new Svf(cutoff, q, sampleRate);
        var warm = loop ? WarmUp(x.Length, sampleRate) : 0;
        for (var n = -warm; n < x.Length; n++)
        {
            var i = n < 0 ? n + x.Length : n;
            var y = f.LowPass(x[i]);
            if (n >= 0) x[i] = y;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HighPass(float[] x, float cutoff, float q, int sampleRate, bool loop)
    {
        var f = new Svf(cutoff, q, sampleRate);
        var warm = loop ? WarmUp(x.Length, sampleRate) : 0;
        for (var n = -warm; n < x.Length; n++)
        {
            var i = n < 0 ? n + x.Length : n;
            var y = f.HighPass(x[i]);
            if (n >= 0) x[i] = y;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void BandPass(float[] x, float centre, float q, int sampleRate, bool loop)
    {
        var f = new Svf(centre, q, sampleRate);
        var warm = loop ? WarmUp(x.Length, sampleRate) : 0;
        for (var n = -warm; n < x.Length; n++)
        {
            var i = n < 0 ? n + x.Length : n;
            var y = f.BandPass(x[i]);
            if (n >= 0) x[i] = y;
        }
    }

    /// <summary>Fills with white noise in -1..1.</summary>
    public static float[] WhiteNoise(int length, ref Noise noise)
    {
        var x = new float[length];
        for (var i = 0; i < x.Length; i++) x[i] = noise.Next();
        return x;
    }

    public static void Scale(float[] x, float gain)
    {
        for (var i = 0; i < x.Length; i++) x[i] *= gain;
    }

    /// <summary>
    /// Takes out the buffer's average. Only for loops: a loop has no ends for the shift to step at, while a
    /// one-shot would no longer start and end on silence.
    /// </summary>
    public static void RemoveDc(float[] x)
    {
        var sum = 0.0;
        foreach (var v in x) sum += v;
        var mean = (float)(sum / Math.Max(1, x.Length));
        for (var i = 0; i < x.Length; i++) x[i] -= mean;
    }

    public static float Peak(float[] x)
    {
        var peak = 0f;
        foreach (var v in x) peak = MathF.Max(peak, MathF.Abs(v));
        return peak;
    }

    public static float Rms(float[] x)
    {
        var sum = 0.0;
        foreach (var v in x) sum += v * v;
        return x.Length == 0 ? 0f : (float)Math.Sqrt(sum / x.Length);
    }
}
