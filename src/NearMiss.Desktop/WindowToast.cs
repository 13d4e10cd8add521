using System.Numerics;
using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>A short note at the bottom of the window (where a screenshot went), gone after a few seconds.</summary>
public sealed class WindowToast
{
    public const double ShownSeconds = 3.0;

    /// <summary>Lines above the bottom one, so two kinds of note never cover each other.</summary>
    private readonly int _row;

    public WindowToast(int row = 0) => _row = row;

    private string? _text;
    private double _until;

    public void Show(string text)
    {
        _text = text;
        _until = Raylib.GetTime() + ShownSeconds;
    }

    public void Draw(Font font)
    {
        if (_text == null) return;
        if (Raylib.GetTime() > _until)
        {
            _text = null;
            return;
        }
        float size = Math.Max(14f, Raylib.GetScreenHeight() / 40f);
        var extent = Raylib.MeasureTextEx(font, _text, size, 1f);
        float x = (Raylib.GetScreenWidth() - extent.X) / 2f, y = Raylib.GetScreenHeight() - extent.Y - size * (2.2f + 2.4f * _row);
        Raylib.DrawRectangleRounded(new Rectangle(x - size, y - size * 0.5f, extent.X + size * 2f, extent.Y + size), 0.5f, 8,
            new Raylib_cs.Color(10, 12, 20, 215));
        Raylib.DrawTextEx(font, _text, new Vector2(x, y), size, 1f, Raylib_cs.Color.RayWhite);
    }
}
