using NearMiss.Engine;

namespace NearMiss.Game.Content;

public static partial class SoundClips
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>
    /// A four-cylinder engine at a low idle, 2 s, mono, looping. Played faster (a higher pitch) it revs up,
    /// so it carries the player's rpm and the traffic's passing hum alike.
    /// </summary>
    public static AudioClip EngineLoop(int seed = 11)
    {
        const int cycle = Rate / 10; // one engine cycle (four firings) in 0.1 s: 20 whole cycles per loop
        const int cycles = 20;
        var noise = new Noise(seed);
        float[] strength = [1f, 0.86f, 0.95f, 0.8f]; // no two cylinders burn quite alike
        var one = new float[cycle];
        for (var k = 0; k < 4; k++)
        {
            var at = (int)(k * cycle / 4f + noise.Range(-12f, 12f));
            for (var n = 0; n < cycle; n++)
            {
                var t = (float)n / Rate;
                var thump = MathF.Exp(-t / 0.009f) * MathF.Sin(Osc.Tau * 118f * t);
                var ring = 0.45f * MathF.Exp(-t / 0.004f) * MathF.Sin(Osc.Tau * 410f * t);
                one[(at + n + cycle) % cycle] += strength[k] * (thump + ring);
            }
        }

        var x = new float[cycle * cycles];
        var rasp = BufferOps.WhiteNoise(x.Length, ref noise);
        BufferOps.BandPass(rasp, 650f, 0.9f, Rate, loop: true);
        var wobble = LoopShape.Phases(ref noise);
        for (var i = 0; i < x.Length; i++)
        {
            var firing = one[i % cycle];
            var drift = 1f + 0.06f * LoopShape.Wander(i, x.Length, wobble);
            var hum = 0.25f * LoopShape.Sine(i, x.Length, 80) + 0.12f * LoopShape.Sine(i, x.Length, 160);
            x[i] = drift * (firing + hum + 0.5f * rasp[i] * MathF.Abs(firing));
        }
        BufferOps.LowPass(x, 2600f, 0.7f, Rate, loop: true);
        // Each firing's thump starts on a rising half-wave, so the cycle sits above zero; a car's engine
        // swelling in and out as it passes would pump that offset as a low thud.
        BufferOps.RemoveDc(x);
        return Master.Mono("EngineLoop", x, targetRms: 0.25f);
    }
}
