/*
 * Builds one named race scene in a headless engine and hands its parts to the environment tests.
 * The constructor resets the shared game state, registers a single scene and loads it at once, so
 * the parts and camera exist when it returns. No frame has run by then; a test that needs one
 * calls Tick. The static helpers choose renderers, measure them in world space and supply scene
 * names as theory data.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>One race scene dressed by the environment kit in a headless runtime, with a camera at the start.</summary>
internal sealed class EnvironmentStage
{
    public static readonly Vector3 CameraStart = new(0f, 6f, -10f);

    public readonly EngineRuntime runtime;
    public readonly EnvironmentParts parts;
    public readonly Camera camera;

    public EnvironmentStage(string scene)
    {
        GameState.Reset();
        runtime = new EngineRuntime(new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0)), seed: 3) { rethrowExceptions = true };
        EnvironmentParts? built = null;
        Camera? cam = null;
        runtime.SetBuildList([new SceneDefinition(scene, _ =>
        {
            built = EnvironmentKit.Build(scene);
            var go = new GameObject("Main Camera") { tag = "MainCamera" };
            go.transform.position = CameraStart;
            cam = go.AddComponent<Camera>();
        })]);
        runtime.LoadSceneNow(scene);
        parts = built!;
        camera = cam!;
    }

    public GameObject segment => parts.RoadSegments[0];

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) runtime.Tick(1f / 60f);
    }

    /// <summary>The renderers that draw a segment with one variant switched on: its own and the variant's.</summary>
    public static List<MeshRenderer> RenderersWith(GameObject segment, GameObject variant)
    {
        var scenery = segment.transform.Find("Scenery")!;
        var all = segment.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // Drops a renderer only when it sits under Scenery but outside the chosen variant, so the
        // shared asphalt and roadside stay whichever variant is asked for.
        return all.Where(r => !r.transform.IsChildOf(scenery) || r.transform.IsChildOf(variant.transform)).ToList();
    }

    public static MeshBounds WorldBounds(MeshRenderer r) => r.mesh!.bounds.Transformed(r.transform.localToWorldMatrix);

    public static IEnumerable<object[]> Scenes() => EnvironmentKit.SceneNames.Select(n => new object[] { n });
}
