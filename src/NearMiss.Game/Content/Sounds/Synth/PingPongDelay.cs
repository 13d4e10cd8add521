using System.Runtime.CompilerServices;

namespace NearMiss.Game.Content;

/// <summary>
/// Echoes that bounce left, right, left... each a little darker than the last: the classic way to spread a
/// mono arpeggio or lead across the stereo field.
/// </summary>
internal sealed class PingPongDelay(int delaySamples, float feedback, float toneCutoff, int sampleRate)
{
    private readonly float[] lineL = new float[Math.Max(1, delaySamples)];
    private readonly float[] lineR = new float[Math.Max(1, delaySamples)];
    private OnePole tone = new(toneCutoff, sampleRate);
    private int index;

    /// <summary>Adds the echoes (not the dry signal) of <paramref name="input"/> into both outputs.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float[] input, float[] outL, float[] outR, float wet, bool loop)
    {
        var warm = loop ? BufferOps.WarmUp(input.Length, sampleRate, 4f) : 0;
        for (var n = -warm; n < input.Length; n++)
        {
            var i = n < 0 ? n + input.Length : n;
            var l = lineL[index];
            var r = lineR[index];
            lineL[index] = tone.LowPass(input[i] + r * feedback);
            lineR[index] = l;
            if (++index == lineL.Length) index = 0;
            if (n < 0) continue;
            outL[i] += l * wet;
            outR[i] += r * wet;
        }
    }
}
