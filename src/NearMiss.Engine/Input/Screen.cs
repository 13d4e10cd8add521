namespace NearMiss.Engine;

/// <summary>The window's size in pixels; the host keeps it up to date.</summary>
public static class Screen
{
    public static int width = 1280;
    public static int height = 720;
    public static bool fullScreen;

    /// <summary>
    /// Window pixels per canvas reference pixel: the 1280 x 720 layout fits the window's tighter side, so
    /// nothing laid out for it is ever cut off or squeezed.
    /// </summary>
    public static float canvasScale => MathF.Min(width / UIRect.ReferenceWidth, height / UIRect.ReferenceHeight);

    /// <summary>
    /// The whole window in canvas reference pixels. It is 1280 x 720 in a 16:9 window and grows along the
    /// looser side in any other, so full-screen panels reach every edge and anchored ones keep to their edge.
    /// </summary>
    public static UIRect canvasRect
    {
        get
        {
            float scale = canvasScale;
            return scale > 0f ? new UIRect(Vector2.Zero, new Vector2(width / scale, height / scale)) : UIRect.Reference;
        }
    }

    /// <summary>A window pixel as a canvas reference pixel.</summary>
    public static Vector2 ToCanvas(Vector2 screen)
    {
        float scale = canvasScale;
        return scale > 0f ? screen / scale : new Vector2(-1f, -1f);
    }

    public static Vector2 FromCanvas(Vector2 canvas) => canvas * canvasScale;
}
