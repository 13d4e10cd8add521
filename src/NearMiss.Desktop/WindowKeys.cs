using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>The window's own keys: F11 or Alt+Enter for full screen, F12 for a screenshot, F1 for help.</summary>
public static class WindowKeys
{
    public static bool ScreenshotRequested { get; private set; }

    public static void Handle(HelpOverlay help)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
            Screen.fullScreen = !Screen.fullScreen;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F1)) help.visible = !help.visible;
        ScreenshotRequested = Raylib.IsKeyPressed(KeyboardKey.F12);
    }
}
