/*
 * Synthesizes two one-shot stereo impacts, a car crash and an explosion, sample by sample. Each
 * squashes its body through a tanh, lets Debris mix ticks on top, has FadeTail silence the end and
 * hands the buffers to Master last. Random values come from one seeded Noise, which Debris takes
 * by reference and so carries on the same sequence: adding, dropping or moving a draw changes what
 * follows it. FadeTail also ends the short cues, such as the horn and the coin.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Content;

public static partial class SoundClips
{
    /// <summary>Car-on-car impact: a body thud, a burst of crunch, ringing sheet metal and falling debris. 1.8 s, stereo.</summary>
    public static AudioClip Crash(int seed = 21)
    {
        var noise = new Noise(seed);
        var length = (int)(Rate * 1.8f);
        var left = new float[length];
        var right = new float[length];
        float[] partials = [233f, 377f, 521f, 811f, 1187f, 1613f, 2399f, 3301f];
        var crunch = Biquad.LowPass(3500f, 0.7f, Rate);
        // Two running phases for each partial: even slots for the left side, odd slots for the
        // right.
        var phases = new float[partials.Length * 2];
        // ToArray draws all the decays here, before any level; left lazy, the sequence would draw
        // anew at each read.
        var decays = partials.Select(_ => noise.Range(0.12f, 0.6f)).ToArray();
        var levels = partials.Select((_, k) => noise.Range(0.4f, 1f) / (1f + 0.25f * k)).ToArray();
        var thudPhase = 0f;
        for (var n = 0; n < length; n++)
        {
            var t = (float)n / Rate;
            // The pitch glides from 85 Hz down towards 40 Hz, so the phase is summed step by step;
            // multiplying t by the current frequency would distort the glide.
            thudPhase = Osc.Advance(thudPhase, (40f + 45f * MathF.Exp(-t / 0.04f)) / Rate);
            var mono = 1.2f * Osc.Sine(thudPhase) * MathF.Exp(-t / 0.12f)
                + 1.4f * crunch.Process(noise.Next()) * MathF.Exp(-t / 0.05f);
            float ringL = 0f, ringR = 0f;
            for (var k = 0; k < partials.Length; k++)
            {
                var env = levels[k] * MathF.Exp(-t / decays[k]);
                phases[2 * k] = Osc.Advance(phases[2 * k], partials[k] / Rate);
                phases[2 * k + 1] = Osc.Advance(phases[2 * k + 1], partials[k] * 1.004f / Rate); // a touch apart: width
                ringL += env * Osc.Sine(phases[2 * k]);
                ringR += env * Osc.Sine(phases[2 * k + 1]);
            }
            var attack = MathF.Min(1f, t * 3000f);
            left[n] = attack * MathF.Tanh(mono + 0.5f * ringL);
            right[n] = attack * MathF.Tanh(mono + 0.5f * ringR);
        }
        // Mixed in after the tanh, so the ticks are not squashed with the body. The latest can end
        // near 1.2 + 6 * 0.012 = 1.27 s, before the fade begins at 1.65 s.
        Debris(left, right, ref noise, count: 28, from: 0.05f, to: 1.2f);
        FadeTail(left, right, 0.15f);
        return Master.Stereo("Crash", left, right, targetRms: 0f, maxPeak: 0.95f);
    }

    /// <summary>A deep boom: blast, a falling sub thump, crackle, and a long rumbling tail. 4 s, stereo.</summary>
    public static AudioClip Explosion(int seed = 22)
    {
        var noise = new Noise(seed);
        var length = Rate * 4;
        var left = new float[length];
        var right = new float[length];
        var blastL = new Svf(4000f, 0.7f, Rate);
        var blastR = blastL;
        var rumbleL = new OnePole(140f, Rate);
        var rumbleR = new OnePole(140f, Rate);
        var wobble = LoopShape.Phases(ref noise);
        var boom = 0f;
        for (var n = 0; n < length; n++)
        {
            var t = (float)n / Rate;
            // The cutoff moves slowly enough to be set once in 16 samples. Sample 0 is included,
            // so the 4000 Hz from construction gives way at once to 3920 Hz, which falls to about
            // 1518 Hz after 0.25 s.
            if (n % 16 == 0)
            {
                var cutoff = 120f + 3800f * MathF.Exp(-t / 0.25f);
                blastL.Set(cutoff, 0.8f, Rate);
                blastR.Set(cutoff, 0.8f, Rate);
            }
            boom = Osc.Advance(boom, (28f + 70f * MathF.Exp(-t / 0.12f)) / Rate);
            var attack = MathF.Min(1f, t * 400f);
            var thump = 1.3f * Osc.Sine(boom) * MathF.Exp(-t / 0.5f);
            var blastEnv = MathF.Exp(-t / 0.45f);
            var rumbleEnv = MathF.Min(1f, t * 4f) * MathF.Exp(-t / 1.3f) * (0.8f + 0.2f * LoopShape.Wander(n, Rate, wobble));
            // Each side draws its own noise for blast and rumble, which makes them wide, while the
            // shared thump stays in the centre.
            var l = thump + 1.2f * blastL.LowPass(noise.Next()) * blastEnv + 6f * rumbleL.LowPass(noise.Next()) * rumbleEnv;
            var r = thump + 1.2f * blastR.LowPass(noise.Next()) * blastEnv + 6f * rumbleR.LowPass(noise.Next()) * rumbleEnv;
            left[n] = attack * MathF.Tanh(l);
            right[n] = attack * MathF.Tanh(r);
        }
        Debris(left, right, ref noise, count: 40, from: 0.02f, to: 1.6f, level: 0.35f);
        var room = new Reverb(0.8f, 0.6f, Rate);
        // A mono mix taken after the debris, so the ticks sound in the room as well.
        var send = left.Zip(right, (a, b) => 0.5f * (a + b)).ToArray();
        room.Process(send, left, right, 0.6f, loop: false);
        // Has to follow the reverb, whose tail would otherwise be cut off at the end of the clip.
        FadeTail(left, right, 0.4f);
        return Master.Stereo("Explosion", left, right, targetRms: 0f, maxPeak: 0.95f);
    }

    /// <summary>Short bright ticks scattered over a span, ever sparser: bits of glass and metal landing.</summary>
    private static void Debris(float[] left, float[] right, ref Noise noise, int count, float from, float to,
        float level = 0.5f)
    {
        for (var d = 0; d < count; d++)
        {
            var u = noise.Unit();
            // Squaring u crowds the starts towards the beginning: u = 0.5 lands a quarter of the
            // way in, at about 0.34 s for the crash. The same u lowers the gain below, so late
            // ticks are also quieter.
            var start = (int)(Rate * (from + (to - from) * u * u));
            var pitch = noise.Range(2500f, 7000f);
            var decay = noise.Range(0.003f, 0.012f);
            var pan = noise.Range(-0.8f, 0.8f);
            var gain = level * noise.Range(0.3f, 1f) * (1f - 0.6f * u);
            var phase = 0f;
            // Six decay times bring the tick down to about 0.25 % of its level, so stopping there
            // leaves no audible step.
            for (var n = 0; n < (int)(decay * 6f * Rate); n++)
            {
                var t = (float)n / Rate;
                phase = Osc.Advance(phase, pitch / Rate);
                var v = gain * MathF.Exp(-t / decay) * (0.6f * Osc.Sine(phase) + 0.4f * noise.Next());
                LoopShape.Add(left, start + n, v * (1f - pan) * 0.7f, loop: false);
                LoopShape.Add(right, start + n, v * (1f + pan) * 0.7f, loop: false);
            }
        }
    }

    /// <summary>Ramps the last <paramref name="seconds"/> to silence so a one-shot never ends on a step.</summary>
    private static void FadeTail(float[] left, float[]? right, float seconds)
    {
        // Capped at the buffer's length, so a fade longer than the clip does not index before its
        // start.
        var fade = Math.Min(left.Length, (int)(seconds * Rate));
        for (var i = 0; i < fade; i++)
        {
            // Counts back from the end: with fade = 4 the last samples get 0, 0.25, 0.5 and 0.75,
            // the very last being silent.
            var g = (float)i / fade;
            left[left.Length - 1 - i] *= g;
            if (right is not null) right[right.Length - 1 - i] *= g;
        }
    }
}
