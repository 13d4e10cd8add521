/*
 * Drags a slider with a simulated mouse and reads back its value, its fill image and the change
 * events it raises. Make builds a fresh world with one track and a listener that logs the changes.
 * Each w.Mouse call feeds one pointer state and runs one frame, so the order of the calls is the
 * gesture: press, move while held, release.
 */
namespace NearMiss.Engine.Tests;

public class SliderDragTests
{
    // A 600-pixel track from x = 340 to 940, 40 high at y = 400.
    private static (UiWorld w, Slider slider, Image fill, List<float> changes) Make(float min = 0f, float max = 1f, bool whole = false)
    {
        var w = new UiWorld();
        var canvas = UiWorld.Canvas("settings");
        var track = UiWorld.Box(canvas, "volume", 340f, 400f, 600f, 40f);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        var fill = UiWorld.Box(track, "fill", 0f, 0f, 600f, 40f);
        fill.type = ImageType.Filled;
        fill.raycastTarget = false;
        slider.fillImage = fill;
        var changes = new List<float>();
        slider.onValueChanged.AddListener(changes.Add);
        return (w, slider, fill, changes);
    }

    [Fact]
    public void Pressing_and_dragging_sets_the_value_from_the_pointer_x()
    {
        var (w, slider, fill, changes) = Make();
        w.Mouse(new Vector2(490f, 420f), true);
        // The value is the pointer's share of the track's width: (490 - 340) / 600 = 0.25, and for
        // the next move (790 - 340) / 600 = 0.75.
        Assert.Equal(0.25f, slider.value, 4);
        w.Mouse(new Vector2(790f, 430f), true);
        Assert.Equal(0.75f, slider.value, 4);
        Assert.Equal(0.75f, fill.fillAmount, 4);
        w.Mouse(new Vector2(1200f, 600f), true); // off the track, still held: pinned to the end
        Assert.Equal(1f, slider.value);
        w.Mouse(new Vector2(100f, 600f), false);
        Assert.Equal(1f, slider.value); // release moves nothing
        Assert.Equal([0.25f, 0.75f, 1f], changes.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void Whole_numbers_between_min_and_max()
    {
        var (w, slider, _, _) = Make(0f, 10f, true);
        // 43% of the way along a 0 to 10 range is 4.3, which has to snap to 4.
        w.Mouse(new Vector2(340f + 600f * 0.43f, 420f), true);
        Assert.Equal(4f, slider.value);
    }

    [Theory]
    [InlineData("pressed outside")]
    [InlineData("not interactable")]
    public void No_drag_without_a_press_that_began_on_a_live_slider(string setup)
    {
        var (w, slider, _, changes) = Make();
        // Set silently, so the log stays empty unless a drag gets through.
        slider.SetValueWithoutNotify(0.5f);
        if (setup == "not interactable") slider.interactable = false;
        // y = 100 lies above the track, which spans 400 to 440. A drag that was let through would
        // end at (900 - 340) / 600 = 0.93.
        var start = setup == "pressed outside" ? new Vector2(640f, 100f) : new Vector2(490f, 420f);
        w.Mouse(start, true);
        w.Mouse(new Vector2(900f, 420f), true);
        w.Mouse(new Vector2(900f, 420f), false);
        Assert.Equal(0.5f, slider.value);
        Assert.Empty(changes);
    }
}
