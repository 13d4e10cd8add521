namespace NearMiss.Engine;

/// <summary>
/// A camera's field of view is set for the 16:9 frame the game is made in. A window narrower than that (4:3,
/// 5:4, upright) keeps the frame's width of view and shows more above and below, rather than cutting off the
/// lanes either side of the car; a wider one keeps the height and shows more at the sides.
/// </summary>
public static class FieldOfView
{
    public const float ReferenceAspect = 16f / 9f;

    /// <summary>The vertical field of view in degrees that a window of this width over height draws with.</summary>
    public static float VerticalFor(float fieldOfView, float aspect)
    {
        if (aspect >= ReferenceAspect || aspect <= 0f) return fieldOfView;
        float tanHalf = MathF.Tan(fieldOfView * MathF.PI / 360f) * ReferenceAspect / aspect;
        return MathF.Atan(tanHalf) * 360f / MathF.PI;
    }
}
