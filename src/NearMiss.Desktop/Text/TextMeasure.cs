using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace NearMiss.Desktop;

/// <summary>
/// Measures and draws UTF-8 text (Chinese and Latin alike) in the game font at any pixel size. Letter
/// spacing grows with the size so small labels and big HUD numbers keep the same look.
/// </summary>
public static class TextMeasure
{
    /// <summary>Extra space between characters, as a fraction of the size.</summary>
    public const float SpacingRatio = 0.02f;

    public static float Spacing(float size) => size * SpacingRatio;

    public static Vector2 Measure(GameFont font, string text, float size) =>
        Raylib.MeasureTextEx(font.Font, text, size, Spacing(size));

    /// <summary>Draws with the top-left corner at <paramref name="position"/>.</summary>
    public static void Draw(GameFont font, string text, Vector2 position, float size, Color color) =>
        Raylib.DrawTextEx(font.Font, text, position, size, Spacing(size), color);

    /// <summary>Draws with the text's centre at <paramref name="centre"/>.</summary>
    public static void DrawCentered(GameFont font, string text, Vector2 centre, float size, Color color) =>
        Draw(font, text, centre - Measure(font, text, size) / 2f, size, color);
}
