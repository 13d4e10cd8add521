namespace NearMiss.Game;

/// <summary>The loading screen's picture, painted once in code: a dusk sky over a road running to the horizon.</summary>
internal static class LoadingPicture
{
    private static Texture2D? _texture;

    public static Texture2D Texture => _texture ??= Paint(320, 180);

    private static Texture2D Paint(int w, int h)
    {
        var tex = new Texture2D(w, h) { name = "LoadingPicture", filterMode = FilterMode.Bilinear };
        var sky = new Color(0.1f, 0.12f, 0.3f);
        var glow = new Color(1f, 0.45f, 0.25f);
        var ground = new Color(0.06f, 0.06f, 0.09f);
        var road = new Color(0.16f, 0.16f, 0.2f);
        int horizon = h * 55 / 100;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                Color c;
                if (y < horizon)
                {
                    float t = y / (float)horizon;
                    c = Color.Lerp(sky, glow, t * t);
                }
                else
                {
                    float depth = (y - horizon) / (float)(h - horizon);
                    float half = 0.02f + depth * 0.55f;
                    float u = (x - w * 0.5f) / w;
                    bool onRoad = MathF.Abs(u) < half;
                    c = onRoad ? road : ground;
                    bool centreLine = MathF.Abs(u) < 0.004f + depth * 0.01f && ((int)(MathF.Sqrt(depth) * 14f) % 2 == 0);
                    bool edge = onRoad && MathF.Abs(MathF.Abs(u) - half) < 0.006f + depth * 0.01f;
                    if (centreLine || edge) c = new Color(0.95f, 0.85f, 0.55f);
                }
                tex.pixels[(h - 1 - y) * w + x] = c; // row 0 is the bottom of a picture
            }
        }
        tex.Apply();
        return tex;
    }
}
