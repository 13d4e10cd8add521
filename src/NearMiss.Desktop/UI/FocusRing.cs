using Raylib_cs;
using Image = NearMiss.Engine.Image;

namespace NearMiss.Desktop;

/// <summary>
/// The ring around the button that has the keyboard focus: a bright band a little outside its edge, with a dark
/// rim either side so it reads on light buttons and dark backdrops alike.
/// </summary>
internal static class FocusRing
{
    private const float Gap = 5f, Band = 4f, Rim = 2f;
    private static readonly Raylib_cs.Color Bright = new(255, 226, 64, 255), Dark = new(10, 12, 20, 220);

    public static void Draw(UIDrawList list, Button focused, float scale)
    {
        var target = focused.tintTarget;
        int at = target == null ? -1 : list.IndexOf(target);
        if (at < 0) return;
        ref readonly var item = ref list[at];
        var box = item.canvasBounds;
        float corner = target is Image { sprite: { } s } ? s.shape switch
        {
            SpriteShape.RoundedRectangle => s.cornerRadius,
            SpriteShape.Circle => MathF.Min(box.Width, box.Height) * 0.5f,
            _ => 0f,
        } : 0f;
        Ring(box, corner, Gap - Rim, Band + 2 * Rim, Dark, scale);
        Ring(box, corner, Gap, Band, Bright, scale);
    }

    /// <param name="gap">Canvas pixels between the button's edge and the inside of the ring.</param>
    private static void Ring(UIRect box, float corner, float gap, float width, Raylib_cs.Color color, float scale)
    {
        float grow = gap + width;
        var r = new Rectangle((box.X - grow) * scale, (box.Y - grow) * scale, (box.Width + 2 * grow) * scale, (box.Height + 2 * grow) * scale);
        float radius = (corner + grow) * scale;
        float roundness = Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(r, roundness, 8, width * scale, color);
    }
}
