/*
 * Checks the two ways window input reaches the game: the table from key codes to window keys, and
 * the tracker that turns raw touch points into fingers with phases. The touch tests feed frames by
 * hand into the static InputFeed and read the result back through Input.
 */
namespace NearMiss.Desktop.Tests;

public class InputMapTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test starts with input left in the static
    /// feed by another.
    /// </summary>
    public InputMapTests() => InputFeed.Reset();

    [Fact]
    public void Every_keyboard_key_code_has_a_window_key()
    {
        var mapped = KeyMap.Keys.Select(k => k.code).ToHashSet();
        // None and the codes from Mouse0 to JoystickButton7 are not keyboard keys, so they are
        // left out.
        var missing = Enum.GetValues<KeyCode>()
            .Where(c => c != KeyCode.None && c is < KeyCode.Mouse0 or > KeyCode.JoystickButton7)
            .Where(c => !mapped.Contains(c))
            .ToList();
        Assert.Empty(missing);
        Assert.Equal(8, KeyMap.Pad.Select(p => p.code).Distinct().Count());
    }

    [Fact]
    public void Real_touches_get_their_own_fingers_and_phases_beside_the_mouse()
    {
        var tracker = new TouchTracker();
        void Frame(int[] ids, Vector2[] points)
        {
            InputFeed.BeginFrame();
            tracker.Update(ids, points, new Vector2(-100f, -100f), false);
        }
        // Finger ids are the raw ids plus one, because finger 0 belongs to the mouse: raw point 0
        // is finger 1.
        Touch Finger(int id) => Input.touches.Single(t => t.fingerId == id);

        Frame([0, 1], [new(10f, 10f), new(50f, 50f)]);
        Assert.Equal(TouchPhase.Began, Finger(1).phase);
        Assert.Equal(TouchPhase.Began, Finger(2).phase);
        Frame([0, 1], [new(15f, 10f), new(50f, 50f)]);
        Assert.Equal(TouchPhase.Moved, Finger(1).phase);
        Assert.Equal(new Vector2(5f, 0f), Finger(1).deltaPosition);
        Assert.Equal(TouchPhase.Stationary, Finger(2).phase);
        // Raw point 0 is gone, so finger 1 is reported once more as Ended at its last position,
        // and the next frame drops it.
        Frame([1], [new(50f, 50f)]);
        Assert.Equal(TouchPhase.Ended, Finger(1).phase);
        Assert.Equal(new Vector2(15f, 10f), Finger(1).position);
        Frame([1], [new(50f, 50f)]);
        Assert.Equal([2], Input.touches.Select(t => t.fingerId));
    }

    [Fact]
    public void The_held_mouse_reported_as_a_touch_point_is_not_a_second_finger()
    {
        var tracker = new TouchTracker();
        InputFeed.BeginFrame();
        InputFeed.SetMouse(new Vector2(300f, 200f), true);
        // The point lies exactly where the held mouse is, so it must be swallowed; otherwise
        // finger 1 would appear beside finger 0.
        tracker.Update([0], [new Vector2(300f, 200f)], new Vector2(300f, 200f), true);
        Assert.Equal([0], Input.touches.Select(t => t.fingerId));
    }
}
