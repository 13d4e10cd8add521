namespace NearMiss.Engine;

/// <summary>
/// An object's default animation: a clip that drives the object over time from 0 to its length, with play
/// and stop. A clip may name a method that is sent to the object when it ends.
/// </summary>
public sealed class Animation : Behaviour
{
    public AnimationClip? clip;
    public bool playAutomatically;
    public bool useUnscaledTime = true;
    [NotCopied] public float time;
    [NotCopied] public bool isPlaying;

    protected internal override void Start()
    {
        if (playAutomatically) Play();
    }

    public bool Play()
    {
        if (clip == null) return false;
        time = 0f;
        isPlaying = true;
        clip.Apply(gameObject, 0f);
        return true;
    }

    public void Stop()
    {
        isPlaying = false;
    }

    protected internal override void Update()
    {
        if (!isPlaying || clip == null) return;
        time += useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        if (clip.loop && clip.length > 0f) time %= clip.length;
        float t = clip.length > 0f ? Math.Min(time / clip.length, 1f) : 1f;
        clip.Apply(gameObject, t);
        if (!clip.loop && time >= clip.length)
        {
            isPlaying = false;
            if (!string.IsNullOrEmpty(clip.endMessage)) gameObject.SendMessage(clip.endMessage);
        }
    }
}

/// <summary>How a clip moves its object: a function of progress 0..1.</summary>
public sealed class AnimationClip
{
    public string name = "";
    public float length = 1f;
    public bool loop;
    public string? endMessage;
    public Action<GameObject, float> apply = (_, _) => { };

    public void Apply(GameObject target, float progress) => apply(target, progress);
}
