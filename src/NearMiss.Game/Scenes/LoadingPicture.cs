namespace NearMiss.Game;

/// <summary>The loading picture between scenes, painted once in code: a dusk sky over a road running to the horizon.</summary>
internal static class LoadingPicture
{
    private static Texture2D? _texture;

    public static Texture2D Texture => _texture ??= Paint(640, 360);

    private static readonly Color Sky = new(0.1f, 0.12f, 0.3f), Glow = new(1f, 0.45f, 0.25f), Ground = new(0.06f, 0.06f, 0.09f),
        Road = new(0.16f, 0.16f, 0.2f), Paintwork = new(0.95f, 0.85f, 0.55f);

    private static Texture2D Paint(int w, int h)
    {
        var tex = new Texture2D(w, h) { name = "LoadingPicture", filterMode = FilterMode.Bilinear };
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Four samples a pixel, so the road's slanted edges and the dashes come out smooth when the
                // picture is stretched over a large window.
                var c = At(x + 0.25f, y + 0.25f, w, h) + At(x + 0.75f, y + 0.25f, w, h)
                    + At(x + 0.25f, y + 0.75f, w, h) + At(x + 0.75f, y + 0.75f, w, h);
                tex.pixels[(h - 1 - y) * w + x] = c * 0.25f; // row 0 is the bottom of a picture
            }
        }
        tex.Apply();
        return tex;
    }

    /// <summary>The picture at a point, in pixels from its top-left corner.</summary>
    private static Color At(float x, float y, int w, int h)
    {
        float horizon = h * 0.55f;
        if (y < horizon)
        {
            float t = y / horizon;
            return Color.Lerp(Sky, Glow, t * t);
        }
        float depth = (y - horizon) / (h - horizon);
        float half = 0.02f + depth * 0.55f;
        float u = (x - w * 0.5f) / w;
        bool onRoad = MathF.Abs(u) < half;
        bool centreLine = MathF.Abs(u) < 0.004f + depth * 0.01f && ((int)(MathF.Sqrt(depth) * 14f) % 2 == 0);
        bool edge = onRoad && MathF.Abs(MathF.Abs(u) - half) < 0.006f + depth * 0.01f;
        if (centreLine || edge) return Paintwork;
        return onRoad ? Road : Ground;
    }
}
