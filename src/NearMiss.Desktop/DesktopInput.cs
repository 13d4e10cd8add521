/*
 * Copies the held state of a fixed set of keys, the cursor with its left and right buttons, and
 * vertical wheel movement from Raylib into InputFeed. Feed samples what is down at the moment of
 * the call, so it belongs once in each frame.
 */
using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>Until the full input feeder lands: the keys and the mouse the game needs.</summary>
public static class DesktopInput
{
    private static readonly (KeyboardKey raylib, KeyCode key)[] Keys =
    [
        (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Left, KeyCode.LeftArrow),
        (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.W, KeyCode.W), (KeyboardKey.A, KeyCode.A), (KeyboardKey.S, KeyCode.S),
        (KeyboardKey.D, KeyCode.D), (KeyboardKey.H, KeyCode.H), (KeyboardKey.C, KeyCode.C), (KeyboardKey.P, KeyCode.P),
        (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.Space, KeyCode.Space),
    ];

    public static void Feed()
    {
        // Sends false as well as true, so a key let go since the last call is reported up.
        foreach (var (raylib, key) in Keys) InputFeed.SetKey(key, Raylib.IsKeyDown(raylib));
        InputFeed.SetMouse(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Right));
        InputFeed.AddScroll(new Vector2(0, Raylib.GetMouseWheelMove()));
    }
}
