/*
 * Computes the coefficients once in Make, then filters one sample per Process call, carrying two
 * delay values in the struct, so each signal needs its own instance and a copy continues
 * separately.
 */
namespace NearMiss.Game.Content;

/// <summary>Fixed-coefficient biquad (RBJ cookbook, transposed direct form II) for static tone shaping.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float z1, z2;

    public static Biquad LowPass(float cutoff, float q, int sampleRate) => Make(cutoff, q, sampleRate, Kind.Low);

    public static Biquad HighPass(float cutoff, float q, int sampleRate) => Make(cutoff, q, sampleRate, Kind.High);

    public static Biquad BandPass(float centre, float q, int sampleRate) => Make(centre, q, sampleRate, Kind.Band);

    public float Process(float x)
    {
        var y = b0 * x + z1;
        // Reads the previous z2, so this must run before z2 is overwritten.
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    private enum Kind { Low, High, Band }

    private static Biquad Make(float frequency, float q, int sampleRate, Kind kind)
    {
        // Capped below half the sample rate: at 48000, a request for 30000 is built at 21600.
        var w = Osc.Tau * MathF.Min(frequency, sampleRate * 0.45f) / sampleRate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * q);
        var a0 = 1f + alpha;
        float nb0, nb1, nb2;
        switch (kind)
        {
            case Kind.Low:
                // The three sum to 2 * (1 - cos), as do the feedback terms, so a constant input
                // settles at gain 1.
                nb1 = 1f - cos;
                nb0 = nb2 = nb1 * 0.5f;
                break;
            case Kind.High:
                nb1 = -(1f + cos);
                nb0 = nb2 = -nb1 * 0.5f;
                break;
            default:
                nb0 = alpha;
                nb1 = 0f;
                nb2 = -alpha;
                break;
        }
        // Dividing by a0 spares Process a per-sample division; z1 and z2 start at zero.
        return new Biquad
        {
            b0 = nb0 / a0,
            b1 = nb1 / a0,
            b2 = nb2 / a0,
            a1 = -2f * cos / a0,
            a2 = (1f - alpha) / a0,
        };
    }
}
