/*
 * Synthesises six percussion sounds from oscillators, filtered noise and exponential envelopes.
 * The constructor renders them all into float arrays, and the Drums methods of NeonHighway and
 * Overdrive then place those arrays on their stems. The voices draw from one seeded noise stream,
 * so the order in which they are rendered is part of the result. Each Make method turns the sample
 * index into seconds, which keeps pitch and decay independent of the sample rate, and ends in
 * FadeOut.
 */
namespace NearMiss.Game.Content;

/// <summary>
/// A drum machine's voices, each rendered once as a one-shot sample and then stamped wherever the pattern
/// asks: an electronic kit's hits are identical every time anyway, and stamping is cheap.
/// </summary>
internal sealed class DrumKit
{
    // Square-wave partials of the classic analogue cymbal circuit: inharmonic, so they read as metal.
    private static readonly float[] MetalPartials = [205.3f, 304.4f, 369.6f, 522.7f, 540f, 800f];

    private readonly int sampleRate;
    private Noise noise;

    public DrumKit(int sampleRate, int seed, float kickDecay = 0.32f, float kickPitch = 52f, float snareTone = 185f)
    {
        this.sampleRate = sampleRate;
        noise = new Noise(seed);
        // The Make calls read sampleRate and noise, so both must be set first. Reordering these
        // calls shifts the noise that later voices receive and changes their sound.
        Kick = MakeKick(kickDecay, kickPitch);
        Snare = MakeSnare(snareTone);
        Clap = MakeClap();
        ClosedHat = MakeHat(0.028f, 0.09f);
        OpenHat = MakeHat(0.17f, 0.5f);
        Crash = MakeCrash();
    }

    /// <summary>
    /// These arrays are handed out uncopied: a caller writing into one would change the later hits
    /// of that drum.
    /// </summary>
    public float[] Kick { get; }
    public float[] Snare { get; }
    public float[] Clap { get; }
    public float[] ClosedHat { get; }
    public float[] OpenHat { get; }
    public float[] Crash { get; }

    private float[] MakeKick(float decay, float pitch)
    {
        var x = new float[(int)(sampleRate * (decay * 1.6f))];
        var phase = 0f;
        var click = new OnePole(3000f, sampleRate);
        for (var n = 0; n < x.Length; n++)
        {
            var t = (float)n / sampleRate;
            // Pitch drops with a 30 ms time constant: at the default 52 it starts at 167 Hz and is
            // near 56 Hz after 100 ms.
            var f = pitch + 115f * MathF.Exp(-t / 0.03f);
            phase = Osc.Advance(phase, f / sampleRate);
            var body = Osc.Sine(phase) * MathF.Exp(-t / (decay * 0.45f)) * MathF.Min(1f, t * 2000f);
            var tick = click.LowPass(noise.Next()) * MathF.Exp(-t / 0.002f) * 0.8f;
            x[n] = MathF.Tanh(1.8f * (body + tick)) * 0.9f;
        }
        return FadeOut(x);
    }

    private float[] MakeSnare(float tone)
    {
        var x = new float[(int)(sampleRate * 0.38f)];
        var phase = 0f;
        var hiss = Biquad.HighPass(1800f, 0.6f, sampleRate);
        var crack = Biquad.BandPass(5200f, 1.2f, sampleRate);
        for (var n = 0; n < x.Length; n++)
        {
            var t = (float)n / sampleRate;
            phase = Osc.Advance(phase, tone * (1f + 0.15f * MathF.Exp(-t / 0.01f)) / sampleRate);
            var body = Osc.Sine(phase) * MathF.Exp(-t / 0.045f);
            // Drawn once per sample, so both filters colour the same noise.
            var w = noise.Next();
            var rattle = (hiss.Process(w) * 0.8f + crack.Process(w) * 0.6f) * MathF.Exp(-t / 0.1f);
            x[n] = 0.55f * body + 0.75f * rattle;
        }
        return FadeOut(x);
    }

    private float[] MakeClap()
    {
        var x = new float[(int)(sampleRate * 0.3f)];
        var band = new Svf(1200f, 1.3f, sampleRate);
        for (var n = 0; n < x.Length; n++)
        {
            // The envelope restarts at 0, 9 and 18 ms, each smack falling to about 0.08, then at
            // 27 ms the tail starts again from 1.
            var t = (float)n / sampleRate;
            // Three quick smacks then the room: many hands never hit at quite the same moment.
            var env = t < 0.027f ? MathF.Exp(-(t % 0.009f) / 0.0035f) : MathF.Exp(-(t - 0.027f) / 0.085f);
            x[n] = band.BandPass(noise.Next()) * env * 2.2f;
        }
        return FadeOut(x);
    }

    private float[] MakeHat(float decay, float seconds)
    {
        var x = new float[(int)(sampleRate * seconds)];
        var high = Biquad.HighPass(7500f, 0.8f, sampleRate);
        var sheen = Biquad.BandPass(10500f, 1.5f, sampleRate);
        Span<float> phases = stackalloc float[MetalPartials.Length];
        for (var n = 0; n < x.Length; n++)
        {
            var t = (float)n / sampleRate;
            var metal = 0f;
            for (var k = 0; k < phases.Length; k++)
            {
                // Multiplying by 8.1 puts the partials between about 1.7 and 6.5 kHz, under the
                // 7.5 kHz high-pass, so mainly their upper harmonics come through.
                phases[k] = Osc.Advance(phases[k], MetalPartials[k] * 8.1f / sampleRate);
                metal += phases[k] < 0.5f ? 1f : -1f;
            }
            var src = 0.6f * noise.Next() + 0.12f * metal;
            var env = MathF.Exp(-t / decay) * MathF.Min(1f, t * 4000f);
            x[n] = (high.Process(src) + 0.5f * sheen.Process(src)) * env;
        }
        return FadeOut(x);
    }

    private float[] MakeCrash()
    {
        // About 3.5 time constants of the 0.75 s decay, so the level is near 0.03 when FadeOut
        // takes over.
        var x = new float[(int)(sampleRate * 2.6f)];
        var high = Biquad.HighPass(4200f, 0.7f, sampleRate);
        Span<float> phases = stackalloc float[MetalPartials.Length];
        for (var n = 0; n < x.Length; n++)
        {
            var t = (float)n / sampleRate;
            var metal = 0f;
            for (var k = 0; k < phases.Length; k++)
            {
                phases[k] = Osc.Advance(phases[k], MetalPartials[k] * 5.3f / sampleRate);
                metal += phases[k] < 0.5f ? 1f : -1f;
            }
            var env = MathF.Exp(-t / 0.75f) * MathF.Min(1f, t * 1500f);
            x[n] = high.Process(0.7f * noise.Next() + 0.1f * metal) * env;
        }
        return FadeOut(x);
    }

    /// <summary>The last few milliseconds ramp to zero so a one-shot never ends on a step.</summary>
    private float[] FadeOut(float[] x)
    {
        // A 200th of a second is 5 ms, or 220 samples at 44100 Hz; Min keeps the index in range
        // for shorter buffers.
        var fade = Math.Min(x.Length, sampleRate / 200);
        for (var i = 0; i < fade; i++) x[x.Length - 1 - i] *= (float)i / fade;
        return x;
    }
}
