namespace NearMiss.Engine;

/// <summary>Moves a rectangle's anchored position from one place to another: a panel sliding on screen.</summary>
public sealed class SlideIn : UITween
{
    /// <summary>The rectangle moved; its own object's when not set.</summary>
    public RectTransform? target;
    public Vector2 from;
    public Vector2 to;

    /// <summary>The results panel sends this message to every slide-in element below it.</summary>
    public void Animate() => Play();

    private RectTransform? Rect => target ??= GetComponent<RectTransform>();

    protected override void Apply(float progress)
    {
        if (Rect is { } rt) rt.anchoredPosition = from + (to - from) * progress;
    }

    protected override void ApplyEnd()
    {
        if (Rect is { } rt) rt.anchoredPosition = to;
    }
}
