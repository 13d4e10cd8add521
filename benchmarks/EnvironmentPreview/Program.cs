using NearMiss.Benchmarks;
using NearMiss.Desktop.Rendering;
using Raylib_cs;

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
