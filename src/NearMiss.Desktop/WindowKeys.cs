using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>The window's own keys: F11 or Alt+Enter for full screen, F12 for a screenshot, F1 for help (Escape closes it).</summary>
public static class WindowKeys
{
    public static bool ScreenshotRequested { get; private set; }

    public static void Handle(HelpOverlay help)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (KeyTaps.Pressed(KeyboardKey.F11) || (alt && (KeyTaps.Pressed(KeyboardKey.Enter) || KeyTaps.Pressed(KeyboardKey.KpEnter))))
        {
            Raylib.ToggleBorderlessWindowed();
            Screen.fullScreen = !Screen.fullScreen;
        }
        ScreenshotRequested = KeyTaps.Pressed(KeyboardKey.F12);
        if (KeyTaps.Pressed(KeyboardKey.F1))
        {
            help.visible = !help.visible;
            // Reading the keys must not cost the run: a race pauses under the help and waits for the player.
            if (help.visible) RacePauseKeys.PauseIfDriving();
        }
        else if (help.visible && KeyTaps.Pressed(KeyboardKey.Escape)) help.visible = false;
        else if (!help.visible) return;
        // The help card is on top: the presses of this frame are its own, so nothing under it resumes the race.
        InputFeed.SwallowPresses();
    }
}
