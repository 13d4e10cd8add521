/*
 * Adds a decaying room tail to a mono send. Each sample feeds four combs in parallel, their
 * delayed outputs are summed, and the sum passes through two all-passes in series before it is
 * mixed into the output. Left and right own separate lines, which lets Process run them on two
 * threads. The lines keep their contents between calls, so a second Process on the same instance
 * starts with the first one's tail still ringing.
 */
using System.Runtime.CompilerServices;

namespace NearMiss.Game.Content;

/// <summary>
/// A small Schroeder-style room (four damped combs, two all-passes per side). The two sides use slightly
/// different delay lengths, which is where the stereo width comes from.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1277, 1422, 1557];
    private static readonly int[] AllPassLengths = [556, 341];
    private const int StereoSpread = 23;

    private readonly Line[] combsL, combsR, passL, passR;
    private readonly float feedback;
    private readonly float damp;
    private readonly int sampleRate;

    public Reverb(float roomSize, float damping, int sampleRate)
    {
        this.sampleRate = sampleRate;
        // Runs from 0.7 to 0.98; staying below 1 is what makes the combs die away instead of
        // building up.
        feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        damp = 0.4f * Math.Clamp(damping, 0f, 1f);
        combsL = Lines(CombLengths, 0);
        combsR = Lines(CombLengths, StereoSpread);
        passL = Lines(AllPassLengths, 0);
        passR = Lines(AllPassLengths, StereoSpread);
    }

    /// <summary>Adds the room's answer to <paramref name="send"/> into both outputs.</summary>
    public void Process(float[] send, float[] outL, float[] outR, float wet, bool loop)
    {
        // The sides share nothing but the input, so they run side by side.
        Parallel.Invoke(
            () => Run(combsL, passL, send, outL, wet, loop),
            () => Run(combsR, passR, send, outR, wet, loop));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Run(Line[] combs, Line[] passes, float[] send, float[] output, float wet, bool loop)
    {
        // For a loop, the last warm samples run first with their output dropped, so the end's tail
        // already rings at sample 0. It must not exceed send.Length, or i goes negative.
        var warm = loop ? BufferOps.WarmUp(send.Length, sampleRate, 3f) : 0;
        var g = wet * 0.12f;
        for (var n = -warm; n < send.Length; n++)
        {
            var i = n < 0 ? n + send.Length : n;
            var y = Side(combs, passes, send[i]);
            if (n >= 0) output[i] += y * g;
        }
    }

    private float Side(Line[] combs, Line[] passes, float x)
    {
        var sum = 0f;
        foreach (var c in combs)
        {
            var y = c.buffer[c.index];
            // A low-pass inside the feedback path: each trip round the comb loses more treble, so
            // the tail darkens as it fades.
            c.store = y * (1f - damp) + c.store * damp;
            c.buffer[c.index] = x + c.store * feedback;
            if (++c.index == c.buffer.Length) c.index = 0;
            sum += y;
        }
        foreach (var p in passes)
        {
            var b = p.buffer[p.index];
            p.buffer[p.index] = sum + b * 0.5f;
            if (++p.index == p.buffer.Length) p.index = 0;
            sum = b - sum;
        }
        return sum;
    }

    /// <summary>
    /// Lengths are counted at 44100 Hz and rescaled to keep the same delay in time: 1116 becomes
    /// 1214 at 48000.
    /// </summary>
    private Line[] Lines(int[] lengths, int extra) =>
        [.. lengths.Select(n => new Line(Math.Max(1, (n + extra) * sampleRate / 44100)))];

    /// <summary>
    /// Has to stay a class: Side changes index and store through foreach variables, which would be
    /// copies of a struct.
    /// </summary>
    private sealed class Line(int length)
    {
        public readonly float[] buffer = new float[length];
        public int index;
        public float store;
    }
}
