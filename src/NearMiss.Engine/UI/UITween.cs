namespace NearMiss.Engine;

/// <summary>
/// A UI motion over a fixed time. It runs on unscaled time by default, because the panels that use it (the
/// results, the pause screen) appear while the game is paused at time scale 0; it lands exactly on its end value.
/// </summary>
public abstract class UITween : Behaviour
{
    public float duration = 0.45f;
    public float delay;
    public Ease ease = Ease.OutCubic;
    public bool useUnscaledTime = true;
    public bool playOnEnable;
    public readonly UIEvent onComplete = new();
    [NotCopied] public float elapsed;
    [NotCopied] public bool isPlaying;

    public void Play()
    {
        elapsed = 0f;
        isPlaying = true;
        Begin();
        Apply(0f);
        if (duration <= 0f && delay <= 0f) Complete();
    }

    public void Stop() => isPlaying = false;

    /// <summary>Jumps to the end at once, as if the time had run out.</summary>
    public void Finish()
    {
        if (isPlaying) Complete();
    }

    protected internal override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    protected internal override void Update()
    {
        if (!isPlaying) return;
        elapsed += useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        float run = elapsed - delay;
        if (run < 0f) return;
        if (run >= duration) { Complete(); return; }
        Apply(Easing.Evaluate(ease, run / duration));
    }

    /// <summary>Called when play starts, before the first Apply.</summary>
    protected virtual void Begin() { }

    /// <summary>Shows the motion at eased progress 0..1 (it may overshoot with a back curve).</summary>
    protected abstract void Apply(float progress);

    /// <summary>Shows the exact end state.</summary>
    protected abstract void ApplyEnd();

    private void Complete()
    {
        isPlaying = false;
        ApplyEnd();
        onComplete.Invoke();
    }
}
