using System.Diagnostics;
using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>The game in a window: input in, one engine frame, the scene and the UI out.</summary>
public static class WindowHost
{
    public static HostOutcome Run(GameSession session, CommandLine cl)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "NearMiss");
        Raylib.SetExitKey(KeyboardKey.Null);
        var wall = Stopwatch.StartNew();
        int frames = 0;
        double loopClock = 0;
        try
        {
            while (!Raylib.WindowShouldClose() && !Application.quitRequested)
            {
                if (cl.Seconds is { } limit && loopClock >= limit) break;
                float dt = frames == 0 ? 1f / 60f : Raylib.GetFrameTime();
                session.Runtime.Tick(dt);
                loopClock += dt;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
                Raylib.EndDrawing();
                frames++;
            }
            if (cl.Screenshot != null) Screenshots.SaveLastFrame(cl.Screenshot);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return new HostOutcome(frames, Time.time, wall.Elapsed.TotalSeconds, 0);
    }
}
