/*
 * Drives UIFocus with fed key presses and checks which button holds the focus, which one is
 * clicked and who else still sees the key. The constructor adds the focus system to the world's
 * runtime, so each Tick updates it together with the scripts in the scene. Tests place buttons on
 * the shared page canvas, press keys through Key or Walk, and compare focus names or click counts.
 * xUnit makes a new instance for each test, so the world, focus and page are not shared between
 * tests.
 */
namespace NearMiss.Engine.Tests;

/// <summary>
/// Tab, Shift+Tab and the up and down arrows walk the buttons a click could reach, in reading order; Enter and
/// Space press the focused one and nothing after it sees the key.
/// </summary>
public sealed class KeyboardFocusTests
{
    /// <summary>
    /// Field initialisers run in the order written, so the world exists before the page canvas is
    /// made.
    /// </summary>
    private readonly UiWorld world = new();
    private readonly UIFocus focus;
    private readonly Canvas page = UiWorld.Canvas("Page");

    public KeyboardFocusTests() => focus = world.rt.AddSystem(new UIFocus(world.ui));

    /// <summary>
    /// Runs two frames, one with the key down and one with it up, so that the next call with the
    /// same key is a fresh press. Shift goes down first, within the same frame, so the key is read
    /// together with it.
    /// </summary>
    private void Key(KeyCode key, bool shift = false)
    {
        InputFeed.BeginFrame();
        if (shift) InputFeed.SetKey(KeyCode.LeftShift, true);
        InputFeed.SetKey(key, true);
        world.rt.Tick(UiWorld.Frame);
        InputFeed.BeginFrame();
        InputFeed.SetKey(key, false);
        InputFeed.SetKey(KeyCode.LeftShift, false);
        world.rt.Tick(UiWorld.Frame);
    }

    /// <summary>
    /// Returns the name of the focused button after each key, joined by spaces, with "-" where
    /// nothing has the focus. The focus carries over from one Walk to the next in the same test.
    /// </summary>
    private string Walk(params (KeyCode key, bool shift)[] keys)
    {
        var names = new List<string>();
        foreach (var (key, shift) in keys)
        {
            Key(key, shift);
            names.Add(focus.focused?.gameObject.name ?? "-");
        }
        return string.Join(" ", names);
    }

    private static readonly (KeyCode, bool) Tab = (KeyCode.Tab, false), BackTab = (KeyCode.Tab, true),
        Down = (KeyCode.DownArrow, false), Up = (KeyCode.UpArrow, false);

    [Fact]
    public void Focus_reads_rows_top_to_bottom_and_left_to_right_whatever_order_they_were_made_in()
    {
        // Made bottom row first and right to left; one button takes no clicks.
        UiWorld.Button(page, "C", 600, 400, 100, 50);
        UiWorld.Button(page, "B", 100, 400, 100, 50);
        UiWorld.Button(page, "Off", 800, 100, 100, 50).interactable = false;
        UiWorld.Button(page, "A2", 400, 100, 100, 50);
        UiWorld.Button(page, "A1", 100, 100, 100, 50);

        // The first Tab with no focus lands on the first button, and the fifth wraps from C back
        // to A1. "Off" is skipped although it lies in the top row.
        Assert.Equal("A1 A2 B C A1", Walk(Tab, Tab, Tab, Tab, Tab));
        // Continues from A1: back wraps to C, then B. The next line goes on from B, so Down gives
        // C, then wraps to A1, and Up wraps back to C.
        Assert.Equal("C B", Walk(BackTab, BackTab));
        Assert.Equal("C A1 C", Walk(Down, Down, Up));
    }

    [Fact]
    public void A_dialog_over_the_page_keeps_the_focus_to_its_own_buttons_and_takes_it_from_the_page()
    {
        UiWorld.Button(page, "PageTop", 100, 50, 200, 60);
        UiWorld.Button(page, "PageMiddle", 540, 330, 200, 60);
        var dialog = UiWorld.Canvas("Dialog", sortingOrder: 5);
        // Covers the full 1280 x 720 canvas above the page, so no click can reach the page
        // buttons; that is what shuts them out of the walk.
        UiWorld.Box(dialog, "Dim", 0, 0, 1280, 720);
        UiWorld.Button(dialog, "No", 700, 400, 150, 60);
        UiWorld.Button(dialog, "Yes", 450, 400, 150, 60);
        dialog.enabled = false;

        Assert.Equal("PageTop PageMiddle", Walk(Tab, Tab));
        dialog.enabled = true;
        // Focus is dropped during a frame, so one must run before the check. PageMiddle had it
        // until now.
        world.rt.Tick(UiWorld.Frame);
        Assert.Null(focus.focused);
        // "No" was made first, but "Yes" lies further left at x 450, so it comes first.
        Assert.Equal("Yes No Yes", Walk(Tab, Tab, Tab));

        dialog.enabled = false;
        world.rt.Tick(UiWorld.Frame);
        // Closing the dialog clears the focus; it does not go back to the page button that had it
        // earlier.
        Assert.Null(focus.focused);
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    public void Enter_or_space_presses_the_focused_button_and_uses_the_key_up(KeyCode key)
    {
        var first = UiWorld.CountClicks(UiWorld.Button(page, "First", 100, 100, 100, 50));
        var second = UiWorld.Button(page, "Second", 300, 100, 100, 50);
        var seconds = UiWorld.CountClicks(second);
        bool laterSawKey = false;
        // Reads the key from inside the click, which shows that it is used up before the handlers
        // run and not merely by the end of the frame.
        second.onClick.AddListener(() => laterSawKey = Input.GetKeyDown(key));
        var reader = new GameObject("Reader").AddComponent<KeyReader>();
        reader.key = key;

        // With nothing focused the key is left alone, so the reader counts it and neither button
        // is clicked.
        Key(key);
        Assert.Equal((0, 0, 1), (first(), seconds(), reader.seen));

        Walk(Tab, Tab);
        Key(key);
        // The reader stays at 1: the focused button took this press.
        Assert.Equal((0, 1, 1), (first(), seconds(), reader.seen));
        Assert.False(laterSawKey);
    }

    [Fact]
    public void Where_the_scene_steers_with_the_arrows_they_move_the_focus_only_while_time_stands_still()
    {
        UiWorld.Button(page, "A", 100, 100, 100, 50);
        UiWorld.Button(page, "B", 100, 300, 100, 50);
        focus.arrowsSteer = true;

        // Time is running, so the arrows belong to the steering and no button gains the focus.
        Assert.Equal("- -", Walk(Down, Up));
        Time.timeScale = 0f;
        try { Assert.Equal("A B", Walk(Down, Down)); }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void While_the_race_is_driven_space_is_left_to_the_car_and_enter_still_presses_the_focus()
    {
        var pause = UiWorld.Button(page, "Pause", 100, 100, 100, 50);
        var presses = UiWorld.CountClicks(pause);
        var horn = new GameObject("Horn").AddComponent<KeyReader>();
        horn.key = KeyCode.Space;
        focus.arrowsSteer = true;
        Walk(Tab);
        Assert.Same(pause, focus.focused);

        Key(KeyCode.Space);
        // The horn hears Space and the focused button does not, the reverse of what happens once
        // time stops below.
        Assert.Equal((0, 1), (presses(), horn.seen));
        Key(KeyCode.Return);
        Assert.Equal(1, presses());

        Time.timeScale = 0f;
        try
        {
            Key(KeyCode.Space);
            Assert.Equal((2, 1), (presses(), horn.seen));
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void A_card_over_the_game_takes_the_frames_presses_and_leaves_held_keys_held()
    {
        // No Tick is run: Input reads the fed state directly, so SwallowPresses can be checked on
        // its own. It has to come after the keys are set, since it acts on what this frame already
        // holds.
        InputFeed.BeginFrame();
        InputFeed.SetKey(KeyCode.UpArrow, true);
        InputFeed.SetKey(KeyCode.Return, true);
        InputFeed.AddScroll(new Vector2(0f, 2f));
        InputFeed.SwallowPresses();

        Assert.False(Input.GetKeyDown(KeyCode.Return));
        Assert.False(Input.GetKeyDown(KeyCode.UpArrow));
        Assert.True(Input.GetKey(KeyCode.UpArrow));
        Assert.Equal(Vector2.Zero, Input.mouseScrollDelta);
        // The keys are still down in the static feed and would leak into the next test.
        InputFeed.Reset();
    }

    /// <summary>
    /// Stands in for a game script and counts the frames in which the key's down edge still reached
    /// it.
    /// </summary>
    private sealed class KeyReader : MonoBehaviour
    {
        public KeyCode key;
        public int seen;

        protected internal override void Update()
        {
            if (Input.GetKeyDown(key)) seen++;
        }
    }
}
