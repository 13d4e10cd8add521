namespace NearMiss.Engine.Tests;

/// <summary>A runtime with the UI system, a window of a given size, and a mouse to press, drag and release.</summary>
internal sealed class UiWorld
{
    public const float Frame = 1f / 60f;

    public readonly EngineRuntime rt;
    public readonly UISystem ui;

    public UiWorld(int width = 1280, int height = 720)
    {
        InputFeed.Reset();
        Screen.width = width;
        Screen.height = height;
        rt = TestWorld.Create();
        ui = rt.AddSystem(new UISystem());
    }

    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var c = new GameObject(name).AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>An image whose top-left corner and size are given in the parent's frame.</summary>
    public static Image Box(Component parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent.transform);
        go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return go.AddComponent<Image>();
    }

    public static Button Button(Component parent, string name, float x, float y, float w, float h, string? label = null)
    {
        var image = Box(parent, name, x, y, w, h);
        var b = image.gameObject.AddComponent<Button>();
        b.targetGraphic = image;
        if (label != null)
        {
            var text = new GameObject(name + " label", image.transform).AddComponent<Text>();
            text.rectTransform.Stretch();
            text.text = label;
        }
        return b;
    }

    public static Func<int> CountClicks(Button b)
    {
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        return () => clicks;
    }

    /// <summary>One frame with the mouse at a canvas point, the left button held or not.</summary>
    public void Mouse(Vector2 canvasPoint, bool down)
    {
        InputFeed.BeginFrame();
        InputFeed.SetMouse(Screen.FromCanvas(canvasPoint), down);
        rt.Tick(Frame);
    }

    public void Click(Vector2 canvasPoint) => PressRelease(canvasPoint, canvasPoint);

    public void PressRelease(Vector2 pressAt, Vector2 releaseAt)
    {
        Mouse(pressAt, true);
        Mouse(pressAt, true);
        Mouse(releaseAt, true);
        Mouse(releaseAt, false);
        Mouse(releaseAt, false);
    }
}
