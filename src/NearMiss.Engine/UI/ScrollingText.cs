namespace NearMiss.Engine;

/// <summary>
/// Credits: moves its rectangle up at a steady speed and, once the whole rectangle has left the top of its
/// parent (the screen for a child of the canvas), sends a named method to the message target, once.
/// </summary>
public sealed class ScrollingText : Behaviour
{
    /// <summary>Reference pixels per second.</summary>
    public float speed = 60f;
    public string endMessage = "";

    /// <summary>Where the end message goes; this object when not set.</summary>
    public GameObject? messageTarget;
    public bool useUnscaledTime = true;
    [NotCopied] public bool finished;
    [NotCopied] private Vector2? _start;

    /// <summary>Back to where it started, scrolling again.</summary>
    public void Restart()
    {
        var rt = GetComponent<RectTransform>();
        if (rt != null && _start is { } start) rt.anchoredPosition = start;
        finished = false;
    }

    protected internal override void Update()
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null || finished) return;
        _start ??= rt.anchoredPosition;
        float dt = useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        rt.anchoredPosition -= new Vector2(0f, speed * dt);
        if (rt.CanvasRect.YMax > ViewportTop()) return;
        finished = true;
        if (!string.IsNullOrEmpty(endMessage)) (messageTarget ?? gameObject).SendMessage(endMessage);
    }

    private float ViewportTop()
    {
        var parent = transform.parent;
        if (parent == null) return 0f;
        UILayout.Resolve(parent, out var rect, out var toCanvas);
        return rect.TransformBounds(toCanvas).Y;
    }
}
