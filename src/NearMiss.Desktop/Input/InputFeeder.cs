using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>
/// Copies the window's input into the engine once a frame, before the engine ticks: keys, the mouse (the left
/// button is also touch 0), the wheel, touch points, gamepad 0 and the window size. The host should turn off
/// Raylib's exit key (SetExitKey(KeyboardKey.Null)): Escape is the game's back key.
/// </summary>
public sealed class InputFeeder
{
    private const float DeadZone = 0.15f;
    private const int Pad = 0;
    private readonly bool[] _codes = new bool[(int)KeyCode.JoystickButton7 + 1];
    private readonly TouchTracker _touches = new();
    private readonly int[] _touchIds = new int[10];
    private readonly Vector2[] _touchPoints = new Vector2[10];
    private bool _leftTriggerRests, _rightTriggerRests;
    private readonly AltEnterGuard _altEnter = new();
    private bool _leftFedDown;

    public void Update()
    {
        InputFeed.BeginFrame();
        Screen.width = Raylib.GetScreenWidth();
        Screen.height = Raylib.GetScreenHeight();
        Screen.fullScreen = Raylib.IsWindowFullscreen();
        Keys();
        var mouse = Raylib.GetMousePosition();
        bool left = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click that began while the window waited: down for this frame where it was pressed, even if
        // already let go, and up on the next.
        if (BetweenFrames.TakeClick(out var clickAt) && !_leftFedDown)
        {
            left = true;
            mouse = clickAt;
        }
        _leftFedDown = left;
        InputFeed.SetMouse(mouse, left, Raylib.IsMouseButtonDown(MouseButton.Right));
        InputFeed.SetKey(KeyCode.Mouse2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        var wheel = Raylib.GetMouseWheelMoveV() + BetweenFrames.TakeWheel();
        if (wheel != Vector2.Zero) InputFeed.AddScroll(wheel);
        Touches(mouse, left);
        Gamepad();
    }

    private void Keys()
    {
        Array.Clear(_codes);
        foreach (var (key, code) in KeyMap.Keys)
            if (Raylib.IsKeyDown(key) || KeyTaps.Tapped(key)) _codes[(int)code] = true;
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        _codes[(int)KeyCode.Return] = _altEnter.GameSeesEnter(alt, _codes[(int)KeyCode.Return]);
        foreach (var (_, code) in KeyMap.Keys) InputFeed.SetKey(code, _codes[(int)code]);
    }

    private void Touches(Vector2 mouse, bool mouseDown)
    {
        int n = Math.Min(Raylib.GetTouchPointCount(), _touchIds.Length);
        for (int i = 0; i < n; i++)
        {
            _touchIds[i] = Raylib.GetTouchPointId(i);
            _touchPoints[i] = Raylib.GetTouchPosition(i);
        }
        _touches.Update(_touchIds.AsSpan(0, n), _touchPoints.AsSpan(0, n), mouse, mouseDown);
    }

    private void Gamepad()
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            InputFeed.SetAxis("Horizontal", 0f);
            InputFeed.SetAxis("Vertical", 0f);
            foreach (var (_, code) in KeyMap.Pad) InputFeed.SetKey(code, false);
            return;
        }
        float x = Dead(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX));
        float y = Dead(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        float lt = Trigger(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger), ref _leftTriggerRests);
        float rt = Trigger(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger), ref _rightTriggerRests);
        InputFeed.SetAxis("Horizontal", x);
        // Stick up reads negative; the right trigger is throttle, the left one brake.
        InputFeed.SetAxis("Vertical", Math.Clamp(rt - lt - y, -1f, 1f));
        foreach (var (button, code) in KeyMap.Pad) InputFeed.SetKey(code, Raylib.IsGamepadButtonDown(Pad, button));
        // Only ever pressing: the keyboard's own state for these keys was set just before.
        foreach (var (button, code) in KeyMap.PadKeys)
            if (Raylib.IsGamepadButtonDown(Pad, button)) InputFeed.SetKey(code, true);
    }

    private static float Dead(float v) => MathF.Abs(v) < DeadZone ? 0f : v;

    // Most drivers rest a trigger at -1 and press it to +1; some rest at 0 until first touched.
    private static float Trigger(float v, ref bool restsAtMinusOne)
    {
        if (v < -0.5f) restsAtMinusOne = true;
        float t = restsAtMinusOne ? (v + 1f) * 0.5f : MathF.Max(0f, v);
        return t < DeadZone ? 0f : Math.Min(t, 1f);
    }
}
