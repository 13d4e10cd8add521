/*
 * Answers the script's questions by scanning the live UI objects afresh on each call, so results
 * follow scene changes. FindButton, ShowsText and Describe share one idea of visible: the
 * component is active and OnEnabledCanvas accepts its object. Screenshots are not taken here; the
 * path is passed to the requestScreenshot callback.
 */
namespace NearMiss.Desktop;

/// <summary>The scripted player's eyes in the real window.</summary>
public sealed class WindowScriptScreen(Action<string> requestScreenshot) : IScriptScreen
{
    public Vector2? FindButton(string nameOrLabel)
    {
        foreach (var b in EngineObject.FindObjectsOfType<Button>())
        {
            if (!b.isActiveAndEnabled || !b.interactable || !OnEnabledCanvas(b.gameObject)) continue;
            var label = b.GetComponentInChildren<Text>();
            // Name or label must match exactly, case included; a button without a Text child can
            // still match by name.
            if (b.gameObject.name != nameOrLabel && label?.text != nameOrLabel) continue;
            var rt = b.GetComponent<RectTransform>();
            // The first match wins; one without a RectTransform is passed over and the search goes
            // on.
            if (rt != null) return rt.CanvasRect.Center;
        }
        return null;
    }

    /// <summary>
    /// A case-sensitive substring is enough: "Over" matches "Game Over".
    /// </summary>
    public bool ShowsText(string text)
    {
        foreach (var t in EngineObject.FindObjectsOfType<Text>())
            if (t.isActiveAndEnabled && OnEnabledCanvas(t.gameObject) && t.text.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public string Describe()
    {
        var shown = new List<string>();
        foreach (var t in EngineObject.FindObjectsOfType<Text>())
            if (t.isActiveAndEnabled && OnEnabledCanvas(t.gameObject) && t.text.Length > 0) shown.Add(t.text);
        return $"scene {SceneManager.GetActiveScene().name}, texts [{string.Join(" | ", shown.Take(30))}]";
    }

    public void SaveScreenshot(string name)
    {
        // Without the variable, pictures go to the working directory.
        var dir = Environment.GetEnvironmentVariable("NEARMISS_SCREENSHOT_DIR") ?? ".";
        requestScreenshot(ShotPath(dir, name));
    }

    /// <summary>A name given with its ".png" keeps it, rather than becoming "name.png.png".</summary>
    internal static string ShotPath(string dir, string name) =>
        Path.Combine(dir, name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? name : name + ".png");

    private static bool OnEnabledCanvas(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            // The nearest canvas, starting at the object itself, decides; canvases further up are
            // not consulted. An object under no canvas counts as hidden.
            if (c != null) return c.isActiveAndEnabled;
        }
        return false;
    }
}
