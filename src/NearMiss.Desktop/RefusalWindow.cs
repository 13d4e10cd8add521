using System.Numerics;
using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>
/// A small window for a game that cannot start (its save folder is held by a copy already running): a
/// player who started it from a launcher would otherwise see nothing happen at all. Any key, a click or
/// the close button ends it, and so does time.
/// </summary>
public static class RefusalWindow
{
    public const string Title = "游戏已在运行";
    public const double ShownSeconds = 20.0;

    public static void Show(string message, double seconds = ShownSeconds)
    {
        if (!WindowHost.HasDisplay) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(720, 240, "NearMiss");
        if (!Raylib.IsWindowReady()) return;
        var font = FontLoader.Load(log: _ => { });
        Raylib.SetTargetFPS(30);
        double until = Raylib.GetTime() + seconds;
        var lines = Wrap(message, 70);
        while (!Raylib.WindowShouldClose() && Raylib.GetTime() < until && Raylib.GetKeyPressed() == 0 &&
               !Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(16, 20, 32, 255));
            Raylib.DrawTextEx(font.Font, Title, new Vector2(32, 28), 34, 1f, new Raylib_cs.Color(255, 120, 40, 255));
            for (int i = 0; i < lines.Count; i++)
                Raylib.DrawTextEx(font.Font, lines[i], new Vector2(32, 92 + i * 28), 20, 1f, Raylib_cs.Color.RayWhite);
            Raylib.EndDrawing();
        }
        // The font's texture belongs to the window's graphics context: it goes first.
        font.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Breaks a sentence into lines of at most <paramref name="width"/> characters at spaces.</summary>
    public static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = line.Length == 0 ? word : line + " " + word;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
