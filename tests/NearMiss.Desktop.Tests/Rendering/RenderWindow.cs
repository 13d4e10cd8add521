using NearMiss.Desktop.Tests;
using NearMiss.Desktop.Rendering;
using NearMiss.Engine;
using Raylib_cs;

namespace NearMiss.Desktop.Tests.Rendering;

/// <summary>A small window and renderer shared by the render tests; frames are read back as pixels.</summary>
public sealed class RenderWindow : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private WorldRenderer? _renderer;

    public WorldRenderer renderer
    {
        get
        {
            // The test run has one window, owned by one thread; the render tests borrow it at their size.
            if (_renderer is null) RaylibThread.Run(() => _renderer = new WorldRenderer());
            return _renderer!;
        }
    }

    /// <summary>Draws one frame and returns its pixels, row 0 at the top of the screen.</summary>
    public Frame Render(RenderCamera camera, RenderSettings environment, Action<WorldRenderer> draw, ReadOnlySpan<RenderLight> lights = default)
    {
        var r = renderer;
        var lightCopy = lights.ToArray();
        return RenderFrame(() =>
        {
            r.Begin(camera, environment, lightCopy);
            draw(r);
            r.End();
        });
    }

    /// <summary>Draws one frame of anything on the window at a size and returns its pixels, row 0 at the top of the screen.</summary>
    public Frame RenderFrame(Action draw, int width = Width, int height = Height)
    {
        Frame? frame = null;
        RaylibThread.Run(() =>
        {
            Settle(width, height);
            Raylib.BeginDrawing();
            draw();
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            frame = new Frame(image);
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
        });
        return frame!;
    }

    /// <summary>
    /// Another window test may have just borrowed the window at its own size and given it back: the resize
    /// lands only at an event poll, and a frame drawn before that is lost. Empty frames poll until it has.
    /// </summary>
    private static void Settle(int width = Width, int height = Height)
    {
        for (var i = 0; i < 10 && (Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height); i++)
        {
            Raylib.SetWindowSize(width, height);
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
        Raylib.BeginDrawing();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (_renderer is null)
            return;
        var r = _renderer;
        RaylibThread.Run(r.Dispose);
        _renderer = null;
    }
}

public sealed class Frame
{
    private readonly Raylib_cs.Color[] _pixels;

    internal unsafe Frame(Raylib_cs.Image image)
    {
        width = image.Width;
        height = image.Height;
        var colors = Raylib.LoadImageColors(image);
        _pixels = new ReadOnlySpan<Raylib_cs.Color>(colors, width * height).ToArray();
        Raylib.UnloadImageColors(colors);
    }

    public int width { get; }
    public int height { get; }

    public Raylib_cs.Color this[int x, int y] => _pixels[y * width + x];

    /// <summary>The pixel where a viewport point (0..1, y up) lands.</summary>
    public Raylib_cs.Color At(System.Numerics.Vector3 viewport) =>
        this[Math.Clamp((int)(viewport.X * width), 0, width - 1), Math.Clamp((int)((1f - viewport.Y) * height), 0, height - 1)];

    /// <summary>How many pixels in the given columns are mostly the given channel (0 red, 1 green, 2 blue).</summary>
    public int CountDominant(int channel, int fromX, int toX)
    {
        var count = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = fromX; x < toX; x++)
            {
                var c = this[x, y];
                var (main, other1, other2) = channel switch { 0 => (c.R, c.G, c.B), 1 => (c.G, c.B, c.R), _ => (c.B, c.R, c.G) };
                if (main > 120 && main > 2 * other1 && main > 2 * other2)
                    count++;
            }
        }
        return count;
    }
}
