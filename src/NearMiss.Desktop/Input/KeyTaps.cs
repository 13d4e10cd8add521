using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>
/// The keys pressed since the last frame, read once a frame from the window's queue. A tap shorter than a
/// frame (common at the menu's 20 frames a second) is down and up again before the frame looks, so the
/// key's state alone would miss it.
/// </summary>
public static class KeyTaps
{
    private static readonly HashSet<KeyboardKey> _pressed = [];

    public static void Collect()
    {
        _pressed.Clear();
        BetweenFrames.TakeKeys(_pressed);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) _pressed.Add((KeyboardKey)key);
    }

    /// <summary>Pressed since the last frame, whether or not it is still held.</summary>
    public static bool Pressed(KeyboardKey key) => _pressed.Contains(key) || Raylib.IsKeyPressed(key);

    /// <summary>Pressed and already let go again within the frame.</summary>
    public static bool Tapped(KeyboardKey key) => _pressed.Contains(key) && !Raylib.IsKeyDown(key);
}
