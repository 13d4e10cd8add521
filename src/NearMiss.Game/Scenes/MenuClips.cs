namespace NearMiss.Game;

/// <summary>The menu's little animations: a backdrop fading in, a dialog popping up.</summary>
internal static class MenuClips
{
    public static AnimationClip FadeIn(float alpha, float seconds = 0.25f) => new()
    {
        name = "FadeIn",
        length = seconds,
        apply = (go, t) =>
        {
            var img = go.GetComponent<Image>();
            if (img != null) img.color = img.color.WithAlpha(alpha * t);
        },
    };

    /// <summary>Grows from 80 % with a little overshoot.</summary>
    public static AnimationClip PopIn(float seconds = 0.3f) => new()
    {
        name = "PopIn",
        length = seconds,
        apply = (go, t) =>
        {
            const float back = 1.7f;
            float u = t - 1f;
            float eased = 1f + (back + 1f) * u * u * u + back * u * u;
            float s = 0.8f + 0.2f * eased;
            go.transform.localScale = new Vector3(s, s, 1f);
        },
    };
}
