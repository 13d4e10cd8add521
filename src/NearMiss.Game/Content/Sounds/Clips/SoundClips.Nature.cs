/*
 * Builds three looping stereo ambiences: a forest, a shore and a cave. Each lays filtered noise as
 * a bed, adds its own events or swells, and ends in Ambience, which moves the loop's start to a
 * quiet moment and masters it. Filters, mixing and reverb run with loop: true, so that whatever
 * rings past the end carries on at the beginning; a step without it would leave a seam. One seeded
 * Noise goes by reference through the helpers, so the order of draws decides the result.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Content;

public static partial class SoundClips
{
    /// <summary>Forest: rustling leaves and birds calling from all around. 10 s, stereo, looping.</summary>
    public static AudioClip ForestAmbience(int seed = 61)
    {
        var noise = new Noise(seed);
        var length = Rate * 10;
        // The two sides are drawn one after the other from the same generator, so they differ and
        // the leaves sound wide; the breeze below then moves both together.
        var left = Hiss(length, ref noise, 1500f, 6000f);
        var right = Hiss(length, ref noise, 1500f, 6000f);
        var breeze = LoopShape.Phases(ref noise);
        for (var i = 0; i < length; i++)
        {
            var g = 0.35f + 0.25f * LoopShape.Wander(i, length, breeze);
            left[i] *= g;
            right[i] *= g;
        }
        // Nine slots of about 1.11 s, each call starting within the first 70 % of its slot. The
        // last can start as late as 9.67 s and run over the loop's end. Added after the breeze,
        // the birds do not swell with it.
        for (var call = 0; call < 9; call++)
            BirdCall(left, right, ref noise, (int)(length * (call + noise.Range(0f, 0.7f)) / 9f));
        var send = left.Zip(right, (a, b) => 0.5f * (a + b)).ToArray();
        new Reverb(0.55f, 0.5f, Rate).Process(send, left, right, 0.35f, loop: true);
        return Ambience("ForestAmbience", left, right, AmbienceRms * 0.8f);
    }

    /// <summary>Waves rolling onto a shore: two swells per loop, each a rising roar, a break and a fizzing retreat. 8 s, stereo, looping.</summary>
    public static AudioClip WaterWaves(int seed = 62)
    {
        var noise = new Noise(seed);
        var length = Rate * 8;
        float Swell(int i)
        {
            // Whole-number division picks the wave and the remainder gives the place in it. At 5/8
            // of the loop, wave = 1 and u = 0.25, so the swell is 0.75 * 0.39 = 0.29. SwellShape
            // is 0 at both ends, which hides the change of strength between waves.
            var wave = i * 2 / length; // two waves per loop, the second a little weaker
            var u = (float)(i * 2 % length) / length;
            return (wave == 0 ? 1f : 0.75f) * SwellShape(u);
        }
        var sides = new float[2][];
        for (var s = 0; s < 2; s++)
        {
            var roar = BufferOps.WhiteNoise(length, ref noise);
            var foam = Hiss(length, ref noise, 2500f, 9000f);
            // The swell opens the filter as well as raising the level: 250 Hz between waves, 2850
            // Hz at the first crest.
            LoopShape.Sweep(roar, i => 250f + 2600f * Swell(i), 0.7f, FilterMode.Low, Rate, loop: true);
            for (var i = 0; i < length; i++)
            {
                var w = Swell(i);
                // The 0.15 keeps some roar between waves. The power of 1.5 holds the foam closer
                // to the crest: at w = 0.25 its factor is only 0.125.
                roar[i] = (0.15f + w) * roar[i] + 0.6f * MathF.Pow(w, 1.5f) * foam[i];
            }
            sides[s] = roar;
        }
        return Ambience("WaterWaves", sides[0], sides[1], AmbienceRms);
    }

    /// <summary>A cave: dark room tone and slow drips ringing off the rock. 8 s, stereo, looping.</summary>
    public static AudioClip CaveDrip(int seed = 63)
    {
        var noise = new Noise(seed);
        var length = Rate * 8;
        var left = Hiss(length, ref noise, 30f, 180f);
        var right = Hiss(length, ref noise, 30f, 180f);
        BufferOps.Scale(left, 0.6f);
        BufferOps.Scale(right, 0.6f);
        // Kept apart from the room tone so that the reverb is fed by the drips alone.
        var drips = new float[length];
        for (var d = 0; d < 6; d++)
        {
            // Six slots of 1.33 s, with each drip in the first half of its slot, which keeps them
            // irregular without bunching.
            var start = (int)(length * (d + noise.Range(0f, 0.5f)) / 6f);
            // Only the starting note: the glide below climbs towards 2.1 times this, so 1000 Hz
            // ends near 2100 Hz.
            var pitch = noise.Range(700f, 1400f);
            var gain = noise.Range(0.5f, 1f);
            var phase = 0f;
            for (var n = 0; n < Rate / 5; n++)
            {
                var t = (float)n / Rate;
                // A drop's note climbs as the bubble it leaves closes.
                phase = Osc.Advance(phase, pitch * (1f + 1.1f * (1f - MathF.Exp(-t / 0.008f))) / Rate);
                LoopShape.Add(drips, start + n, gain * MathF.Min(1f, t * 3000f) * MathF.Exp(-t / 0.03f) * Osc.Sine(phase), loop: true);
            }
        }
        // The direct drips are equal on both sides and sit in the centre.
        for (var i = 0; i < length; i++)
        {
            left[i] += 0.5f * drips[i];
            right[i] += 0.5f * drips[i];
        }
        new Reverb(0.8f, 0.55f, Rate).Process(drips, left, right, 1.6f, loop: true);
        return Ambience("CaveDrip", left, right, AmbienceRms * 0.7f);
    }

    /// <summary>0 at both ends: a wave gathers (quadratic), breaks at 40 % and drains away.</summary>
    private static float SwellShape(float u)
    {
        const float crest = 0.4f;
        const float drain = 5f;
        if (u < crest) return u * u / (crest * crest);
        // What the bare exponential would still hold at u = 1, about 0.05. Subtracting and
        // rescaling makes the curve exactly 1 at the crest and 0 at the end; u = 0.7 gives about
        // 0.18.
        var floor = MathF.Exp(-(1f - crest) * drain);
        return (MathF.Exp(-(u - crest) * drain) - floor) / (1f - floor);
    }

    /// <summary>One bird: rising chirps, a falling two-note whistle, or a quick trill.</summary>
    private static void BirdCall(float[] left, float[] right, ref Noise noise, int start)
    {
        var kind = noise.Below(3);
        var f0 = noise.Range(2200f, 4200f);
        var pan = noise.Range(-0.9f, 0.9f);
        var gain = noise.Range(0.12f, 0.35f);
        var notes = kind switch { 0 => 2 + noise.Below(3), 1 => 2, _ => 8 + noise.Below(7) };
        var at = start;
        for (var k = 0; k < notes; k++)
        {
            // The gap runs from one note's start to the next, not from its end, so it has to
            // exceed the note's length to leave a pause: a trill plays 0.03 s notes every 0.04 s.
            // For f0 = 3000 the whistle goes 3000 to 3060 Hz, then 2520 to 2400 Hz.
            var (seconds, from, to, gap) = kind switch
            {
                0 => (noise.Range(0.05f, 0.09f), f0, f0 * 1.5f, 0.12f),
                1 => (k == 0 ? 0.2f : 0.25f, k == 0 ? f0 : f0 * 0.84f, k == 0 ? f0 * 1.02f : f0 * 0.8f, 0.27f),
                _ => (0.03f, k % 2 == 0 ? f0 : f0 * 1.12f, k % 2 == 0 ? f0 * 1.05f : f0 * 1.15f, 0.04f),
            };
            var length = (int)(seconds * Rate);
            var phase = 0f;
            for (var n = 0; n < length; n++)
            {
                var u = (float)n / length;
                phase = Osc.Advance(phase, (from + (to - from) * u) * (1f + 0.01f * MathF.Sin(Osc.Tau * 30f * u)) / Rate);
                // Zero at the start and close to zero at the end, so notes join without clicks.
                var env = MathF.Pow(MathF.Sin(MathF.PI * u), 2f);
                // The overtone an octave up takes the doubled phase wrapped into one turn: 0.7
                // becomes 1.4, then 0.4.
                var v = gain * env * (Osc.Sine(phase) + 0.2f * Osc.Sine(2f * phase % 1f));
                LoopShape.Add(left, at + n, v * (1f - pan), loop: true);
                LoopShape.Add(right, at + n, v * (1f + pan), loop: true);
            }
            // This may pass the buffer's end; the looping Add calls take care of the wrap.
            at += (int)(gap * Rate);
        }
    }
}
