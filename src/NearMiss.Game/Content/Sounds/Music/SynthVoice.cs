using System.Runtime.CompilerServices;

namespace NearMiss.Game.Content;

/// <summary>
/// Renders one note, or one chord struck together, of a <see cref="Patch"/> into a buffer (adding to what is
/// there). A chord's notes share one filter and one envelope: with identical timing that is the same sound
/// as separate voices, for a fraction of the work. Notes that ring past the end of a looping buffer carry on
/// at its start. Up to three unison oscillators per note: the first left, the second right, the third (in
/// tune) to both. Work goes in blocks of 16 samples: oscillators fill a block each, then the filter and the
/// envelope run over it, which keeps every inner loop tight.
/// </summary>
internal static class SynthVoice
{
    private const int BlockSize = 16; // the filter sweep and vibrato move once per block
    private const int MaxNotes = 6;

    public static void Render(Patch p, float[] left, float[]? right, int start, int gateSamples, float frequency,
        float velocity, bool wrap, int sampleRate) =>
        Render(p, left, right, start, gateSamples, [frequency], velocity, wrap, sampleRate);

    /// <summary>With no <paramref name="right"/> buffer the sound is rendered in mono into <paramref name="left"/>.</summary>
    public static void Render(Patch p, float[] left, float[]? right, int start, int gateSamples,
        ReadOnlySpan<float> frequencies, float velocity, bool wrap, int sampleRate) =>
        Render(p, left, right ?? left, right is null ? Output.Mono : Output.Stereo, start, gateSamples, frequencies,
            velocity, wrap, sampleRate);

    /// <summary>
    /// Only the left or the right side of a stereo patch, into one buffer: the two sides share nothing, so
    /// two threads can each render one.
    /// </summary>
    public static void RenderSide(Patch p, float[] dest, bool rightSide, int start, int gateSamples,
        ReadOnlySpan<float> frequencies, float velocity, bool wrap, int sampleRate) =>
        Render(p, dest, dest, rightSide ? Output.Right : Output.Left, start, gateSamples, frequencies, velocity,
            wrap, sampleRate);

    private enum Output { Mono, Stereo, Left, Right }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Render(Patch p, float[] outL, float[] outR, Output output, int start, int gateSamples,
        ReadOnlySpan<float> frequencies, float velocity, bool wrap, int sampleRate)
    {
        var j = BufferOps.Wrap(start, outL.Length, wrap);
        if (j < 0 || frequencies.Length == 0) return;
        var notes = Math.Min(frequencies.Length, MaxNotes);
        var env = new Adsr(p.attack, p.decay, p.sustain, p.release, gateSamples, sampleRate);
        var total = gateSamples + env.ReleaseSamples;
        var unison = Math.Clamp(p.unison, 1, 3);
        // A mono render of a spread patch is the average of its two sides.
        var needL = output != Output.Right;
        var needR = output == Output.Stereo || output == Output.Right || (output == Output.Mono && unison > 1);
        var sideGain = output == Output.Mono && unison > 1 ? 0.5f : 1f;
        var spread = Cents(unison > 1 ? p.detuneCents : 0f);

        // Phase of each oscillator, three per note (left, right, centre), then one sub per note.
        Span<float> phase = stackalloc float[MaxNotes * 4];
        for (var i = 0; i < notes; i++)
        {
            phase[4 * i] = 0.13f * i;
            phase[4 * i + 1] = 0.37f + 0.29f * i;
            phase[4 * i + 2] = 0.71f + 0.17f * i;
        }
        Span<float> blockL = stackalloc float[BlockSize];
        Span<float> blockR = stackalloc float[BlockSize];
        var filterL = new Svf(p.cutoff, p.resonance, sampleRate);
        var filterR = filterL;
        var gain = p.gain * velocity;
        var invRate = 1f / sampleRate;
        var invDecay = 1f / MathF.Max(p.filterDecay, 0.001f);

        for (var n0 = 0; n0 < total; n0 += BlockSize)
        {
            var len = Math.Min(BlockSize, total - n0);
            var t = n0 * invRate;
            var vibrato = 1f;
            if (p.vibratoCents > 0f && t > p.vibratoDelay)
            {
                var fade = MathF.Min(1f, (t - p.vibratoDelay) * 3f);
                vibrato = Cents(p.vibratoCents * fade * MathF.Sin(Osc.Tau * p.vibratoRate * t));
            }
            // Once the filter envelope has died away the coefficients stop changing: skip the tangent.
            var sweep = p.filterEnv * MathF.Exp(-t * invDecay);
            if (n0 == 0 || sweep > 0.5f)
            {
                var fc = p.cutoff + sweep;
                if (needL) filterL.Set(fc, p.resonance, sampleRate);
                if (needR) filterR.Set(fc, p.resonance, sampleRate);
            }

            var bl = blockL[..len];
            var br = blockR[..len];
            bl.Clear();
            br.Clear();
            for (var i = 0; i < notes; i++)
            {
                var dt = frequencies[i] * invRate * vibrato;
                if (unison == 1)
                {
                    Add(bl, p.wave, ref phase[4 * i], dt, 1f);
                }
                else
                {
                    if (needL) Add(bl, p.wave, ref phase[4 * i], dt / spread, 1f);
                    if (needR) Add(br, p.wave, ref phase[4 * i + 1], dt * spread, 1f);
                    if (unison == 3)
                    {
                        var before = phase[4 * i + 2];
                        if (needL) Add(bl, p.wave, ref phase[4 * i + 2], dt, 0.7f);
                        if (needR)
                        {
                            phase[4 * i + 2] = before;
                            Add(br, p.wave, ref phase[4 * i + 2], dt, 0.7f);
                        }
                    }
                }
                if (p.sub > 0f)
                {
                    var before = phase[4 * i + 3];
                    if (needL) Add(bl, Wave.Sine, ref phase[4 * i + 3], dt * 0.5f, p.sub);
                    if (needR && unison > 1)
                    {
                        phase[4 * i + 3] = before;
                        Add(br, Wave.Sine, ref phase[4 * i + 3], dt * 0.5f, p.sub);
                    }
                }
            }
            if (unison == 1 && needR) bl.CopyTo(br); // one oscillator feeds both sides

            for (var k = 0; k < len; k++)
            {
                var e = env.Next() * gain;
                switch (output)
                {
                    case Output.Stereo:
                        outL[j] += filterL.LowPass(bl[k]) * e;
                        outR[j] += filterR.LowPass(br[k]) * e;
                        break;
                    case Output.Right:
                        outL[j] += filterR.LowPass(br[k]) * e;
                        break;
                    default:
                        outL[j] += filterL.LowPass(unison == 1 ? bl[k] : sideGain * (bl[k] + br[k])) * e;
                        break;
                }
                if (++j == outL.Length)
                {
                    if (!wrap) return;
                    j = 0;
                }
            }
        }
    }

    /// <summary>Adds one oscillator's block, its phase carried on in <paramref name="phase"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Add(Span<float> block, Wave wave, ref float phase, float dt, float level)
    {
        var ph = phase;
        switch (wave)
        {
            case Wave.Saw:
                for (var k = 0; k < block.Length; k++)
                {
                    block[k] += level * Osc.Saw(ph, dt);
                    ph = Osc.Advance(ph, dt);
                }
                break;
            case Wave.Square:
                for (var k = 0; k < block.Length; k++)
                {
                    block[k] += level * Osc.Square(ph, dt);
                    ph = Osc.Advance(ph, dt);
                }
                break;
            case Wave.Triangle:
                for (var k = 0; k < block.Length; k++)
                {
                    block[k] += level * Osc.Triangle(ph);
                    ph = Osc.Advance(ph, dt);
                }
                break;
            default:
                for (var k = 0; k < block.Length; k++)
                {
                    block[k] += level * Osc.Sine(ph);
                    ph = Osc.Advance(ph, dt);
                }
                break;
        }
        phase = ph;
    }

    private static float Cents(float cents) => MathF.Pow(2f, cents * (1f / 1200f));
}
