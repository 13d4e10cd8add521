using System.Numerics;
using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>The controls, shown over the game with F1: each key and what it does, in two fixed columns.</summary>
public sealed class HelpOverlay
{
    public bool visible;

    public const string Title = "Controls";

    public static readonly (string keys, string does)[] Lines =
    [
        ("Arrow keys / WASD", "steer, accelerate, brake and reverse"),
        ("H", "flash the high beams"),
        ("C", "change camera"),
        ("Escape / P", "pause (Escape is also back in menus)"),
        ("Enter", "the screen's main button; play again on the results"),
        ("Mouse", "click any button; drag to swipe, wheel to zoom"),
        ("Gamepad", "stick steers, triggers drive, Start pauses; A, B, d-pad"),
        ("F11 / Alt+Enter", "full screen"),
        ("F12", "screenshot into the save folder"),
        ("F1", "hide this help"),
    ];

    public void Draw(Font font)
    {
        if (!visible) return;
        const float Size = 22f, Row = 32f, KeysWidth = 230f;
        int w = 760, h = 84 + (int)(Lines.Length * Row);
        int x = (Raylib.GetScreenWidth() - w) / 2, y = (Raylib.GetScreenHeight() - h) / 2;
        Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), 0.06f, 8, new Raylib_cs.Color(10, 12, 20, 230));
        Raylib.DrawTextEx(font, Title, new Vector2(x + 28, y + 20), 30f, 1f, new Raylib_cs.Color(255, 120, 40, 255));
        for (int i = 0; i < Lines.Length; i++)
        {
            float rowY = y + 68 + i * Row;
            Raylib.DrawTextEx(font, Lines[i].keys, new Vector2(x + 28, rowY), Size, 1f, new Raylib_cs.Color(255, 200, 90, 255));
            Raylib.DrawTextEx(font, Lines[i].does, new Vector2(x + 28 + KeysWidth, rowY), Size, 1f, Raylib_cs.Color.RayWhite);
        }
    }
}
