using NearMiss.Engine;

namespace NearMiss.Game.Content;

public static partial class SoundClips
{
    /// <summary>A car flashing past close by: band-passed noise that swells, sweeps up and away, left to right. 0.9 s, stereo.</summary>
    public static AudioClip NearMissWhoosh(int seed = 31)
    {
        var noise = new Noise(seed);
        var length = (int)(Rate * 0.9f);
        var left = new float[length];
        var right = new float[length];
        var air = new Svf(400f, 1.4f, Rate);
        var body = new OnePole(260f, Rate);
        for (var n = 0; n < length; n++)
        {
            var u = (float)n / length;
            // Loudest and brightest just before the middle, when the car is alongside.
            var bell = MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(u, 0.7f)), 2.5f);
            if (n % 16 == 0) air.Set(350f + 3200f * bell, 1.4f, Rate);
            var w = noise.Next();
            var v = bell * (air.BandPass(w) * 1.6f + body.LowPass(w) * 2.2f);
            var pan = -0.9f + 1.8f * u;
            left[n] = v * MathF.Sqrt(0.5f * (1f - pan));
            right[n] = v * MathF.Sqrt(0.5f * (1f + pan));
        }
        FadeTail(left, right, 0.05f);
        return Master.Stereo("NearMissWhoosh", left, right, targetRms: 0f, maxPeak: 0.9f);
    }

    /// <summary>A short, soft tick for buttons. 80 ms, mono.</summary>
    public static AudioClip UiClick(int seed = 41)
    {
        var noise = new Noise(seed);
        var x = new float[(int)(Rate * 0.08f)];
        var tick = new Svf(5000f, 0.8f, Rate);
        for (var n = 0; n < x.Length; n++)
        {
            var t = (float)n / Rate;
            var tone = 0.7f * MathF.Sin(Osc.Tau * 1850f * t) * MathF.Exp(-t / 0.012f)
                + 0.4f * MathF.Sin(Osc.Tau * 920f * t) * MathF.Exp(-t / 0.02f);
            x[n] = MathF.Min(1f, t * 8000f) * (tone + 0.6f * tick.HighPass(noise.Next()) * MathF.Exp(-t / 0.0015f));
        }
        FadeTail(x, null, 0.01f);
        return Master.Mono("UiClick", x, targetRms: 0f, maxPeak: 0.7f);
    }

    /// <summary>The bomb timer's warning beep: a bright electronic blip. 0.15 s, mono.</summary>
    public static AudioClip BombBeep()
    {
        // No longer than the timer's fastest beat: each beep restarts the clip, cutting off whatever is left.
        var x = new float[(int)(Rate * BombBeeper.FastInterval)];
        var phase = 0f;
        for (var n = 0; n < x.Length; n++)
        {
            var t = (float)n / Rate;
            phase = Osc.Advance(phase, 1760f / Rate);
            var env = MathF.Min(1f, t / 0.003f) * (t < 0.11f ? 1f : MathF.Exp(-(t - 0.11f) / 0.008f));
            x[n] = env * (0.8f * Osc.Sine(phase) + 0.25f * Osc.Square(phase, 1760f / Rate));
        }
        FadeTail(x, null, 0.01f);
        return Master.Mono("BombBeep", x, targetRms: 0f, maxPeak: 0.8f);
    }

    /// <summary>A car horn: two reedy tones a minor third apart, through a horn's nasal resonance. 0.7 s, mono.</summary>
    public static AudioClip Horn()
    {
        var x = new float[(int)(Rate * 0.7f)];
        var honk = new Svf(1400f, 2.5f, Rate);
        var top = Biquad.LowPass(3500f, 0.7f, Rate);
        float a = 0f, b = 0f;
        for (var n = 0; n < x.Length; n++)
        {
            var t = (float)n / Rate;
            a = Osc.Advance(a, 415f / Rate);
            b = Osc.Advance(b, 494f / Rate);
            var raw = Osc.Square(a, 415f / Rate) + Osc.Square(b, 494f / Rate);
            honk.Process(raw);
            var env = MathF.Min(1f, t / 0.02f) * (t < 0.6f ? 1f : MathF.Exp(-(t - 0.6f) / 0.02f));
            x[n] = env * MathF.Tanh(top.Process(0.6f * raw + 1.2f * honk.Band));
        }
        FadeTail(x, null, 0.02f);
        return Master.Mono("Horn", x, targetRms: 0f, maxPeak: 0.75f);
    }

    /// <summary>A reward chime: two quick bell notes, B5 then E6. 0.6 s, mono.</summary>
    public static AudioClip Coin()
    {
        var x = new float[(int)(Rate * 0.6f)];
        const int second = Rate * 8 / 100;
        for (var n = 0; n < x.Length; n++)
        {
            var t = (float)n / Rate;
            var first = n < second ? Bell(987.77f, t) * MathF.Min(1f, (second - n) / 80f) : 0f;
            var next = n >= second ? Bell(1318.5f, (float)(n - second) / Rate) : 0f;
            x[n] = first + next;
        }
        FadeTail(x, null, 0.05f);
        return Master.Mono("Coin", x, targetRms: 0f, maxPeak: 0.75f);
    }

    private static float Bell(float f, float t) =>
        MathF.Min(1f, t * 2000f) * MathF.Exp(-t / 0.18f) * (MathF.Sin(Osc.Tau * f * t) + 0.3f * MathF.Sin(Osc.Tau * 2f * f * t));
}
