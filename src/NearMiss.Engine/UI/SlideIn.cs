namespace NearMiss.Engine;

/// <summary>Moves a rectangle's anchored position from one place to another: a panel sliding on screen.</summary>
public sealed class SlideIn : UITween
{
    /// <summary>The rectangle moved; its own object's when not set.</summary>
    public RectTransform? target;
    public Vector2 from;
    public Vector2 to;

    /// <summary>
    /// For a rectangle centred on the window that comes in from below: it starts at <see cref="from"/> or,
    /// when the window is taller than that hides it, just below the window's bottom edge.
    /// </summary>
    public bool startsBelowWindow;

    [NotCopied] private Vector2 _start;

    /// <summary>The results panel sends this message to every slide-in element below it.</summary>
    public void Animate() => Play();

    private RectTransform? Rect => target ??= GetComponent<RectTransform>();

    protected override void Begin()
    {
        _start = from;
        if (startsBelowWindow && Rect is { } rt)
            _start.Y = MathF.Max(from.Y, Screen.canvasRect.Height / 2f + rt.sizeDelta.Y / 2f);
    }

    protected override void Apply(float progress)
    {
        if (Rect is { } rt) rt.anchoredPosition = _start + (to - _start) * progress;
    }

    protected override void ApplyEnd()
    {
        if (Rect is { } rt) rt.anchoredPosition = to;
    }
}
