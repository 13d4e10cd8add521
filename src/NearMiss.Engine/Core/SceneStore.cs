namespace NearMiss.Engine;

/// <summary>The runtime's scenes: the build list, the active scene, and the objects kept across loads.</summary>
internal sealed class SceneStore
{
    public readonly List<SceneDefinition> buildList = new();
    public Scene active = new("", -1);
    public readonly Scene persistent = new("DontDestroyOnLoad", -1);
    private SceneDefinition? _pending;

    public Scene SceneForNewObjects => active;

    public string? PendingName => _pending?.Name;

    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        buildList.Clear();
        buildList.AddRange(scenes);
    }

    public void Request(string sceneName)
    {
        var def = buildList.Find(d => d.Name == sceneName);
        if (def == null) { Debug.LogError($"Scene '{sceneName}' is not in the build list."); return; }
        _pending = def;
    }

    public void Request(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
        {
            Debug.LogError($"No scene at build index {buildIndex}.");
            return;
        }
        _pending = buildList[buildIndex];
    }

    /// <summary>Every object of the loaded scenes, without allocating; callers must not create or destroy meanwhile.</summary>
    public ObjectWalk AllObjects() => new(active.objects, persistent.objects);

    public void MoveToPersistent(GameObject root)
    {
        if (root.scene == persistent || root.scene == null) return;
        Move(root, persistent);
    }

    private static void Move(GameObject go, Scene to)
    {
        go.scene?.Remove(go);
        go.scene = to;
        to.Add(go);
        foreach (var c in go.transform.children) Move(c.gameObject, to);
    }

    public bool ApplyPending(EngineRuntime rt)
    {
        if (_pending == null) return false;
        var def = _pending;
        _pending = null;
        LoadNow(rt, def);
        return true;
    }

    public void LoadNow(EngineRuntime rt, SceneDefinition def)
    {
        var old = active;
        TearDown(old);
        old.isLoaded = false;
        rt.OnSceneUnloaded();

        active = new Scene(def.Name, buildList.IndexOf(def)) { isLoaded = true };
        Time.OnLevelLoaded();
        Graphics.ResetScene();
        Lifecycle.OpenGate();
        try { def.Build(active); }
        catch (Exception e) { Guard.Report($"building scene {def.Name}", e); }
        finally { Lifecycle.CloseGate(); }
        SceneManager.RaiseLoaded(active);
    }

    // Deep enough for wreckage that leaves wreckage; beyond it a script makes a new object for each one destroyed.
    private const int MaxTeardownRounds = 100;

    /// <summary>
    /// Destroys every object of a scene, including those its OnDisable and OnDestroy callbacks make meanwhile:
    /// they are born into the scene that is going and must go with it.
    /// </summary>
    private static void TearDown(Scene scene)
    {
        for (int round = 0; round < MaxTeardownRounds; round++)
        {
            var roots = scene.GetRootGameObjects();
            if (roots.Length == 0) return;
            foreach (var go in roots) Lifecycle.DestroyNow(go);
        }
        Debug.LogError($"Scene {scene.name}: its objects kept making new ones while it unloaded; {scene.rootCount} are left behind.");
    }
}
