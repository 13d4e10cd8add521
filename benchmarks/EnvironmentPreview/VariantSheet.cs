using NearMiss.Desktop.Rendering;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace NearMiss.Benchmarks;

/// <summary>The five variants and a low roadside view side by side, each at half size.</summary>
internal static class VariantSheet
{
    public static void Save(SceneRenderer renderer, string scene, string path)
    {
        var sheet = Raylib.GenImageColor(1920, 720, Raylib_cs.Color.Black);
        for (var v = 0; v < 6; v++)
        {
            var stage = v < 5
                ? new PreviewStage(scene, v)
                : new PreviewStage(scene, 0, new Vector3(6f, 2.2f, 20f), new Vector3(-30f, 3f, 60f));
            // A second of frames first, so rain and snow have filled the air.
            for (var k = 0; k < 60; k++) Raylib.UnloadImage(stage.Capture(renderer));
            var image = stage.Capture(renderer);
            Raylib.ImageResize(ref image, 640, 360);
            Raylib.ImageDraw(ref sheet, image, new Rectangle(0, 0, 640, 360), new Rectangle(v % 3 * 640, v / 3 * 360, 640, 360), Raylib_cs.Color.White);
            Raylib.UnloadImage(image);
        }
        Raylib.ExportImage(sheet, path);
        Raylib.UnloadImage(sheet);
    }
}
