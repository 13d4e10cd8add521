/*
 * Shapes linear progress with a chosen curve, clamping the input first so that values outside 0..1
 * land on the ends.
 */
namespace NearMiss.Engine;

public enum Ease
{
    Linear,
    OutQuad,
    OutCubic,
    OutBack,
    InOutSine,
}

public static class Easing
{
    /// <summary>Progress 0..1 shaped by the curve; 0 and 1 map to exactly 0 and 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (t >= 1f) return 1f;
        float u = 1f - t;
        // OutBack passes 1 before settling: t = 0.5 gives about 1.088, so callers must accept
        // results above 1.
        return ease switch
        {
            Ease.OutQuad => 1f - u * u,
            Ease.OutCubic => 1f - u * u * u,
            Ease.OutBack => 1f + 2.70158f * (t - 1f) * (t - 1f) * (t - 1f) + 1.70158f * (t - 1f) * (t - 1f),
            Ease.InOutSine => 0.5f - 0.5f * MathF.Cos(MathF.PI * t),
            _ => t,
        };
    }
}
