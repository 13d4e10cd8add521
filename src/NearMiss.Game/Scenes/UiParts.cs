namespace NearMiss.Game;

/// <summary>Composite widgets of the menu screens, built from the UI kit: icons, cash pills, stat bars, cards, screen titles.</summary>
internal static class UiParts
{
    public static Image Icon(string name, Transform parent, Sprite sprite, Vector2 anchor, Vector2 offset, float size, Color? color = null)
    {
        var img = UiKit.Rect(name, parent, anchor, offset, new Vector2(size, size)).gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color ?? UiTheme.Text;
        img.preserveAspect = true;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A soft dark rectangle a little below and behind a panel, so it lifts off the picture.</summary>
    public static Image Shadowed(Image panel, float drop = 6f)
    {
        var rt = panel.rectTransform;
        var shadow = UiKit.Rect(panel.gameObject.name + "Shadow", panel.transform.parent!, rt.anchorMin, rt.anchoredPosition + new Vector2(0f, drop), rt.sizeDelta);
        shadow.pivot = rt.pivot;
        shadow.transform.SetSiblingIndex(panel.transform.GetSiblingIndex());
        var img = shadow.gameObject.AddComponent<Image>();
        img.color = new Color(0f, 0f, 0f, 0.35f);
        img.sprite = panel.sprite;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>The cash display: a dark pill with a coin, the balance label and an optional "+" button.</summary>
    public static Text CashPill(string name, Transform parent, Vector2 anchor, Vector2 offset, Action? onPlus)
    {
        var pill = UiKit.Panel(name, parent, anchor, offset, new Vector2(230, 52), UiTheme.Panel, 26f);
        Icon("Coin", pill.transform, UiIcons.Coin, UiKit.Left, new Vector2(10, 0), 34, UiTheme.Gold);
        var label = UiKit.Label("Balance", pill.transform, " 0", UiKit.Left, new Vector2(50, 0), new Vector2(120, 44), 28,
            TextAnchor.MiddleLeft, UiTheme.Gold);
        if (onPlus != null)
            UiKit.Button("Plus", pill.transform, "+", UiKit.Right, new Vector2(-4, 0), new Vector2(44, 44), onPlus, UiTheme.Good, 32);
        return label;
    }

    /// <summary>A labelled bar whose fill shows 0 to 1.</summary>
    public static Image StatBar(string name, Transform parent, string caption, Vector2 offset, float width, Color fill)
    {
        var row = UiKit.Rect(name, parent, UiKit.TopLeft, offset, new Vector2(width, 40));
        UiKit.Label("Caption", row.transform, caption, UiKit.TopLeft, Vector2.Zero, new Vector2(width, 20), 18, TextAnchor.UpperLeft, UiTheme.TextDim);
        var back = UiKit.Panel("Track", row.transform, UiKit.BottomLeft, Vector2.Zero, new Vector2(width, 12), new Color(1f, 1f, 1f, 0.12f), 6f);
        var bar = UiKit.Panel("Fill", back.transform, UiKit.Left, Vector2.Zero, new Vector2(width, 12), fill, 6f);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        bar.raycastTarget = false;
        return bar;
    }

    /// <summary>
    /// A big choice card: a button with an accent strip, a picture or an icon in its upper half, and a title
    /// with a line under it.
    /// </summary>
    public static Button Card(string name, Transform parent, string title, string subtitle, Vector2 anchor, Vector2 offset, Vector2 size,
        Action onClick, Color accent, Sprite? picture = null, Sprite? icon = null)
    {
        var button = UiKit.Button(name, parent, "", anchor, offset, size, onClick, UiTheme.PanelLight, 26);
        var bg = (Image)button.targetGraphic!;
        Shadowed(bg);
        var t = bg.transform;
        var strip = UiKit.Panel("Accent", t, UiKit.Top, Vector2.Zero, new Vector2(size.X, 8), accent, 4f);
        strip.raycastTarget = false;
        float artHeight = size.Y * 0.52f;
        var art = UiKit.Panel("Art", t, UiKit.Top, new Vector2(0, 18), new Vector2(size.X - 32, artHeight), new Color(0f, 0f, 0f, 0.25f), 12f);
        art.raycastTarget = false;
        if (picture != null)
        {
            art.sprite = picture;
            art.color = Color.white;
        }
        if (icon != null) Icon("Icon", art.transform, icon, UiKit.Center, Vector2.Zero, artHeight * 0.72f, accent);
        UiKit.Label("Title", t, title, UiKit.Top, new Vector2(0, 30 + artHeight), new Vector2(size.X - 20, 48), 34);
        UiKit.Label("Subtitle", t, subtitle, UiKit.Top, new Vector2(0, 78 + artHeight), new Vector2(size.X - 20, 32), 20, color: UiTheme.TextDim);
        return button;
    }

    /// <summary>A screen's heading; <paramref name="offset"/> is its top-left corner. A short accent line sits under it.</summary>
    public static Text Heading(Transform parent, string title, Vector2 offset)
    {
        var text = UiKit.Label("Heading", parent, title, UiKit.TopLeft, offset, new Vector2(600, 56), 42, TextAnchor.MiddleLeft);
        var line = UiKit.Panel("Underline", parent, UiKit.TopLeft, offset + new Vector2(2, 58), new Vector2(72, 6), UiTheme.Accent, 3f);
        line.raycastTarget = false;
        return text;
    }

    /// <summary>A full-screen container for one page of a screen; transparent, it takes no clicks itself.</summary>
    public static GameObject Page(string name, Transform parent, bool active)
    {
        var go = UiKit.Full(name, parent).gameObject;
        go.SetActive(active);
        return go;
    }

    /// <summary>A page over the 3D view that needs it dimmed: a dark glass over the whole screen under its content.</summary>
    public static GameObject DimmedPage(string name, Transform parent, bool active)
    {
        var go = Page(name, parent, active);
        UiKit.Cover("Dim", go.transform, new Color(0.03f, 0.04f, 0.09f, 0.72f));
        return go;
    }
}
