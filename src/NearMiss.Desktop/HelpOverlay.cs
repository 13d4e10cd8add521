/*
 * Paints a centred card of controls while visible is true, and nothing otherwise. Draw takes its
 * rows from Lines and must run inside the frame's drawing, after the game, to lie on top. The font
 * passed in needs the Chinese characters and arrows used in the text.
 */
using System.Numerics;
using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>The controls, shown over the game with F1 on an opaque card: each key and what it does, in two fixed columns.</summary>
public sealed class HelpOverlay
{
    public bool visible;

    public const string Title = "操作说明";

    public static readonly (string keys, string does)[] Lines =
    [
        ("方向键 / WASD", "转向、加速、刹车和倒车"),
        ("H", "闪远光灯，前车让道"),
        ("空格", "驾驶时鸣笛"),
        ("C", "切换视角"),
        ("Esc / P", "暂停（菜单中 Esc 为返回）"),
        ("Tab / ↑↓", "在按钮间移动（Shift+Tab 向前）"),
        ("Enter / 空格", "按下选中的按钮；未选中时 Enter 为当前画面的主按钮"),
        ("鼠标", "点击按钮；拖动滑动，滚轮缩放"),
        ("手柄", "摇杆转向，扳机油门刹车，Start 暂停；A、B、十字键"),
        ("F11 / Alt+Enter", "全屏"),
        ("F12", "截图，存入存档文件夹"),
        ("F1 / Esc", "关闭帮助"),
    ];

    public void Draw(Font font)
    {
        if (!visible) return;
        const float Size = 22f, Row = 32f, KeysWidth = 230f;
        // Height follows the table: 12 rows give 84 + 384 = 468. The width is fixed and text is
        // not wrapped, so a description has 760 - 258 = 502 pixels before it leaves the card.
        int w = 760, h = 84 + (int)(Lines.Length * Row);
        int x = (Raylib.GetScreenWidth() - w) / 2, y = (Raylib.GetScreenHeight() - h) / 2;
        Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), 0.06f, 8, new Raylib_cs.Color(10, 12, 20, 255));
        Raylib.DrawTextEx(font, Title, new Vector2(x + 28, y + 20), 30f, 1f, new Raylib_cs.Color(255, 120, 40, 255));
        for (int i = 0; i < Lines.Length; i++)
        {
            float rowY = y + 68 + i * Row;
            Raylib.DrawTextEx(font, Lines[i].keys, new Vector2(x + 28, rowY), Size, 1f, new Raylib_cs.Color(255, 200, 90, 255));
            Raylib.DrawTextEx(font, Lines[i].does, new Vector2(x + 28 + KeysWidth, rowY), Size, 1f, Raylib_cs.Color.RayWhite);
        }
    }
}
