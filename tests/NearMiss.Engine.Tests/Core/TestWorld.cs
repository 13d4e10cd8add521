/*
 * Gives the engine tests a ready runtime, a way to step many frames and a script that logs its
 * callbacks. A test calls Create, adds objects, steps with Tick or Frames and then inspects the
 * state or Recorder.Log.
 */
namespace NearMiss.Engine.Tests;

/// <summary>A fresh runtime with one empty scene, failing fast on script exceptions.</summary>
internal static class TestWorld
{
    /// <summary>
    /// The builder runs inside LoadSceneNow, so its objects exist when this returns, though no
    /// frame has been ticked. A null builder gives an empty scene.
    /// </summary>
    public static EngineRuntime Create(Action<Scene>? build = null)
    {
        var rt = new EngineRuntime(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0))) { rethrowExceptions = true };
        rt.SetBuildList([new SceneDefinition("Test", build ?? (_ => { }))]);
        rt.LoadSceneNow(0);
        return rt;
    }

    public static void Frames(this EngineRuntime rt, int count, float dt = 1f / 60f)
    {
        for (int i = 0; i < count; i++) rt.Tick(dt);
    }
}

/// <summary>Writes each callback it receives to a shared log, tagged with its label.</summary>
internal class Recorder : MonoBehaviour
{
    /// <summary>
    /// Shared by all recorders and not emptied here, so a test that compares the whole log clears
    /// it first.
    /// </summary>
    public static readonly List<string> Log = new();
    /// <summary>
    /// Read when a callback runs, so an Awake that runs inside AddComponent logs before the caller
    /// can set it.
    /// </summary>
    public string label = "";

    protected internal override void Awake() => Log.Add(label + ".Awake");
    protected internal override void OnEnable() => Log.Add(label + ".OnEnable");
    protected internal override void Start() => Log.Add(label + ".Start");
    protected internal override void Update() => Log.Add(label + ".Update");
    protected internal override void FixedUpdate() => Log.Add(label + ".FixedUpdate");
    protected internal override void LateUpdate() => Log.Add(label + ".LateUpdate");
    protected internal override void OnDisable() => Log.Add(label + ".OnDisable");
    protected internal override void OnDestroy() => Log.Add(label + ".OnDestroy");
}
