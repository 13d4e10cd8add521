using NearMiss.Engine;

namespace NearMiss.Game.Content;

public static partial class SoundClips
{
    private const float AmbienceRms = 0.1f;

    // Beds play for minutes under everything else: keep their peaks out of the limiter entirely.
    private const float AmbiencePeak = 0.78f;

    /// <summary>Steady rain: a bright hiss, a soft low patter and hundreds of single drops. 8 s, stereo, looping.</summary>
    public static AudioClip Rain(int seed = 51)
    {
        var noise = new Noise(seed);
        var length = Rate * 8;
        var (left, right) = (Hiss(length, ref noise, 500f, 7000f), Hiss(length, ref noise, 500f, 7000f));
        var patter = BufferOps.WhiteNoise(length, ref noise);
        BufferOps.LowPass(patter, 900f, 0.7f, Rate, loop: true);
        var swell = LoopShape.Phases(ref noise);
        for (var i = 0; i < length; i++)
        {
            var g = 0.9f + 0.1f * LoopShape.Wander(i, length, swell);
            left[i] = g * (left[i] + 0.8f * patter[i]);
            right[i] = g * (right[i] + 0.8f * patter[(i + Rate / 3) % length]);
        }
        for (var d = 0; d < 1400; d++)
        {
            var start = noise.Below(length);
            var pitch = noise.Range(1500f, 5000f);
            var decay = noise.Range(0.002f, 0.006f);
            var pan = noise.Range(-1f, 1f);
            var gain = 0.35f * noise.Unit() * noise.Unit();
            for (var n = 0; n < (int)(decay * 6f * Rate); n++)
            {
                var t = (float)n / Rate;
                var v = gain * MathF.Exp(-t / decay) * MathF.Sin(Osc.Tau * pitch * t);
                LoopShape.Add(left, start + n, v * (1f - pan), loop: true);
                LoopShape.Add(right, start + n, v * (1f + pan), loop: true);
            }
        }
        return Ambience("Rain", left, right, AmbienceRms);
    }

    /// <summary>Open-country wind: a roar whose pitch and strength wander in gusts, with a thin whistle on the strongest. 10 s, stereo, looping.</summary>
    public static AudioClip Wind(int seed = 52)
    {
        var noise = new Noise(seed);
        var length = Rate * 10;
        var pitch = LoopShape.Phases(ref noise);
        var gusts = LoopShape.Phases(ref noise);
        var whistlePitch = LoopShape.Phases(ref noise);
        float Gust(int i) => 0.55f + 0.45f * LoopShape.Wander(i, length, gusts);
        float Roar(int i) => 480f * MathF.Pow(2f, 1.3f * LoopShape.Wander(i, length, pitch) + 0.6f * (Gust(i) - 0.55f));
        float Whistle(int i) => 1300f * MathF.Pow(2f, 0.35f * LoopShape.Wander(i, length, whistlePitch));

        var sides = new float[2][];
        for (var s = 0; s < 2; s++)
        {
            var roar = BufferOps.WhiteNoise(length, ref noise);
            var whistle = BufferOps.WhiteNoise(length, ref noise);
            LoopShape.Sweep(roar, Roar, 1.1f, FilterMode.Band, Rate, loop: true);
            LoopShape.Sweep(whistle, Whistle, 14f, FilterMode.Band, Rate, loop: true);
            for (var i = 0; i < length; i++)
            {
                var g = Gust(i);
                roar[i] = g * roar[i] + 0.5f * MathF.Max(0f, g - 0.6f) * whistle[i];
            }
            sides[s] = roar;
        }
        return Ambience("Wind", sides[0], sides[1], AmbienceRms);
    }

    /// <summary>A city from a rooftop: low traffic rumble, distant hiss, a few cars passing and a faint electrical hum. 8 s, stereo, looping.</summary>
    public static AudioClip CityHum(int seed = 53)
    {
        var noise = new Noise(seed);
        var length = Rate * 8;
        var left = Hiss(length, ref noise, 60f, 260f);
        var right = Hiss(length, ref noise, 60f, 260f);
        var distant = BufferOps.WhiteNoise(length, ref noise);
        BufferOps.BandPass(distant, 800f, 0.6f, Rate, loop: true);
        for (var i = 0; i < length; i++)
        {
            var hum = 0.05f * LoopShape.Sine(i, length, 8 * 55) + 0.03f * LoopShape.Sine(i, length, 8 * 110);
            left[i] = 2.5f * left[i] + 0.25f * distant[i] + hum;
            right[i] = 2.5f * right[i] + 0.25f * distant[(i + Rate / 2) % length] + hum;
        }
        for (var car = 0; car < 3; car++) PassingCar(left, right, ref noise, (int)(length * (car + noise.Range(0f, 0.6f)) / 3f));
        return Ambience("CityHum", left, right, AmbienceRms);
    }

    /// <summary>A car going by in the distance, its tyre roar swelling, dropping in pitch and crossing the stereo field.</summary>
    private static void PassingCar(float[] left, float[] right, ref Noise noise, int start)
    {
        var length = (int)(Rate * noise.Range(2.2f, 3.2f));
        var direction = noise.Unit() < 0.5f ? -1f : 1f;
        var gain = noise.Range(0.25f, 0.45f);
        var band = new Svf(900f, 1.2f, Rate);
        for (var n = 0; n < length; n++)
        {
            var u = (float)n / length;
            if (n % 16 == 0) band.Set(950f - 450f * u, 1.2f, Rate);
            var v = gain * MathF.Pow(MathF.Sin(MathF.PI * u), 3f) * band.BandPass(noise.Next());
            var pan = direction * (2f * u - 1f) * 0.8f;
            LoopShape.Add(left, start + n, v * (1f - pan), loop: true);
            LoopShape.Add(right, start + n, v * (1f + pan), loop: true);
        }
    }

    /// <summary>
    /// Masters an ambient bed. Its loop is cut at a quiet moment, since the bed starts playing the instant
    /// its scene opens.
    /// </summary>
    private static AudioClip Ambience(string name, float[] left, float[] right, float targetRms)
    {
        LoopShape.StartQuiet(left, right, Rate / 20);
        return Master.Stereo(name, left, right, targetRms, AmbiencePeak);
    }

    /// <summary>Looping noise band-limited between two corners.</summary>
    private static float[] Hiss(int length, ref Noise noise, float low, float high)
    {
        var x = BufferOps.WhiteNoise(length, ref noise);
        BufferOps.HighPass(x, low, 0.7f, Rate, loop: true);
        BufferOps.LowPass(x, high, 0.7f, Rate, loop: true);
        return x;
    }
}
