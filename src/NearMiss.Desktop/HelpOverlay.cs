using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>The controls, shown over the game with F1.</summary>
public sealed class HelpOverlay
{
    public bool visible;

    private static readonly string[] Lines =
    [
        "Controls",
        "Arrow keys / WASD   steer, accelerate, brake and reverse",
        "H                   flash the high beams",
        "C                   change camera",
        "Escape / P          pause (Escape is also back in menus)",
        "Gamepad             left stick steers, triggers drive",
        "F11 / Alt+Enter     full screen      F12  screenshot",
        "F1                  hide this help",
    ];

    public void Draw()
    {
        if (!visible) return;
        int w = 720, h = 40 + Lines.Length * 30;
        int x = (Raylib.GetScreenWidth() - w) / 2, y = (Raylib.GetScreenHeight() - h) / 2;
        Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), 0.08f, 8, new Raylib_cs.Color(10, 12, 20, 225));
        for (int i = 0; i < Lines.Length; i++)
            Raylib.DrawText(Lines[i], x + 28, y + 22 + i * 30, i == 0 ? 26 : 20, i == 0 ? new Raylib_cs.Color(255, 120, 40, 255) : Raylib_cs.Color.RayWhite);
    }
}
