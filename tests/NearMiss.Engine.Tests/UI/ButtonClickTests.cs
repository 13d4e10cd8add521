/*
 * Checks how a run of pointer frames becomes button clicks, selection states and tints. Each test
 * builds a UiWorld, puts a button on a canvas and feeds the pointer through w.Mouse, which also
 * runs a frame, so results can be asserted as soon as it returns. Clicks are read through the
 * counter function that CountClicks hands back. The order of the Mouse calls is the test itself: a
 * press, a hold and a release differ only in what the frames before them held.
 */
namespace NearMiss.Engine.Tests;

public class ButtonClickTests
{
    /// <summary>
    /// Canvas points. On is the centre of the 200 x 50 button that the tests place at (100, 100),
    /// so it spans 100 to 300 across and 100 to 150 down; Off lies outside it.
    /// </summary>
    private static readonly Vector2 On = new(200f, 125f), Off = new(700f, 500f);

    [Theory]
    [InlineData("", true, true, 1)]
    [InlineData("", true, false, 0)]  // released elsewhere
    [InlineData("", false, true, 0)]  // pressed elsewhere, released over it
    [InlineData("not interactable", true, true, 0)]
    [InlineData("canvas disabled", true, true, 0)]
    [InlineData("object inactive", true, true, 0)]
    [InlineData("button disabled", true, true, 0)]
    [InlineData("canvas inactive", true, true, 0)]
    [InlineData("disabled while held", true, true, 0)]
    public void A_click_needs_press_and_release_over_the_same_live_button(string setup, bool pressOn, bool releaseOn, int expected)
    {
        var w = new UiWorld();
        var canvas = UiWorld.Canvas("menu");
        var button = UiWorld.Button(canvas, "play", 100f, 100f, 200f, 50f, "PLAY");
        var clicks = UiWorld.CountClicks(button);
        // The empty setup and "disabled while held" match no case, so those rows start with a live
        // button.
        switch (setup)
        {
            case "not interactable": button.interactable = false; break;
            case "canvas disabled": canvas.enabled = false; break;
            case "object inactive": button.gameObject.SetActive(false); break;
            case "button disabled": button.enabled = false; break;
            case "canvas inactive": canvas.gameObject.SetActive(false); break;
        }
        var pressAt = pressOn ? On : Off;
        var releaseAt = releaseOn ? On : Off;
        w.Mouse(pressAt, true);
        // A second frame with the button down makes this a held press, not one whose down and up
        // fall in neighbouring frames.
        w.Mouse(pressAt, true);
        // The press has already landed on a live button here, so this row shows that the release
        // needs a live one as well.
        if (setup == "disabled while held") canvas.enabled = false;
        w.Mouse(releaseAt, true);
        w.Mouse(releaseAt, false);
        // One more frame with the button up would expose a click that is raised late or raised
        // twice.
        w.Mouse(releaseAt, false);
        Assert.Equal(expected, clicks());
    }

    [Theory]
    [InlineData(10f, 0f, 1)]   // a hand that shook a little
    [InlineData(0f, 29f, 1)]
    [InlineData(60f, 0f, 0)]   // a swipe across the button, still ending on it
    [InlineData(-500f, 0f, 0)] // dragged off and back
    public void A_press_that_wanders_further_than_a_tap_is_a_drag_and_clicks_nothing(float dx, float dy, int expected)
    {
        var w = new UiWorld();
        var button = UiWorld.Button(UiWorld.Canvas("menu"), "play", 100f, 100f, 200f, 50f);
        var clicks = UiWorld.CountClicks(button);
        // Starts at (180, 115) so that the short moves stay on the button: 29 down gives y 144,
        // still above the lower edge at 150. The 60 px move ends at x 240, also inside, so only
        // its length can rule the click out.
        var start = On - new Vector2(20f, 10f);
        w.Mouse(start, true);
        w.Mouse(start + new Vector2(dx, dy), true);
        // Coming back to the start before the release means press and release share one point. The
        // furthest distance travelled has to be remembered for the last two rows to give 0.
        w.Mouse(start, true);
        w.Mouse(start, false);
        w.Mouse(start, false);
        Assert.Equal(expected, clicks());
    }

    [Fact]
    public void A_tap_pressed_and_released_within_one_frame_clicks()
    {
        var w = new UiWorld();
        var button = UiWorld.Button(UiWorld.Canvas("menu"), "play", 100f, 100f, 200f, 50f);
        var clicks = UiWorld.CountClicks(button);
        // Both edges go in between one BeginFrame and one Tick, which w.Mouse cannot do because it
        // runs a frame per call. SetMouse takes window pixels, hence FromCanvas.
        InputFeed.BeginFrame();
        InputFeed.SetMouse(Screen.FromCanvas(On), true);
        InputFeed.SetMouse(Screen.FromCanvas(On), false);
        w.rt.Tick(UiWorld.Frame);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_press_held_across_a_scene_change_clicks_nothing_in_the_new_scene()
    {
        var w = new UiWorld();
        int clicks = 0;
        // Both scenes put their button on the same rect, so the pointer is over "ok" as soon as B
        // loads. Only B's button counts clicks.
        w.rt.SetBuildList([
            new SceneDefinition("A", _ => UiWorld.Button(UiWorld.Canvas("a"), "go", 100f, 100f, 200f, 50f)),
            new SceneDefinition("B", _ => UiWorld.Button(UiWorld.Canvas("b"), "ok", 100f, 100f, 200f, 50f).onClick.AddListener(() => clicks++)),
        ]);
        w.rt.LoadSceneNow("A");
        w.Mouse(On, true);
        w.rt.LoadSceneNow("B");
        // The button is still down from scene A. If this frame were taken as a new press, the
        // release below would click "ok".
        w.Mouse(On, true);
        w.Mouse(On, false);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Button_states_follow_hover_press_and_interactable()
    {
        var w = new UiWorld();
        var canvas = UiWorld.Canvas("menu");
        var button = UiWorld.Button(canvas, "play", 100f, 100f, 200f, 50f);
        var other = UiWorld.Button(canvas, "quit", 100f, 300f, 200f, 50f);

        w.Mouse(Off, false);
        Assert.Equal(SelectionState.Normal, button.state);
        w.Mouse(On, false);
        Assert.Equal(SelectionState.Highlighted, button.state);
        w.Mouse(On, true);
        Assert.Equal(SelectionState.Pressed, button.state);
        w.Mouse(On + new Vector2(5f, 5f), true); // a tap's wobble keeps the press
        Assert.Equal(SelectionState.Pressed, button.state);
        // The point is the centre of the second button, 200 px below the press. That button is
        // highlighted, not pressed, because the press did not begin on it.
        w.Mouse(new Vector2(200f, 325f), true); // dragged over the other button while held: a drag lets go
        Assert.Equal(SelectionState.Normal, button.state);
        Assert.Equal(SelectionState.Highlighted, other.state);
        w.Mouse(Off, false);
        Assert.Equal(SelectionState.Normal, button.state);
        Assert.Equal(SelectionState.Normal, other.state);

        // With the pointer over the button, Disabled has to win over Highlighted.
        button.interactable = false;
        w.Mouse(On, false);
        Assert.Equal(SelectionState.Disabled, button.state);
    }

    [Fact]
    public void The_draw_list_tints_the_target_graphic_with_the_state_colour()
    {
        var w = new UiWorld();
        var canvas = UiWorld.Canvas("menu");
        var button = UiWorld.Button(canvas, "play", 100f, 100f, 200f, 50f, "PLAY");
        var icon = UiWorld.Box(button, "icon", 0f, 0f, 20f, 20f);
        button.targetGraphic = icon; // a target below the button, drawn after it
        button.pressedColor = new Color(0.5f, 0.25f, 1f, 1f);
        w.Mouse(On, true);
        var list = new UIDrawList().Build();
        // The icon is looked up by its own index because it comes later in the list than the
        // button's image; the tint has to reach an item that is not the button's own graphic.
        var item = list[list.IndexOf(icon)];
        Assert.Equal(0.25f, item.tint.g);
        // Once targetGraphic points elsewhere, the button's own image keeps its plain white tint
        // even while pressed.
        Assert.Equal(Color.white, list[list.IndexOf(button.GetComponent<Image>()!)].tint);
    }

    [Theory]
    [InlineData(true, new[] { "own handler", "every button" })]
    [InlineData(false, new string[0])]
    public void The_all_buttons_listener_hears_a_click_after_the_buttons_own_handlers(bool interactable, string[] expected)
    {
        var w = new UiWorld();
        var button = UiWorld.Button(UiWorld.Canvas("menu"), "play", 100f, 100f, 200f, 50f);
        button.interactable = interactable;
        var heard = new List<string>();
        button.onClick.AddListener(() => heard.Add("own handler"));
        // anyClicked is static and reports whichever button was clicked, so the handler keeps only
        // this one. The sequence compare below then checks the order of the two entries as well as
        // their presence.
        void Every(Button b) { if (b == button) heard.Add("every button"); }
        Button.anyClicked += Every;
        try
        {
            w.Mouse(On, true);
            w.Mouse(On, false);
        }
        finally { Button.anyClicked -= Every; }
        // Without the removal in the finally block, the static event would hold this handler and
        // its list into later tests.
        Assert.Equal(expected, heard);
    }
}
