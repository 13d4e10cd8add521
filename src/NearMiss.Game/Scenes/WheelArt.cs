namespace NearMiss.Game;

/// <summary>
/// The reward wheel's pictures, painted once in code. The pointer stands at twelve o'clock, and a wheel
/// turned counter-clockwise by A brings the part painted A degrees clockwise of its top under the pointer,
/// so the sectors are painted clockwise from the top in the order of <see cref="WheelSectors"/>.
/// </summary>
public static class WheelArt
{
    public const int WheelSize = 512;

    /// <summary>One colour per sector, all different, dark for the sectors that pay nothing.</summary>
    public static IReadOnlyList<Color> SectorColors { get; } =
    [
        new(0.96f, 0.55f, 0.16f), new(0.22f, 0.62f, 0.95f), new(0.3f, 0.78f, 0.4f), new(0.16f, 0.17f, 0.22f),
        new(0.72f, 0.36f, 0.9f), new(0.98f, 0.8f, 0.2f), new(0.15f, 0.75f, 0.72f), new(0.22f, 0.2f, 0.26f),
    ];

    public static readonly Color Rim = new(0.98f, 0.84f, 0.35f);
    public static readonly Color Spoke = new(1f, 1f, 1f, 0.85f);

    private static Texture2D? wheel, pointer;

    public static Texture2D Wheel => wheel ??= PaintWheel(WheelSize);

    public static Texture2D Pointer => pointer ??= PaintPointer(44, 56);

    /// <summary>Clockwise angle from the top of the picture, 0 to 360, of a point given with y up.</summary>
    public static float ClockwiseFromTop(float dx, float dyUp)
    {
        float deg = MathF.Atan2(dx, dyUp) * Mathf.Rad2Deg;
        return deg < 0f ? deg + 360f : deg;
    }

    private static Texture2D PaintWheel(int size)
    {
        var tex = new Texture2D(size, size) { name = "RewardWheel", filterMode = FilterMode.Bilinear };
        float c = size * 0.5f, outer = c - 1f, rim = outer - 14f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c; // row 0 is the bottom, so dy points up
                float d = MathF.Sqrt(dx * dx + dy * dy);
                tex.SetPixel(x, y, d > outer + 1f ? Color.clear : WheelPixel(dx, dy, d, outer, rim));
            }
        }
        tex.Apply();
        return tex;
    }

    private static Color WheelPixel(float dx, float dy, float d, float outer, float rim)
    {
        if (d > rim)
        {
            var edge = Rim;
            edge.a = Mathf.Clamp01(outer + 1f - d); // a soft outer edge
            return edge;
        }
        float angle = ClockwiseFromTop(dx, dy);
        int k = WheelSectors.SectorAt(angle);
        if (k < 0) k = WheelSectors.Count - 1; // the top line itself belongs to the last sector
        float fromLine = MathF.Min(angle - k * WheelSectors.SectorDegrees, (k + 1) * WheelSectors.SectorDegrees - angle);
        // Thin spokes between the sectors, about two pixels wide at any radius.
        if (fromLine * Mathf.Deg2Rad * d < 1.2f) return Spoke;
        return SectorColors[k];
    }

    private static Texture2D PaintPointer(int w, int h)
    {
        var tex = new Texture2D(w, h) { name = "RewardWheelPointer", filterMode = FilterMode.Bilinear };
        float half = w * 0.5f;
        for (int y = 0; y < h; y++)
        {
            // The tip is the bottom row, pointing down into the wheel.
            float reach = half * (y + 0.5f) / h;
            for (int x = 0; x < w; x++)
            {
                float off = MathF.Abs(x + 0.5f - half);
                var col = off > reach ? Color.clear : off > reach - 3f ? UiTheme.Shadow : UiTheme.Accent;
                tex.SetPixel(x, y, col);
            }
        }
        tex.Apply();
        return tex;
    }
}
