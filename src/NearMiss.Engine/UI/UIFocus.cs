namespace NearMiss.Engine;

/// <summary>
/// The keyboard's place on the UI, once a frame right after the pointer's <see cref="UISystem"/>. Tab and
/// Shift+Tab (and the up and down arrows, unless the scene steers with them) step through the buttons a click
/// could reach, in reading order: top to bottom, then left to right. Enter or Space press the focused button,
/// and nothing later in the frame sees that press. The focus lets go of a button that leaves the screen or that
/// a dialog covers; with no focus, Enter is left to the scene's own keys.
/// </summary>
public sealed class UIFocus(UISystem ui) : EngineSystem
{
    private readonly List<(Button button, UIRect bounds, int order)> _reachable = new();

    /// <summary>The button Enter presses, or null.</summary>
    public Button? focused { get; private set; }

    /// <summary>
    /// Set by a scene that drives with the arrows: there they move the focus, and Space presses it, only while
    /// its time stands still (pause, results). Cleared with the scene.
    /// </summary>
    public bool arrowsSteer;

    public override void EarlyUpdate()
    {
        if (focused != null && !ui.CanReach(focused)) focused = null;
        int step = StepAsked();
        if (step != 0) Move(step);
        if (focused == null) return;
        // While the race is driven Space is the horn; Enter still presses the focused button.
        bool enter = Input.GetKeyDown(KeyCode.Return), space = Input.GetKeyDown(KeyCode.Space) && !Driving;
        if (!enter && !space) return;
        Input.Use(KeyCode.Return);
        Input.Use(KeyCode.Space);
        focused.Click();
    }

    public override void SceneUnloaded()
    {
        focused = null;
        arrowsSteer = false;
        _reachable.Clear();
    }

    private bool Driving => arrowsSteer && Time.timeScale > 0f;

    private int StepAsked()
    {
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (Input.GetKeyDown(KeyCode.Tab)) return shift ? -1 : 1;
        if (Driving) return 0;
        if (Input.GetKeyDown(KeyCode.DownArrow)) return 1;
        if (Input.GetKeyDown(KeyCode.UpArrow)) return -1;
        return 0;
    }

    private void Move(int step)
    {
        _reachable.Clear();
        var buttons = ui.drawList.Buttons;
        for (int i = 0; i < buttons.Count; i++)
            if (ui.CanReach(buttons[i])) _reachable.Add((buttons[i], ui.BoundsOf(buttons[i]), i));
        int n = _reachable.Count;
        if (n == 0) return;
        _reachable.Sort(ReadingOrder);
        int at = -1;
        for (int i = 0; i < n && at < 0; i++)
            if (_reachable[i].button == focused) at = i;
        int next = at < 0 ? (step > 0 ? 0 : n - 1) : ((at + step) % n + n) % n;
        focused = _reachable[next].button;
        // Nothing holds on to the buttons of a page that may go.
        _reachable.Clear();
    }

    private static int ReadingOrder((Button button, UIRect bounds, int order) a, (Button button, UIRect bounds, int order) b)
    {
        // Half a pixel of slack, so a row laid out by sums of offsets stays a row.
        int c = MathF.Abs(a.bounds.Y - b.bounds.Y) > 0.5f ? a.bounds.Y.CompareTo(b.bounds.Y) : 0;
        if (c == 0) c = a.bounds.X.CompareTo(b.bounds.X);
        return c != 0 ? c : a.order.CompareTo(b.order);
    }
}
