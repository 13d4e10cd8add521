using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>
/// What the player did between two frames while the window waited: at the menu's 20 frames a second a click
/// or a key tap can begin and end inside one wait, and the button state read once a frame would miss it.
/// The window polls its events every few milliseconds while it waits, and this keeps what each poll saw
/// until the next frame reads it.
/// </summary>
public static class BetweenFrames
{
    private static readonly HashSet<KeyboardKey> _keys = [];
    private static bool _clicked;
    private static Vector2 _clickAt;
    private static Vector2 _wheel;

    /// <summary>After each poll: the keys pressed, a left press and where it was, the wheel's turn.</summary>
    public static void Sample()
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) _keys.Add((KeyboardKey)key);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && !_clicked)
        {
            _clicked = true;
            _clickAt = Raylib.GetMousePosition();
        }
        _wheel += Raylib.GetMouseWheelMoveV();
    }

    /// <summary>Keys pressed while waiting; the set is emptied for the next wait.</summary>
    public static void TakeKeys(HashSet<KeyboardKey> into)
    {
        into.UnionWith(_keys);
        _keys.Clear();
    }

    /// <summary>A left press seen while waiting, and where; cleared once taken.</summary>
    public static bool TakeClick(out Vector2 at)
    {
        at = _clickAt;
        bool clicked = _clicked;
        _clicked = false;
        return clicked;
    }

    public static Vector2 TakeWheel()
    {
        var w = _wheel;
        _wheel = Vector2.Zero;
        return w;
    }

    /// <summary>
    /// Waits until <paramref name="until"/> on the clock, polling the window's events every few
    /// milliseconds and keeping what they held. <paramref name="afterEachPoll"/> runs after every poll: the
    /// sound device is refilled there, since a wait can be longer than its buffers last.
    /// </summary>
    public static void WaitPolling(System.Diagnostics.Stopwatch clock, double until, Action? afterEachPoll = null)
    {
        for (double left = until - clock.Elapsed.TotalSeconds; left > 0; left = until - clock.Elapsed.TotalSeconds)
        {
            Raylib.WaitTime(Math.Min(PollSeconds, left));
            Raylib.PollInputEvents();
            Sample();
            afterEachPoll?.Invoke();
        }
    }

    /// <summary>How often the wait polls the window's events.</summary>
    public const double PollSeconds = 0.004;
}
