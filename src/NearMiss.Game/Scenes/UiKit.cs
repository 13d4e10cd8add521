namespace NearMiss.Game;

/// <summary>
/// Builds UI objects for scene builders: canvases, panels, labels and buttons in the game's look.
/// Positions are reference pixels (1280 x 720, y down) relative to the parent.
/// </summary>
public static class UiKit
{
    public static Canvas Canvas(string name, int sortingOrder = 0, bool enabled = true)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Stretch();
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        c.enabled = enabled;
        return c;
    }

    /// <summary>A rectangle object under a parent: its pivot sits at <paramref name="anchor"/> of the parent plus an offset.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<RectTransform>().Place(anchor, offset, size);
    }

    public static RectTransform Full(string name, Transform parent, float inset = 0f)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<RectTransform>().Stretch(inset);
    }

    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color? color = null,
        float corner = 18f)
    {
        var rt = Rect(name, parent, anchor, offset, size);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color ?? UiTheme.Panel;
        img.sprite = Sprite.Shape(SpriteShape.RoundedRectangle, corner);
        return img;
    }

    /// <summary>A full-screen panel (dims what lies under it and takes its clicks).</summary>
    public static Image Cover(string name, Transform parent, Color? color = null)
    {
        var rt = Full(name, parent);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color ?? new Color(0f, 0f, 0f, 0.55f);
        img.sprite = Sprite.Shape(SpriteShape.Rectangle);
        return img;
    }

    public static Text Label(string name, Transform parent, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        int fontSize = 28, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null)
    {
        var rt = Rect(name, parent, anchor, offset, size);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = align;
        t.color = color ?? UiTheme.Text;
        t.outlineColor = UiTheme.Shadow;
        return t;
    }

    /// <summary>A button with a rounded background and a centred label; the handler is bound here.</summary>
    public static Button Button(string name, Transform parent, string label, Vector2 anchor, Vector2 offset, Vector2 size,
        Action? onClick = null, Color? color = null, int fontSize = 26)
    {
        var bg = Panel(name, parent, anchor, offset, size, color ?? UiTheme.Button, 14f);
        var b = bg.gameObject.AddComponent<Button>();
        b.targetGraphic = bg;
        if (onClick != null) b.onClick.AddListener(onClick);
        var text = Label("Text", bg.transform, label, new Vector2(0.5f, 0.5f), Vector2.Zero, size, fontSize);
        text.raycastTarget = false;
        return b;
    }

    /// <summary>Shows one panel and hides the others: the usual screen switch of a menu.</summary>
    public static Action Switch(GameObject show, params GameObject[] hide) => () =>
    {
        foreach (var h in hide) h.SetActive(false);
        show.SetActive(true);
    };

    public static Vector2 V(float x, float y) => new(x, y);

    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
}
