namespace NearMiss.Engine;

/// <summary>
/// The engine instance: scenes, behaviours, timers and subsystems, advanced by one Tick per frame.
/// One runtime is current at a time; creating a new one (a test, a restart) replaces the old.
/// </summary>
public sealed class EngineRuntime
{
    public static EngineRuntime? Current { get; private set; }

    internal readonly SceneStore scenes = new();
    internal readonly BehaviourLists behaviours = new();
    internal readonly InvokeScheduler invokes = new();
    internal readonly CoroutineScheduler coroutines = new();
    internal readonly DestroyQueue destroyQueue = new();
    private readonly List<EngineSystem> _systems = new();
    private double _accumulator;

    public IClock clock { get; }

    /// <summary>Exceptions caught in scripts since start; the report and tests read it.</summary>
    public int exceptionCount;

    /// <summary>Tests set this to turn a caught script exception into a failure.</summary>
    public bool rethrowExceptions;

    /// <summary>Called at the very end of each frame, after destruction and scene changes (the store flushes here).</summary>
    public event Action? frameEnded;

    public EngineRuntime(IClock? clock = null, int seed = 0)
    {
        this.clock = clock ?? new SystemClock();
        Current = this;
        Time.Reset();
        Lifecycle.Reset();
        SceneManager.ClearEvents();
        Rng.Seed(seed);
        Camera.ResetAll();
        Light.ResetAll();
        InputFeed.Reset();
        AudioSource.ResetAll();
        MeshRenderer.ResetAll();
        GlowSprite.ResetAll();
        ParticleEmitter.ResetAll();
        AudioListener.ResetAll();
    }

    public static EngineRuntime Require() =>
        Current ?? throw new InvalidOperationException("No engine runtime: create an EngineRuntime first.");

    public T AddSystem<T>(T system) where T : EngineSystem
    {
        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    public void SetBuildList(IEnumerable<SceneDefinition> scenes) => this.scenes.SetBuildList(scenes);

    public IReadOnlyList<SceneDefinition> BuildList => scenes.buildList;

    /// <summary>Loads a scene at once (start-up), rather than at the end of a frame.</summary>
    public void LoadSceneNow(string name)
    {
        scenes.Request(name);
        scenes.ApplyPending(this);
    }

    public void LoadSceneNow(int buildIndex)
    {
        scenes.Request(buildIndex);
        scenes.ApplyPending(this);
    }

    public string? PendingSceneName => scenes.PendingName;

    /// <summary>
    /// One frame. Fixed steps catch up with scaled time, at most maximumDeltaTime of it a frame, so a long
    /// stall slows the game down instead of spiralling into ever more physics steps.
    /// </summary>
    public void Tick(float realDelta)
    {
        if (realDelta < 0f) realDelta = 0f;
        Time.unscaledDeltaTime = realDelta;
        Time.unscaledTimeD += realDelta;
        float clamped = MathF.Min(realDelta, Time.maximumDeltaTime);
        float scaled = clamped * Time.timeScale;

        coroutines.BeginFrame();
        foreach (var s in _systems) s.EarlyUpdate();
        behaviours.RunPendingStarts();

        _accumulator += scaled;
        float step = Time.fixedDeltaTime;
        // A hair of tolerance so that 0.02 + 0.02 + ... does not miss a step to rounding.
        while (step > 0f && _accumulator >= step - 1e-7)
        {
            _accumulator -= step;
            Time.inFixedTimeStep = true;
            Time.deltaTime = step;
            Time.fixedTimeD += step;
            behaviours.RunPendingStarts();
            behaviours.RunFixedUpdate();
            foreach (var s in _systems) s.FixedStep(step);
            coroutines.RunAfterFixedStep();
            Time.inFixedTimeStep = false;
        }
        if (_accumulator < 0) _accumulator = 0;
        foreach (var s in _systems) s.AfterFixedSteps();

        Time.deltaTime = scaled;
        Time.timeD += scaled;
        Time.frameCount++;

        behaviours.RunUpdate();
        invokes.Run();
        coroutines.Run();
        behaviours.RunLateUpdate();
        foreach (var s in _systems) s.EndOfFrame();
        coroutines.RunEndOfFrame();

        destroyQueue.Run();
        scenes.ApplyPending(this);
        frameEnded?.Invoke();
    }

    /// <summary>How far scaled time has run past the last fixed step, 0 to 1: for interpolating bodies.</summary>
    public float FixedStepFraction => Time.fixedDeltaTime > 0 ? (float)Math.Clamp(_accumulator / Time.fixedDeltaTime, 0, 1) : 0f;

    internal void OnSceneUnloaded()
    {
        // What was kept across the load goes on being updated, timed and destroyed; the rest went with the scene.
        var kept = scenes.persistent;
        behaviours.KeepOnly(kept);
        invokes.KeepOnly(kept);
        coroutines.KeepOnly(kept);
        destroyQueue.KeepOnly(kept);
        _accumulator = 0;
        foreach (var s in _systems) s.SceneUnloaded();
    }
}
