/*
 * Checks how fed mouse and key states are read back through Input as touches, button edges and the
 * back key. No world or Tick is needed: BeginFrame opens a frame, the Set calls fill it, and Input
 * is read at once. Phases depend on the frame before, so the steps in each test must stay in
 * order.
 */
namespace NearMiss.Engine.Tests;

public class MouseTouchTests
{
    /// <summary>
    /// The feed is static, so a button left down by an earlier test would turn a Began into a held
    /// touch.
    /// </summary>
    public MouseTouchTests() => InputFeed.Reset();

    /// <summary>
    /// Expects exactly one touch, which holds on the release frame too but not on the frame after
    /// it.
    /// </summary>
    private static Touch Frame(Vector2 at, bool down)
    {
        InputFeed.BeginFrame();
        InputFeed.SetMouse(at, down);
        Assert.Equal(1, Input.touchCount);
        return Input.GetTouch(0);
    }

    [Fact]
    public void The_left_button_is_touch_zero_through_its_phases()
    {
        var t = Frame(new(100f, 100f), true);
        Assert.Equal((0, TouchPhase.Began), (t.fingerId, t.phase));
        Assert.True(Input.GetMouseButtonDown(0));

        t = Frame(new(100f, 100f), true);
        Assert.Equal(TouchPhase.Stationary, t.phase);
        Assert.Equal(Vector2.Zero, t.deltaPosition);
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));

        t = Frame(new(130f, 90f), true);
        Assert.Equal(TouchPhase.Moved, t.phase);
        Assert.Equal(new Vector2(30f, -10f), t.deltaPosition);

        t = Frame(new(130f, 90f), true);
        Assert.Equal(TouchPhase.Stationary, t.phase);

        // The pointer also moves by (10, 5) here, yet the phase is Ended, not Moved; the touch
        // still reports the new position.
        t = Frame(new(140f, 95f), false);
        Assert.Equal(TouchPhase.Ended, t.phase);
        Assert.Equal(new Vector2(140f, 95f), t.position);
        Assert.True(Input.GetMouseButtonUp(0));

        // Frame cannot be used here because it insists on one touch.
        InputFeed.BeginFrame();
        InputFeed.SetMouse(new(140f, 95f), false);
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void A_press_that_also_moves_in_its_first_frame_is_still_a_began()
    {
        InputFeed.BeginFrame();
        InputFeed.SetMouse(new(10f, 10f), true);
        // The later sample sets the position but does not turn the phase into Moved.
        InputFeed.SetMouse(new(20f, 10f), true);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
        Assert.Equal(new Vector2(20f, 10f), Input.GetTouch(0).position);
    }

    [Fact]
    public void The_gamepad_start_button_is_a_back_key()
    {
        InputFeed.BeginFrame();
        InputFeed.SetKey(KeyCode.JoystickButton7, true);
        Assert.True(Input.backKeyDown);
        // The start button is still down in this frame, so only the edge has gone.
        InputFeed.BeginFrame();
        Assert.False(Input.backKeyDown); // an edge, not a hold
        InputFeed.SetKey(KeyCode.JoystickButton7, false);
        InputFeed.BeginFrame();
        InputFeed.SetKey(KeyCode.Escape, true);
        Assert.True(Input.backKeyDown);
    }
}
