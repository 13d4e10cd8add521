using NearMiss.Engine;

namespace NearMiss.Game.Content;

public static partial class SoundClips
{
    /// <summary>The engine speed the player's engine loop is recorded at; its pitch is rpm over this.</summary>
    public const float PlayerEngineRpm = 3000f;

    /// <summary>
    /// The player's own four-cylinder under load at <see cref="PlayerEngineRpm"/>, 2 s, mono, looping: each
    /// firing a boom through the exhaust, a bark and a crack, over the crank's hum and the intake's hiss.
    /// Kept dark (nothing much above 5 kHz) so it can be played up to a redline without turning to fizz.
    /// </summary>
    public static AudioClip PlayerEngine(int seed = 12)
    {
        const int cycle = (int)(Rate * 120 / PlayerEngineRpm); // four firings every two turns of the crank
        const int cycles = 50;
        const int firing = cycle / 4;
        var noise = new Noise(seed);
        var length = cycle * cycles;
        var x = new float[length];
        float[] strength = [1f, 0.84f, 0.93f, 0.78f]; // no two cylinders burn alike: the lope of a real engine
        for (var c = 0; c < cycles; c++)
        {
            for (var k = 0; k < 4; k++)
            {
                var at = c * cycle + k * firing + (int)noise.Range(-10f, 10f);
                var gain = strength[k] * noise.Range(0.9f, 1.1f);
                for (var n = 0; n < firing * 2; n++)
                {
                    var t = (float)n / Rate;
                    var boom = MathF.Exp(-t / 0.0045f) * MathF.Sin(Osc.Tau * 165f * t);
                    var bark = 0.55f * MathF.Exp(-t / 0.0016f) * MathF.Sin(Osc.Tau * 640f * t);
                    var crack = 0.35f * MathF.Exp(-t / 0.0007f) * noise.Next();
                    LoopShape.Add(x, at + n, gain * (boom + bark + crack), loop: true);
                }
            }
        }

        var intake = BufferOps.WhiteNoise(length, ref noise);
        BufferOps.BandPass(intake, 1700f, 1.2f, Rate, loop: true);
        var pipe = (float[])x.Clone();
        BufferOps.BandPass(pipe, 330f, 2.2f, Rate, loop: true);
        for (var i = 0; i < length; i++)
        {
            var crank = 0.18f * LoopShape.Sine(i, length, cycles * 2) + 0.3f * LoopShape.Sine(i, length, cycles * 4, 0.13f);
            var breath = 0.5f + 0.5f * LoopShape.Sine(i, length, cycles * 4, 0.6f);
            var v = x[i] + 0.6f * pipe[i] + crank + 0.22f * intake[i] * breath;
            x[i] = MathF.Tanh(1.4f * v);
        }
        BufferOps.LowPass(x, 4800f, 0.7f, Rate, loop: true);
        BufferOps.RemoveDc(x);
        return Master.Mono("PlayerEngine", x, targetRms: 0.25f);
    }

    /// <summary>
    /// Tyres sliding on asphalt: a wavering squeal over the scrub of rubber. 3 s, mono, looping; its level
    /// follows how hard the car slides.
    /// </summary>
    public static AudioClip TyreSkid(int seed = 13)
    {
        var noise = new Noise(seed);
        var length = Rate * 3;
        var pitch = LoopShape.Phases(ref noise);
        var swell = LoopShape.Phases(ref noise);
        float Squeal(int i) => 1150f * MathF.Pow(2f, 0.12f * LoopShape.Wander(i, length, pitch));

        var squeal = BufferOps.WhiteNoise(length, ref noise);
        LoopShape.Sweep(squeal, Squeal, 14f, FilterMode.Band, Rate, loop: true);
        var overtone = BufferOps.WhiteNoise(length, ref noise);
        LoopShape.Sweep(overtone, i => 2.02f * Squeal(i), 10f, FilterMode.Band, Rate, loop: true);
        var scrub = BufferOps.WhiteNoise(length, ref noise);
        BufferOps.BandPass(scrub, 420f, 0.8f, Rate, loop: true);

        var x = new float[length];
        for (var i = 0; i < length; i++)
        {
            var g = 0.75f + 0.25f * LoopShape.Wander(i, length, swell);
            var whine = 0.15f * LoopShape.Sine(i, length, 1150 * 3); // whole turns per loop: no seam
            x[i] = g * (squeal[i] * 3f + overtone[i] * 1.2f + whine) + 0.5f * scrub[i];
        }
        BufferOps.RemoveDc(x);
        return Master.Mono("TyreSkid", x, targetRms: 0.2f);
    }
}
