/*
 * Smooths a signal by moving z a fraction a of the way towards each input; SetCutoff touches only
 * a, so the cutoff can move without losing state.
 */
namespace NearMiss.Game.Content;

/// <summary>The cheapest smoothing filter: a 6 dB/oct low-pass.</summary>
internal struct OnePole
{
    private float a;
    private float z;

    public OnePole(float cutoff, int sampleRate)
    {
        a = 0f;
        z = 0f;
        SetCutoff(cutoff, sampleRate);
    }

    public void SetCutoff(float cutoff, int sampleRate) =>
        a = 1f - MathF.Exp(-Osc.Tau * MathF.Min(cutoff, sampleRate * 0.45f) / sampleRate);

    public float LowPass(float x)
    {
        z += a * (x - z);
        return z;
    }
}
