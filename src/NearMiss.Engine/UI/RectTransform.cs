namespace NearMiss.Engine;

/// <summary>
/// Layout of a UI object inside its parent's rectangle (or the canvas), in reference pixels, y pointing down.
/// Anchors are fractions of the parent, the pivot a fraction of the own size; the object's local scale
/// scales the rectangle about the pivot (slide-ins and pops use it).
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

    /// <summary>The rectangle in canvas reference pixels (x, y of the top-left corner, width, height).</summary>
    public UIRect CanvasRect
    {
        get
        {
            var parentRect = ParentRect();
            var size = (anchorMax - anchorMin) * parentRect.Size + sizeDelta;
            var pivotPos = parentRect.Position + Vector2.Lerp(anchorMin, anchorMax, 0.5f) * parentRect.Size;
            if (anchorMin != anchorMax) pivotPos = parentRect.Position + (anchorMin + (anchorMax - anchorMin) * pivot) * parentRect.Size;
            else pivotPos = parentRect.Position + anchorMin * parentRect.Size;
            pivotPos += anchoredPosition;
            var scale = new Vector2(transform.localScale.X, transform.localScale.Y);
            size *= scale;
            return new UIRect(pivotPos - size * pivot, size);
        }
    }

    private UIRect ParentRect()
    {
        var parent = transform.parent;
        if (parent == null) return UIRect.Reference;
        var prt = parent.gameObject.GetComponent<RectTransform>();
        return prt?.CanvasRect ?? UIRect.Reference;
    }
}

public readonly record struct UIRect(Vector2 Position, Vector2 Size)
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public static readonly UIRect Reference = new(Vector2.Zero, new Vector2(ReferenceWidth, ReferenceHeight));

    public float X => Position.X;
    public float Y => Position.Y;
    public float Width => Size.X;
    public float Height => Size.Y;
    public Vector2 Center => Position + Size * 0.5f;

    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X <= X + Width && p.Y <= Y + Height;
}
