namespace NearMiss.Engine;

/// <summary>
/// The mix bus's last stage. Untouched up to the knee, then bent smoothly towards full scale without ever
/// reaching it: many loud sounds at once squash rather than crackle, and the curve has no step or corner
/// for the waveform to jump at.
/// </summary>
internal static class SoftClip
{
    public const float Knee = 0.8f;

    public static float Apply(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee) return x;
        // tanh leaves the knee at slope 1, so the bend joins the straight part without a corner.
        float bent = Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee));
        return MathF.CopySign(MathF.Min(bent, 0.9999f), x);
    }
}
