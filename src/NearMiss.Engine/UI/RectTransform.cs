namespace NearMiss.Engine;

/// <summary>
/// Layout of a UI object inside its parent's rectangle (or the canvas), in reference pixels, y pointing down:
/// anchor (0,0) is the parent's top-left corner. Anchors are fractions of the parent, the pivot a fraction
/// of the own size. The object's local scale and its rotation about Z act about the pivot and carry the
/// children with them, so a panel that pops or a wheel that turns takes its contents along.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Places the rectangle at a fixed spot: the pivot at <paramref name="anchor"/> of the parent plus an offset.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        anchorMin = anchorMax = anchor;
        this.pivot = pivot ?? anchor;
        anchoredPosition = offset;
        sizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by a margin on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    /// <summary>The rectangle in canvas reference pixels: the box around it after every scale and turn above it.</summary>
    public UIRect CanvasRect
    {
        get
        {
            UILayout.Resolve(transform, out var rect, out var toCanvas);
            return rect.TransformBounds(toCanvas);
        }
    }

    /// <summary>The rectangle laid out in the parent's frame, before this object's own scale and rotation.</summary>
    public UIRect LayoutIn(UIRect parent)
    {
        var size = (anchorMax - anchorMin) * parent.Size + sizeDelta;
        var pivotPoint = parent.Position + (anchorMin + (anchorMax - anchorMin) * pivot) * parent.Size + anchoredPosition;
        return new UIRect(pivotPoint - size * pivot, size);
    }

    /// <summary>Where a canvas point falls inside this rectangle, as fractions (0..1 inside); false when scaled to nothing.</summary>
    public bool CanvasToNormalized(Vector2 canvasPoint, out Vector2 normalized)
    {
        UILayout.Resolve(transform, out var rect, out var toCanvas);
        normalized = default;
        if (!Matrix3x2.Invert(toCanvas, out var inverse) || rect.Width == 0f || rect.Height == 0f) return false;
        var local = Vector2.Transform(canvasPoint, inverse);
        normalized = (local - rect.Position) / rect.Size;
        return true;
    }
}
