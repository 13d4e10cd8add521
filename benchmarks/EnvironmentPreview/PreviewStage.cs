/*
 * Loads one environment into its own engine runtime and draws it frame by frame, for timing and
 * for pictures. The constructor registers a single scene built by Build, loads it, then counts the
 * meshes of the first road copy, which Build leaves in _first. Run and Capture advance that same
 * runtime, so each call carries on where the last one stopped, and both need an open window.
 */
using System.Diagnostics;
using NearMiss.Desktop.Rendering;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace NearMiss.Benchmarks;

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
        // A mesh shared by several renderers counts once for each of them; a renderer without a
        // mesh adds 0.
        verticesPerSegment = shown.Sum(r => r.mesh?.vertexCount ?? 0);
    }

    /// <summary>
    /// Set by Build while LoadSceneNow runs; the constructor reads it straight after, so it must be
    /// filled by then.
    /// </summary>
    private GameObject? _first;

    public int renderersPerSegment { get; private set; }
    public int verticesPerSegment { get; private set; }

    private void Build(string scene, int variant, Vector3 cameraAt, Vector3 lookAt)
    {
        var parts = EnvironmentKit.Build(scene);
        var template = parts.RoadSegments[0];
        // Done before the copying below, so whatever part of the variant hangs under the template
        // is cloned switched on.
        parts.SceneryVariants[variant].SetActive(true);
        var roads = new GameObject("All Roads");
        GameObject? first = null;
        for (var k = 0; k < 10; k++)
        {
            // Copies stand 50 apart, from z = -100 (k = 0) to z = 350 (k = 9); the default camera
            // at z = -10 has road behind it as well as ahead.
            var copy = EngineObject.Instantiate(template, new Vector3(0f, 0f, -100f + 50f * k), Quaternion.Identity);
            copy.transform.SetParent(roads.transform, true);
            first ??= copy;
        }
        // Only after the loop: copies of an inactive template would be inactive too.
        template.SetActive(false);
        _first = first;
        // Experiments: PREVIEW_HIDE=Backdrop,Roadside,Variant0 switches those objects off.
        var hide = (Environment.GetEnvironmentVariable("PREVIEW_HIDE") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        // The list is complete before anything is switched off. Names must match exactly, and
        // parts hidden in the first copy drop out of the constructor's counts.
        foreach (var go in EngineObject.FindObjectsOfType<NearMiss.Engine.Transform>(true).Select(t => t.gameObject).ToList())
            if (hide.Contains(go.name)) go.SetActive(false);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = cameraAt;
        cam.transform.LookAt(lookAt);
        cam.AddComponent<Camera>();
        parts.FollowCamera(cam);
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
                // Raylib queues its draws, so the queue is flushed before the pixels are read.
                // Saving falls inside this frame's measured time.
                Rlgl.DrawRenderBatchActive();
                NearMiss.Desktop.Screenshots.SaveLastFrame(screenshot);
            }
            Raylib.EndDrawing();
            var now = Stopwatch.GetTimestamp();
            times[i] = (now - last) * 1000.0 / Stopwatch.Frequency;
            // Each frame starts where the previous one ended, so no time falls between two
            // measurements.
            last = now;
        }
        return times;
    }

    /// <summary>
    /// Advances one frame and returns its picture; the caller owns the image and must unload it.
    /// </summary>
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
