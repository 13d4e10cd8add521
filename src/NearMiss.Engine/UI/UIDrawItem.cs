namespace NearMiss.Engine;

/// <summary>
/// One visible graphic as the renderer and the hit test see it: its rectangle in its own frame, the matrix from
/// that frame to canvas pixels, and the tint of the button that owns it (white when none).
/// </summary>
public readonly struct UIDrawItem(Graphic graphic, Canvas canvas, UIRect rect, Matrix3x2 toCanvas, Color tint)
{
    public readonly Graphic graphic = graphic;
    public readonly Canvas canvas = canvas;
    public readonly UIRect rect = rect;
    public readonly Matrix3x2 toCanvas = toCanvas;
    public readonly Color tint = tint;

    /// <summary>True when nothing above turns the graphic, so its canvas box is its exact shape.</summary>
    public bool isAxisAligned => toCanvas.M12 == 0f && toCanvas.M21 == 0f;

    public UIRect canvasBounds => rect.TransformBounds(toCanvas);

    /// <summary>The graphic's colour times the button tint, as it should appear.</summary>
    public Color finalColor => new(graphic.color.r * tint.r, graphic.color.g * tint.g, graphic.color.b * tint.b, graphic.color.a * tint.a);

    public bool Contains(Vector2 canvasPoint)
    {
        if (toCanvas.IsIdentity) return rect.Contains(canvasPoint);
        return Matrix3x2.Invert(toCanvas, out var inverse) && rect.Contains(Vector2.Transform(canvasPoint, inverse));
    }

    internal UIDrawItem WithTint(Color t) => new(graphic, canvas, rect, toCanvas, t);
}
