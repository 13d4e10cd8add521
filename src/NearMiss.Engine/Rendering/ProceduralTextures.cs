namespace NearMiss.Engine;

/// <summary>The game's few textures, painted in code so nothing has to ship as an image.</summary>
public static class ProceduralTextures
{
    /// <summary>Grey asphalt with fine grain and a few darker patches.</summary>
    public static Texture2D Asphalt(int size, Color baseColor, int seed = 1)
    {
        var texture = new Texture2D(size, size) { name = "asphalt" };
        PaintAsphalt(texture, baseColor, seed);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// A road across u: asphalt, solid edge lines and dashed lines between <paramref name="lanes"/> lanes.
    /// One dash and one gap fill the texture's height, so v repeats once per dash.
    /// </summary>
    public static Texture2D Road(int width, int height, int lanes, Color asphalt, Color line, int seed = 1,
        float lineWidth = 0.012f, float edgeInset = 0.03f, float dashFraction = 0.45f)
    {
        var texture = new Texture2D(width, height) { name = "road" };
        PaintAsphalt(texture, asphalt, seed);
        for (var y = 0; y < height; y++)
        {
            var v = (y + 0.5f) / height;
            for (var x = 0; x < width; x++)
            {
                var u = (x + 0.5f) / width;
                var paint = Stripe(u, edgeInset, lineWidth) + Stripe(u, 1f - edgeInset, lineWidth);
                if (v < dashFraction)
                {
                    for (var k = 1; k < lanes; k++)
                        paint += Stripe(u, edgeInset + (1f - 2f * edgeInset) * k / lanes, lineWidth);
                }
                if (paint > 0f)
                {
                    var i = y * width + x;
                    texture.pixels[i] = Color.Lerp(texture.pixels[i], line, MathF.Min(1f, paint) * 0.92f);
                }
            }
        }
        texture.Apply();
        return texture;
    }

    public static Texture2D Checker(int size, int cells, Color a, Color b)
    {
        var texture = new Texture2D(size, size) { name = "checker", filterMode = FilterMode.Point };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                texture.pixels[y * size + x] = ((x * cells / size) + (y * cells / size)) % 2 == 0 ? a : b;
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A facade of <paramref name="columns"/> by <paramref name="rows"/> windows, some lit.</summary>
    public static Texture2D BuildingWindows(int size, int columns, int rows, Color wall, Color dark, Color lit,
        float litFraction, int seed = 1)
    {
        var texture = new Texture2D(size, size) { name = "windows" };
        texture.Fill(wall);
        var cellW = size / columns;
        var cellH = size / rows;
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < columns; col++)
            {
                var glass = Hash01(col, row, seed) < litFraction ? lit : dark;
                for (var y = row * cellH + cellH / 4; y < (row + 1) * cellH - cellH / 5; y++)
                {
                    for (var x = col * cellW + cellW / 5; x < (col + 1) * cellW - cellW / 5; x++)
                        texture.pixels[y * size + x] = glass;
                }
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A white disc fading to clear at its rim: glows, flakes and smoke puffs.</summary>
    public static Texture2D SoftDisc(int size, float hardness = 0.35f)
    {
        var texture = new Texture2D(size, size) { name = "soft disc", wrapMode = TextureWrapMode.Clamp };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var t = Math.Clamp((1f - d) / (1f - hardness), 0f, 1f);
                texture.pixels[y * size + x] = Color.white.WithAlpha(t * t * (3f - 2f * t));
            }
        }
        texture.Apply();
        return texture;
    }

    private static void PaintAsphalt(Texture2D texture, Color baseColor, int seed)
    {
        for (var y = 0; y < texture.height; y++)
        {
            for (var x = 0; x < texture.width; x++)
            {
                var grain = Hash01(x, y, seed) - 0.5f;
                var patch = Hash01(x / 16, y / 16, seed + 7) - 0.5f;
                var k = 1f + grain * 0.16f + patch * 0.06f;
                texture.pixels[y * texture.width + x] = new Color(baseColor.r * k, baseColor.g * k, baseColor.b * k, baseColor.a);
            }
        }
    }

    // 1 on the line, fading over one line width either side so the edges stay smooth when minified.
    private static float Stripe(float u, float center, float halfWidth) =>
        Math.Clamp(1f - (MathF.Abs(u - center) - halfWidth) / halfWidth, 0f, 1f);

    internal static float Hash01(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }
}
