namespace NearMiss.Engine;

/// <summary>
/// Runs Awake, OnEnable, OnDisable and OnDestroy as objects are created, activated, enabled and destroyed.
/// While a scene or a copy is being built the callbacks wait, so that every field is set before Awake.
/// </summary>
internal static class Lifecycle
{
    private static int _gateDepth;
    private static readonly List<GameObject> Waiting = new();

    public static void OpenGate() => _gateDepth++;

    public static void CloseGate()
    {
        if (--_gateDepth > 0) return;
        // Callbacks may create more objects, which then go live at once because the gate is closed.
        var batch = Waiting.ToArray();
        Waiting.Clear();
        foreach (var go in batch) go.live = true;
        foreach (var go in batch)
            if (!go.destroyed) Refresh(go);
    }

    public static void Reset()
    {
        _gateDepth = 0;
        Waiting.Clear();
    }

    public static void OnCreated(GameObject go)
    {
        if (go.scene == null) return;
        if (_gateDepth > 0) { Waiting.Add(go); return; }
        go.live = true;
        Refresh(go);
    }

    public static void OnReparented(GameObject go)
    {
        var parentScene = go.transform.parent?.gameObject.scene;
        if (go.transform.parent != null && parentScene != go.scene)
        {
            MoveToScene(go, parentScene);
            if (parentScene != null && !go.live)
            {
                if (_gateDepth > 0) { MarkWaiting(go); return; }
                SetLive(go);
            }
        }
        Refresh(go);
    }

    private static void MarkWaiting(GameObject go)
    {
        if (!Waiting.Contains(go)) Waiting.Add(go);
        foreach (var c in go.transform.children) MarkWaiting(c.gameObject);
    }

    private static void SetLive(GameObject go)
    {
        go.live = true;
        foreach (var c in go.transform.children) SetLive(c.gameObject);
    }

    private static void MoveToScene(GameObject go, Scene? scene)
    {
        go.scene?.Remove(go);
        go.scene = scene;
        scene?.Add(go);
        foreach (var c in go.transform.children) MoveToScene(c.gameObject, scene);
    }

    public static void OnComponentAdded(Component c)
    {
        if (c is Behaviour b && c.gameObject.activeInHierarchy) Activate(b);
    }

    public static void OnEnabledChanged(Behaviour b)
    {
        if (!b.awakened || !b.gameObject.activeInHierarchy) return;
        if (b.enabled && !b.enabledLive) Enable(b);
        else if (!b.enabled && b.enabledLive) Disable(b);
    }

    /// <summary>Brings activeInHierarchy up to date below this object and fires the callbacks of every change.</summary>
    public static void Refresh(GameObject go)
    {
        var parent = go.transform.parent;
        Apply(go, parent == null || parent.gameObject.activeInHierarchy);
    }

    private static void Apply(GameObject go, bool parentActive)
    {
        bool now = go.activeSelf && parentActive && go.scene != null && go.live && !go.destroyed;
        if (now == go.activeInHierarchyState) return;
        go.activeInHierarchyState = now;
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.destroyed) continue;
            if (now) Activate(b);
            else if (b.enabledLive) Disable(b);
            // A callback may have switched the object again; the nested Apply handled the rest.
            if (go.activeInHierarchyState != now) return;
            // A callback removed a component and the list shifted under us: walk it again. Activate and
            // Disable do nothing twice, so the ones already handled are passed over.
            if (i >= list.Count || list[i] != b) i = -1;
        }
        if (!now) EngineRuntime.Current?.coroutines.StopAllOf(go);
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            Apply(children[i].gameObject, now);
            // A child switched this object (or one above it) again; the nested Apply settled the rest.
            if (go.activeInHierarchyState != now) return;
        }
    }

    private static void Activate(Behaviour b)
    {
        if (!b.awakened)
        {
            b.awakened = true;
            Guard.Run(b, static x => x.Awake());
        }
        if (b.enabled && !b.enabledLive && b.gameObject.activeInHierarchy && !b.destroyed) Enable(b);
    }

    private static void Enable(Behaviour b)
    {
        b.enabledLive = true;
        var rt = EngineRuntime.Current;
        rt?.behaviours.Register(b);
        Guard.Run(b, static x => x.OnEnable());
    }

    private static void Disable(Behaviour b)
    {
        b.enabledLive = false;
        EngineRuntime.Current?.behaviours.Unregister(b);
        Guard.Run(b, static x => x.OnDisable());
    }

    public static void DestroyNow(EngineObject target)
    {
        if (target.destroyed) return;
        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform:
                DestroyObject(((Component)target).gameObject);
                break;
            case Component c:
                DestroyComponent(c);
                c.gameObject.components.Remove(c);
                break;
        }
    }

    private static void DestroyObject(GameObject go)
    {
        if (go.destroyed || go.destroying) return;
        go.destroying = true;
        if (go.activeInHierarchyState) Apply(go, false);
        // A child's OnDestroy may destroy its siblings or add new ones: walk from the end, keeping the index
        // inside the list as it shrinks, until every child left is destroyed.
        var children = go.transform.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (i >= children.Count) i = children.Count - 1;
            if (i < 0) break;
            DestroyObject(children[i].gameObject);
        }
        // OnDestroy may add or remove components; walk by index and start again whenever the list shifted.
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyed) continue;
            DestroyComponent(c);
            if (i >= list.Count || list[i] != c) i = -1;
        }
        go.destroyed = true;
        go.activeInHierarchyState = false;
        go.transform.parent?.children.Remove(go.transform);
        go.scene?.Remove(go);
        Waiting.Remove(go);
    }

    private static void DestroyComponent(Component c)
    {
        if (c.destroyed || c.destroying) return;
        c.destroying = true;
        if (c is Behaviour b)
        {
            if (b.enabledLive) Disable(b);
            if (b.awakened) Guard.Run(b, static x => x.OnDestroy());
            var rt = EngineRuntime.Current;
            rt?.invokes.Cancel(b, null);
            rt?.coroutines.StopAll(b);
        }
        c.destroyed = true;
    }
}
