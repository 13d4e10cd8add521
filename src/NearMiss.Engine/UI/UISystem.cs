namespace NearMiss.Engine;

/// <summary>
/// The pointer on the UI, once per frame before the scripts run. Every touch (the mouse is touch 0) is tested
/// against the visible graphics, topmost first; the first raycast target hit is what the touch is on, and the
/// button or slider it belongs to is found on that object or above it. A press that began on a button clicks
/// it when it ends over the same button without having wandered off as a drag; a press that began on a slider
/// drags its value.
/// </summary>
public sealed class UISystem : EngineSystem
{
    private readonly UIDrawList _list = new();
    private readonly List<Press> _presses = new();
    private readonly List<Button> _styled = new();

    /// <summary>
    /// Screen pixels a press may wander and still click. Further, it is a drag or a swipe, and lets go of its
    /// button: a swipe that starts on a buy button browses and buys nothing. Well under any swipe length.
    /// </summary>
    public float clickSlop = 30f;

    /// <summary>The visible UI as the pointer saw it this frame.</summary>
    public UIDrawList drawList => _list;

    /// <summary>The button under the mouse this frame, if any.</summary>
    public Button? hovered { get; private set; }

    public override void EarlyUpdate()
    {
        _list.Build();
        var touches = Input.touches;
        for (int i = 0; i < touches.Count; i++) Handle(touches[i]);
        DropLostPresses(touches);
        hovered = ButtonAt(Screen.ToCanvas(Input.mousePosition));
        UpdateStates();
    }

    public override void SceneUnloaded()
    {
        _presses.Clear();
        _styled.Clear();
        hovered = null;
    }

    /// <summary>What a canvas point is on: the topmost raycast target's button, or null.</summary>
    public Button? ButtonAt(Vector2 canvasPoint) => Owner<Button>(_list.Raycast(canvasPoint));

    /// <summary>Where a button sits on the canvas: the box of its drawn graphic, else its own rectangle.</summary>
    public UIRect BoundsOf(Button b)
    {
        var g = b.tintTarget;
        int i = g == null ? -1 : _list.IndexOf(g);
        if (i >= 0) return _list[i].canvasBounds;
        UILayout.Resolve(b.transform, out var rect, out var toCanvas);
        return rect.TransformBounds(toCanvas);
    }

    /// <summary>
    /// Whether a click could press the button as the frame began: it takes clicks, its centre is on screen and
    /// nothing lies over that centre (a dialog's dimmed cover hides the page under it).
    /// </summary>
    public bool CanReach(Button b)
    {
        if (!b.interactable || !b.isActiveAndEnabled) return false;
        var centre = BoundsOf(b).Center;
        return Screen.canvasRect.Contains(centre) && ButtonAt(centre) == b;
    }

    /// <summary>Whether the touch is dragging a slider: it began on one, which now follows it.</summary>
    public bool IsDraggingSlider(int fingerId)
    {
        int at = FindPress(fingerId);
        return at >= 0 && _presses[at].slider != null;
    }

    private void Handle(Touch touch)
    {
        var p = Screen.ToCanvas(touch.position);
        int at = FindPress(touch.fingerId);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                if (at >= 0) _presses.RemoveAt(at);
                Begin(touch.fingerId, p, touch.position);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                // A touch that began before this scene or system saw it presses nothing, so its release clicks nothing.
                if (at < 0) _presses.Add(new Press(touch.fingerId, null, null, touch.position));
                else if (touch.phase == TouchPhase.Moved && _presses[at].slider is { } s && s.interactable) s.SetFromCanvasPoint(p);
                else if (Wandered(_presses[at], touch.position)) _presses[at] = _presses[at] with { button = null };
                break;
            case TouchPhase.Ended:
                // Pressed and released within one frame: the press is where it ended.
                var press = at >= 0 ? _presses[at] : PressAt(touch.fingerId, p, touch.position);
                if (at >= 0) _presses.RemoveAt(at);
                if (press.button is { } b && !Wandered(press, touch.position) && ButtonAt(p) == b && b.interactable) b.Click();
                break;
            case TouchPhase.Canceled:
                if (at >= 0) _presses.RemoveAt(at);
                break;
        }
    }

    private bool Wandered(Press press, Vector2 screenPoint) => Vector2.Distance(press.start, screenPoint) > clickSlop;

    private void Begin(int fingerId, Vector2 p, Vector2 screenPoint)
    {
        var press = PressAt(fingerId, p, screenPoint);
        _presses.Add(press);
        if (press.slider is { } s && s.interactable) s.SetFromCanvasPoint(p);
    }

    private Press PressAt(int fingerId, Vector2 p, Vector2 screenPoint)
    {
        var hit = _list.Raycast(p);
        // The nearer of a button and a slider owns the press, as the one found first walking up.
        var button = Owner<Button>(hit);
        var slider = Owner<Slider>(hit);
        if (button != null && slider != null)
        {
            if (button.transform.IsChildOf(slider.transform)) slider = null;
            else button = null;
        }
        return new Press(fingerId, button, slider, screenPoint);
    }

    private static T? Owner<T>(Graphic? hit) where T : Behaviour
    {
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null && c.isActiveAndEnabled) return c;
        }
        return null;
    }

    private int FindPress(int fingerId)
    {
        for (int i = 0; i < _presses.Count; i++)
            if (_presses[i].fingerId == fingerId) return i;
        return -1;
    }

    private void DropLostPresses(IReadOnlyList<Touch> touches)
    {
        for (int i = _presses.Count - 1; i >= 0; i--)
        {
            bool present = false;
            for (int j = 0; j < touches.Count && !present; j++)
                present = touches[j].fingerId == _presses[i].fingerId && touches[j].phase is not (TouchPhase.Ended or TouchPhase.Canceled);
            if (!present) _presses.RemoveAt(i);
        }
    }

    private void UpdateStates()
    {
        foreach (var b in _styled) b.state = SelectionState.Normal;
        _styled.Clear();
        if (hovered != null) Style(hovered, SelectionState.Highlighted);
        foreach (var press in _presses)
            if (press.button != null) Style(press.button, SelectionState.Pressed);
    }

    private void Style(Button b, SelectionState s)
    {
        b.state = s;
        _styled.Add(b);
    }

    /// <param name="start">Where the press began, in screen pixels.</param>
    private readonly record struct Press(int fingerId, Button? button, Slider? slider, Vector2 start);
}
