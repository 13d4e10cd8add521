using System.Diagnostics;
using NearMiss.Desktop.Rendering;
using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>The game in a window: input in, one engine frame, the scene, the UI and the sound out.</summary>
public static class WindowHost
{
    public const int NoWindowExitCode = 5;

    /// <summary>Frame rates below this are paced by the game's own wait, which keeps reading input.</summary>
    internal const int OwnPacingBelow = 40;

    internal const int MinWindowWidth = 960, MinWindowHeight = 540;

    /// <summary>The window library crashes outright when it finds no display on Linux, so the game looks first.</summary>
    public static bool HasDisplay => !OperatingSystem.IsLinux() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static HostOutcome Run(GameSession session, CommandLine cl)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (Application.vSync && !cl.Uncapped) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool noDisplay = !HasDisplay;
        if (!noDisplay) Raylib.InitWindow(1280, 720, "NearMiss");
        if (noDisplay || !Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No window could be opened: is there a display? Set DISPLAY, or run with --headless.");
            return new HostOutcome(0, 0, 0, NoWindowExitCode);
        }
        // Below this the smallest labels drop under about ten pixels and stop being readable.
        Raylib.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FrameCap(Application.targetFrameRate, cl));

        var frame = new WindowFrame(session, cl);
        Action feedSound = frame.FeedSound;
        var stats = new FrameStats();
        const string MenuSceneName = "MainMenuNew";
        var wall = Stopwatch.StartNew();
        int frames = 0;
        double loopClock = 0;
        int exitCode = 0;
        int appliedFps = -2, cap = 60;
        double nextFrameAt = 0;
        bool appliedVSync = Application.vSync;
        try
        {
            while (!Raylib.WindowShouldClose() && !Application.quitRequested)
            {
                if (cl.Seconds is { } limit && loopClock >= limit) break;
                if (Application.targetFrameRate != appliedFps)
                {
                    appliedFps = Application.targetFrameRate;
                    cap = FrameCap(appliedFps, cl);
                    // A slow frame rate (the menu's 20) is kept here rather than by the window library, so
                    // that the wait between frames can go on reading the player's clicks and taps.
                    Raylib.SetTargetFPS(cap is > 0 and < OwnPacingBelow ? 0 : cap);
                    nextFrameAt = wall.Elapsed.TotalSeconds;
                }
                // The race turns vertical sync off mid-game; the swap interval follows at once.
                if (Application.vSync != appliedVSync && !cl.Uncapped)
                {
                    appliedVSync = Application.vSync;
                    if (appliedVSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
                    else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
                }
                // The first frame's time includes start-up; treat it as one ordinary frame.
                float dt = frames == 0 ? 1f / 60f : MathF.Min(Raylib.GetFrameTime(), 0.25f);
                frame.Run(dt);
                if (cap is > 0 and < OwnPacingBelow)
                {
                    // Keeps the beat; after a late frame the next one starts at once and the beat goes on from
                    // there, rather than rushing frames to catch up.
                    nextFrameAt = Math.Max(nextFrameAt + 1.0 / cap, wall.Elapsed.TotalSeconds);
                    BetweenFrames.WaitPolling(wall, nextFrameAt, feedSound);
                }
                stats.FrameDone(frame.drawCalls, frame.meshTriangles, frame.workMs, frame.tickMs);
                if (SceneManager.GetActiveScene().name == MenuSceneName) stats.MenuShown();
                loopClock += dt;
                frames++;
                if (frame.ScriptFailure != null)
                {
                    Console.Error.WriteLine(frame.ScriptFailure);
                    exitCode = 1;
                    break;
                }
                if (frame.ScriptDone)
                {
                    Console.WriteLine("script passed");
                    break;
                }
            }
            if (cl.Screenshot != null)
            {
                frame.RequestScreenshot(cl.Screenshot);
                frame.Run(0f);
            }
        }
        finally
        {
            frame.Dispose();
            Raylib.CloseWindow();
        }
        return new HostOutcome(frames, Time.time, wall.Elapsed.TotalSeconds, exitCode) { measures = stats.Summary() };
    }

    // Raylib reads 0 as "no cap".
    private static int FrameCap(int wanted, CommandLine cl) => cl.Uncapped ? 0 : wanted > 0 ? wanted : 60;
}
