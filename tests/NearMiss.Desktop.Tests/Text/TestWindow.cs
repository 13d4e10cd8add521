using Raylib_cs;
using Color = Raylib_cs.Color;

namespace NearMiss.Desktop.Tests.Fonts;

/// <summary>A small real window for a test; captures what one frame drew, saving it when CI asks for screenshots.</summary>
internal sealed class TestWindow : IDisposable
{
    private static readonly Color Background = new(16, 20, 32, 255);

    public TestWindow(int width, int height)
    {
        // The test run's one window, borrowed at this size; callers are on its thread (RaylibThread.Run).
        Raylib.SetWindowSize(width, height);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The test window did not open.");
    }

    /// <summary>The pixels of a frame drawn by <paramref name="draw"/> over a dark background.</summary>
    public unsafe Color[] Capture(Action draw, string screenshotName)
    {
        // Two frames: the first presented buffer can lag behind under some GL drivers.
        for (var frame = 0; frame < 2; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            draw();
            Raylib.EndDrawing();
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var dir = Environment.GetEnvironmentVariable("NEARMISS_SCREENSHOT_DIR");
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
                Raylib.ExportImage(image, Path.Combine(dir, screenshotName));
            }
            var colors = Raylib.LoadImageColors(image);
            var result = new Span<Color>(colors, image.Width * image.Height).ToArray();
            Raylib.UnloadImageColors(colors);
            return result;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => Raylib.SetWindowSize(1280, 720);
}
