using Raylib_cs;
using Image = Raylib_cs.Image;

namespace NearMiss.Desktop.Tests;

/// <summary>A frame drawn off screen at a chosen size, read back as an image to look at and to probe.</summary>
internal sealed class Snapshot : IDisposable
{
    private Image _image;

    public int Width { get; }
    public int Height { get; }

    private Snapshot(Image image)
    {
        _image = image;
        Width = image.Width;
        Height = image.Height;
    }

    /// <summary>Draws into a render texture of the given size with the engine's screen set to it. Call on the Raylib thread.</summary>
    public static Snapshot Take(int width, int height, Action draw)
    {
        var (w, h) = (Screen.width, Screen.height);
        Screen.width = width;
        Screen.height = height;
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            draw();
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image); // render textures are stored bottom-up
            // Blending writes coverage into the target's alpha too; a window shows colour only, so keep colour only.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            return new Snapshot(image);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            (Screen.width, Screen.height) = (w, h);
        }
    }

    public Raylib_cs.Color At(int x, int y) => Raylib.GetImageColor(_image, x, y);

    public Raylib_cs.Color At(Vector2 p) => At((int)p.X, (int)p.Y);

    /// <summary>Pixels in a box that are within a tolerance of a colour.</summary>
    public int Count(int x0, int y0, int x1, int y1, Raylib_cs.Color c, int tolerance = 40)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            if (Near(At(x, y), c, tolerance)) n++;
        return n;
    }

    public static bool Near(Raylib_cs.Color a, Raylib_cs.Color b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    public string Save(string name)
    {
        var dir = Environment.GetEnvironmentVariable("NEARMISS_SCREENSHOTS") ?? Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, name);
        Raylib.ExportImage(_image, path);
        return path;
    }

    public void Dispose() => Raylib.UnloadImage(_image);
}
