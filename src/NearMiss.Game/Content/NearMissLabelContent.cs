namespace NearMiss.Game;

/// <summary>
/// The near-miss label's template under its resource name: a large bold text that pops up and fades, in an ice
/// blue that stands apart from the yellow first car, the lamps and the road markings beside it.
/// </summary>
public static class NearMissLabelContent
{
    public static void Register() => Resources.Register(Quor_PlayerHandler.NearMissLabelResource, Build);

    private static GameObject Build()
    {
        var root = GameObject.CreateTemplate(Quor_PlayerHandler.NearMissLabelResource);
        root.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, new Vector2(260f, 72f), new Vector2(0.5f, 0.5f));
        var text = root.AddComponent<Text>();
        text.fontSize = 52;
        text.bold = true;
        text.color = Ice;
        text.outlineColor = new Color(0f, 0.05f, 0.15f, 0.9f);
        var pop = root.AddComponent<Animation>();
        pop.clip = new AnimationClip { name = "NearMissPop", length = 1.2f, endMessage = nameof(NearMissLabel.Hide), apply = Pop };
        // Scaled time: the label freezes with the game when it is paused.
        pop.useUnscaledTime = false;
        var label = root.AddComponent<NearMissLabel>();
        label.label = text;
        label.pop = pop;
        return root;
    }

    private static readonly Color Ice = new(0.45f, 0.93f, 1f);

    // Overshoots to 1.3 in the first fifth, settles at 1, fades out over the last third.
    private static void Pop(GameObject go, float t)
    {
        float scale = t < 0.2f ? Mathf.Lerp(0.5f, 1.3f, t / 0.2f) : Mathf.Lerp(1.3f, 1f, (t - 0.2f) / 0.2f);
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var text = go.GetComponent<Text>();
        if (text != null) text.color = new Color(Ice.r, Ice.g, Ice.b, 1f - Mathf.Clamp01((t - 0.67f) / 0.33f));
    }
}
