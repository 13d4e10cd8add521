using System.Diagnostics;
using NearMiss.Benchmarks;
using NearMiss.Desktop.Rendering;
using Raylib_cs;
using Image = Raylib_cs.Image;

// Renders each environment as the race would lay it out (ten segments, the camera 6 m up behind the
// start), saves a picture of it and of its five scenery variants, and reports frame time and draw calls.
// Run under a display: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project benchmarks/EnvironmentPreview -- [scene...] [--out DIR] [--frames N]
var scenes = new List<string>();
var outDir = "/tmp";
var frames = 120;
var sheets = true;
var variant = 0;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out": outDir = args[++i]; break;
        case "--frames": frames = int.Parse(args[++i]); break;
        case "--no-sheets": sheets = false; break;
        case "--variant": variant = int.Parse(args[++i]); break;
        default: scenes.Add(args[i]); break;
    }
}
if (scenes.Count == 0) scenes.AddRange(EnvironmentKit.SceneNames);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "NearMiss environments");
Raylib.SetTargetFPS(0);
var renderer = new SceneRenderer();
var report = new List<string>();
foreach (var name in scenes)
{
    var stage = new PreviewStage(name, variant);
    stage.Run(renderer, 150, null);
    var times = stage.Run(renderer, frames, null);
    var shot = Path.Combine(outDir, $"env-{name}.png");
    stage.Run(renderer, 1, shot);
    Array.Sort(times);
    var line = $"{name,-16} median {times[times.Length / 2]:0.00} ms  p90 {times[times.Length * 9 / 10]:0.00} ms  draw calls {renderer.drawCalls,3}  " +
        $"renderers/segment {stage.renderersPerSegment}  vertices/segment {stage.verticesPerSegment}  {shot}";
    Console.WriteLine(line);
    report.Add(line);
    if (sheets) VariantSheet.Save(renderer, name, Path.Combine(outDir, $"env-{name}-variants.png"));
}
renderer.Dispose();
Raylib.CloseWindow();
File.WriteAllLines(Path.Combine(outDir, "env-report.txt"), report);

namespace NearMiss.Benchmarks
{
    using Image = Raylib_cs.Image;

    /// <summary>One environment loaded in a fresh runtime, its segment laid ten times along z.</summary>
    internal sealed class PreviewStage
    {
        private readonly EngineRuntime _runtime;

        public PreviewStage(string scene, int variant, Vector3? cameraAt = null, Vector3? lookAt = null)
        {
            _runtime = new EngineRuntime(new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0)), seed: 1) { rethrowExceptions = true };
            _runtime.SetBuildList([new SceneDefinition(scene, _ => Build(scene, variant, cameraAt ?? new Vector3(0f, 6f, -10f), lookAt ?? new Vector3(0f, 1.5f, 40f)))]);
            _runtime.LoadSceneNow(scene);
            // Objects count as active only once the scene's builder has finished.
            var shown = _first!.GetComponentsInChildren<MeshRenderer>();
            renderersPerSegment = shown.Length;
            verticesPerSegment = shown.Sum(r => r.mesh?.vertexCount ?? 0);
        }

        private GameObject? _first;

        public int renderersPerSegment { get; private set; }
        public int verticesPerSegment { get; private set; }

        private void Build(string scene, int variant, Vector3 cameraAt, Vector3 lookAt)
        {
            var parts = EnvironmentKit.Build(scene);
            var template = parts.RoadSegments[0];
            parts.SceneryVariants[variant].SetActive(true);
            var roads = new GameObject("All Roads");
            GameObject? first = null;
            for (var k = 0; k < 10; k++)
            {
                var copy = EngineObject.Instantiate(template, new Vector3(0f, 0f, -100f + 50f * k), Quaternion.Identity);
                copy.transform.SetParent(roads.transform, true);
                first ??= copy;
            }
            template.SetActive(false);
            _first = first;
            // Experiments: PREVIEW_HIDE=Backdrop,Roadside,Variant0 switches those objects off.
            var hide = (Environment.GetEnvironmentVariable("PREVIEW_HIDE") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
            foreach (var go in EngineObject.FindObjectsOfType<NearMiss.Engine.Transform>(true).Select(t => t.gameObject).ToList())
                if (hide.Contains(go.name)) go.SetActive(false);
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.transform.position = cameraAt;
            cam.transform.LookAt(lookAt);
            cam.AddComponent<Camera>();
        }

        /// <summary>Runs frames at 60 a second; returns each frame's wall time in milliseconds.</summary>
        public double[] Run(SceneRenderer renderer, int frames, string? screenshot)
        {
            var times = new double[frames];
            var last = Stopwatch.GetTimestamp();
            for (var i = 0; i < frames; i++)
            {
                _runtime.Tick(1f / 60f);
                Raylib.BeginDrawing();
                if (!renderer.Draw()) Raylib.ClearBackground(Raylib_cs.Color.Black);
                if (screenshot != null && i == frames - 1)
                {
                    Rlgl.DrawRenderBatchActive();
                    NearMiss.Desktop.Screenshots.SaveLastFrame(screenshot);
                }
                Raylib.EndDrawing();
                var now = Stopwatch.GetTimestamp();
                times[i] = (now - last) * 1000.0 / Stopwatch.Frequency;
                last = now;
            }
            return times;
        }

        public Image Capture(SceneRenderer renderer)
        {
            _runtime.Tick(1f / 60f);
            Raylib.BeginDrawing();
            renderer.Draw();
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            return image;
        }
    }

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
                for (var k = 0; k < 60; k++) stage.Capture(renderer).Let(Raylib.UnloadImage);
                var image = stage.Capture(renderer);
                Raylib.ImageResize(ref image, 640, 360);
                Raylib.ImageDraw(ref sheet, image, new Rectangle(0, 0, 640, 360), new Rectangle(v % 3 * 640, v / 3 * 360, 640, 360), Raylib_cs.Color.White);
                Raylib.UnloadImage(image);
            }
            Raylib.ExportImage(sheet, path);
            Raylib.UnloadImage(sheet);
        }

        private static void Let(this Image image, Action<Image> action) => action(image);
    }
}
