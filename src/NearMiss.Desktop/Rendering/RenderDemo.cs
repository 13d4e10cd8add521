/*
 * Opens a window, warms the renderer up on a demo scene, times a run of frames, then draws one
 * more untimed frame for the PNG and prints the figures. Every frame goes through Frame, which
 * advances the scene by a fixed 1/60 s however long the real frame took. Run returns 0 if the PNG
 * exists at the end and 1 if not.
 */
using System.Diagnostics;
using NearMiss.Desktop.Rendering.Demo;
using Raylib_cs;

namespace NearMiss.Desktop.Rendering;

/// <summary>
/// Renders a highway scene at 1280 x 720, measures the frame time over a fixed number of frames and
/// saves the last frame as a PNG: a check of the renderer on the machine at hand (software GL under Xvfb).
/// </summary>
public static class RenderDemo
{
    public static int Run(string pngPath, string preset = "rain", int traffic = 28, int frames = 300)
    {
        var path = Path.GetFullPath(pngPath);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The multisampling hint is read when the window is created, so it has to be set before
        // InitWindow.
        if (Environment.GetEnvironmentVariable("NEARMISS_MSAA") == "1")
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "NearMiss render demo");
        // Zero lifts the frame rate cap; otherwise the timings would include raylib's waiting.
        Raylib.SetTargetFPS(0);
        try
        {
            // Declared inside the try so that it is disposed before the finally closes the window:
            // its GL objects must be released while the context still exists.
            using var renderer = new WorldRenderer();
            var scene = new DemoScene(DemoPreset.Named(preset), traffic);
            const float step = 1f / 60f;
            // Untimed frames first, so that JIT compilation, first uploads and growing lists weigh
            // less on the measured ones.
            for (var i = 0; i < 30; i++)
                Frame(scene, renderer, step, null);

            // Allocated before the baseline is read, so the array does not count towards the
            // reported bytes.
            var ticks = new long[frames];
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var gcBefore = GC.CollectionCount(0);
            var last = Stopwatch.GetTimestamp();
            for (var i = 0; i < frames; i++)
            {
                Frame(scene, renderer, step, null);
                var now = Stopwatch.GetTimestamp();
                ticks[i] = now - last;
                last = now;
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            var collections = GC.CollectionCount(0) - gcBefore;
            // Drawn after the counters are read, which keeps the screenshot's cost out of the
            // results.
            Frame(scene, renderer, step, path);

            // Sorting lets percentiles be read by index: 300 frames give p10 at 30, the median at
            // 150 and p90 at 270. At least one frame is needed for these lookups.
            Array.Sort(ticks);
            double Ms(long t) => t * 1000.0 / Stopwatch.Frequency;
            Console.WriteLine(
                $"render-demo {preset}: {frames} frames at {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, " +
                $"{renderer.drawCalls} draw calls, median {Ms(ticks[frames / 2]):0.00} ms, p10 {Ms(ticks[frames / 10]):0.00} ms, " +
                $"p90 {Ms(ticks[frames * 9 / 10]):0.00} ms, allocated {allocated} bytes, gen0 collections {collections}, png {path}");
            return File.Exists(path) ? 0 : 1;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Frame(DemoScene scene, WorldRenderer renderer, float step, string? screenshot)
    {
        Raylib.BeginDrawing();
        scene.Update(step);
        scene.Draw(renderer);
        if (screenshot is not null)
        {
            // Read the back buffer before it is swapped away.
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, screenshot);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
    }
}
