namespace NearMiss.Engine;

public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}

public enum TextureWrapMode
{
    Repeat,
    Clamp,
}

/// <summary>
/// Pixels made in code. Pixel (0, 0) is the bottom-left corner and sits at uv (0, 0). Edits become visible
/// after <see cref="Apply"/>, which bumps <see cref="version"/> for the renderer.
/// </summary>
public sealed class Texture2D
{
    private FilterMode _filterMode = FilterMode.Trilinear;
    private TextureWrapMode _wrapMode = TextureWrapMode.Repeat;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"a texture of {width} x {height} has no pixels");
        this.width = width;
        this.height = height;
        pixels = new Color[width * height];
    }

    public string name = "";

    public int width { get; }
    public int height { get; }

    /// <summary>Row by row from the bottom; edit freely, then call <see cref="Apply"/>.</summary>
    public Color[] pixels { get; }

    public int version { get; private set; }

    public FilterMode filterMode { get => _filterMode; set { _filterMode = value; version++; } }
    public TextureWrapMode wrapMode { get => _wrapMode; set { _wrapMode = value; version++; } }

    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => pixels[Index(x, y)] = color;

    public void Fill(Color color) => Array.Fill(pixels, color);

    public void Apply() => version++;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside {width} x {height}");
        return y * width + x;
    }
}
