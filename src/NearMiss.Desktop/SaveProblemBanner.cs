using System.Numerics;
using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>
/// A red strip across the top of the window for as long as the progress cannot be written (a full disk, a
/// folder gone read-only): the player must know before spending or winning anything more. It goes away by
/// itself once a write succeeds again.
/// </summary>
public static class SaveProblemBanner
{
    public const string Caption = "无法保存进度";

    private static string? _problem, _text;

    /// <summary>The strip's text for a flush problem, made again only when the problem changes.</summary>
    public static string? TextFor(string? problem)
    {
        if (problem == null) return null;
        if (problem != _problem) (_problem, _text) = (problem, $"{Caption}: {problem}");
        return _text;
    }

    public static void Draw(Font font, string? problem)
    {
        if (TextFor(problem) is not { } text) return;
        int width = Raylib.GetScreenWidth();
        float size = Math.Max(16f, Raylib.GetScreenHeight() / 36f);
        Raylib.DrawRectangle(0, 0, width, (int)(size * 1.8f), new Raylib_cs.Color(170, 24, 24, 235));
        Raylib.DrawTextEx(font, text, new Vector2(size * 0.8f, size * 0.4f), size, 1f, Raylib_cs.Color.RayWhite);
    }
}
