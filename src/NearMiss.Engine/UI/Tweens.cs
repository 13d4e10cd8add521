/*
 * Both methods fetch the tween component on the target's object or add one, overwrite its settings
 * and then play it, so repeated calls share one component.
 */
namespace NearMiss.Engine;

/// <summary>Starts the small UI motions from code, reusing the tween already on the object.</summary>
public static class Tweens
{
    public static SlideIn SlideIn(RectTransform rect, Vector2 from, Vector2 to, float seconds, bool unscaled = true,
        Ease ease = Ease.OutCubic)
    {
        var tween = rect.GetComponent<SlideIn>() ?? rect.gameObject.AddComponent<SlideIn>();
        // A reused tween may still point at another rectangle; it looks up its own only while
        // target is null.
        tween.target = rect;
        tween.from = from;
        tween.to = to;
        tween.duration = seconds;
        tween.useUnscaledTime = unscaled;
        tween.ease = ease;
        tween.Play();
        return tween;
    }

    public static CountUp CountUp(Text text, double from, double to, float seconds, string format = "F0", bool unscaled = true)
    {
        var tween = text.GetComponent<CountUp>() ?? text.gameObject.AddComponent<CountUp>();
        tween.target = text;
        tween.format = format;
        tween.duration = seconds;
        tween.useUnscaledTime = unscaled;
        // The range goes in as arguments to Play, not through fields as for SlideIn.
        tween.Play(from, to);
        return tween;
    }
}
