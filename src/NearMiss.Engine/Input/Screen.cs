namespace NearMiss.Engine;

/// <summary>The window's size in pixels; the host keeps it up to date.</summary>
public static class Screen
{
    public static int width = 1280;
    public static int height = 720;
    public static bool fullScreen;

    /// <summary>Uniform scale and offset that fit the 1280 x 720 UI into the window, letter-boxed.</summary>
    public static (float scale, Vector2 offset) CanvasFit()
    {
        float scale = MathF.Min(width / UIRect.ReferenceWidth, height / UIRect.ReferenceHeight);
        var offset = new Vector2((width - UIRect.ReferenceWidth * scale) * 0.5f, (height - UIRect.ReferenceHeight * scale) * 0.5f);
        return (scale, offset);
    }

    /// <summary>A window pixel as a canvas reference pixel; points in the bars fall outside 0..1280 x 0..720.</summary>
    public static Vector2 ToCanvas(Vector2 screen)
    {
        var (scale, offset) = CanvasFit();
        return scale > 0f ? (screen - offset) / scale : new Vector2(-1f, -1f);
    }

    public static Vector2 FromCanvas(Vector2 canvas)
    {
        var (scale, offset) = CanvasFit();
        return canvas * scale + offset;
    }
}
