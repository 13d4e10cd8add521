namespace NearMiss.Engine;

/// <summary>
/// What is on screen, for the scripted player and for tests: buttons found by object name or label, and the
/// texts that show. Each call reads the canvases afresh; it allocates, so keep it out of per-frame paths.
/// </summary>
public static class UIQuery
{
    /// <summary>
    /// An active button of an enabled canvas whose object name, label or any text shown on it (a card's
    /// title) is this; the topmost first, and names before labels before other texts.
    /// </summary>
    public static Button? FindButton(string nameOrLabel)
    {
        var buttons = new UIDrawList().Build().Buttons;
        for (int pass = 0; pass < 3; pass++)
        {
            for (int i = buttons.Count - 1; i >= 0; i--)
            {
                var b = buttons[i];
                bool match = pass switch
                {
                    0 => b.gameObject.name == nameOrLabel,
                    1 => b.label?.text == nameOrLabel,
                    _ => ShowsText(b, nameOrLabel),
                };
                if (match) return b;
            }
        }
        return null;
    }

    private static bool ShowsText(Button b, string text)
    {
        foreach (var t in b.GetComponentsInChildren<Text>())
            if (t.enabled && t.text == text) return true;
        return false;
    }

    /// <summary>Clicks a button found by name or label; false when there is none or it takes no clicks.</summary>
    public static bool Click(string nameOrLabel)
    {
        var b = FindButton(nameOrLabel);
        if (b == null || !b.interactable) return false;
        b.Click();
        return true;
    }

    /// <summary>The texts shown on any enabled canvas, bottom first: non-empty, not transparent, at least partly on screen.</summary>
    public static List<string> VisibleTexts()
    {
        var list = new UIDrawList().Build();
        var screen = Screen.canvasRect;
        var result = new List<string>();
        foreach (ref readonly var item in list.Items)
        {
            if (item.graphic is not Text t || string.IsNullOrEmpty(t.text) || item.finalColor.a <= 0f) continue;
            if (item.canvasBounds.Overlaps(screen)) result.Add(t.text);
        }
        return result;
    }

    public static bool IsTextVisible(string text) => VisibleTexts().Contains(text);

    /// <summary>The centre of a UI object in canvas reference pixels.</summary>
    public static Vector2 CanvasCenter(Component c)
    {
        var rt = c.GetComponent<RectTransform>();
        if (rt != null) return rt.CanvasRect.Center;
        UILayout.Resolve(c.transform, out var rect, out var toCanvas);
        return rect.TransformBounds(toCanvas).Center;
    }

    /// <summary>The centre of a UI object in window pixels, where a simulated pointer should press it.</summary>
    public static Vector2 ScreenCenter(Component c) => Screen.FromCanvas(CanvasCenter(c));
}
