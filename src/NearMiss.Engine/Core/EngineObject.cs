namespace NearMiss.Engine;

/// <summary>Base of everything that lives in a scene: game objects and their components.</summary>
public abstract class EngineObject
{
    public string name = "";

    /// <summary>Set once destruction has run; references kept by game code can check it.</summary>
    public bool destroyed { get; internal set; }

    /// <summary>Destruction has begun: an OnDestroy that destroys its own object or itself again changes nothing.</summary>
    internal bool destroying;

    public bool IsAlive => !destroyed;

    /// <summary>Whether this object, or the object this component is on, is alive in the given scene.</summary>
    internal bool LivesIn(Scene scene)
    {
        var go = this as GameObject ?? (this as Component)?.gameObject;
        return !destroyed && go != null && !go.destroyed && go.scene == scene;
    }

    public override string ToString() => $"{name} ({GetType().Name})";

    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target == null || target.destroyed) return;
        EngineRuntime.Require().destroyQueue.Schedule(target, delay);
    }

    public static void DestroyImmediate(EngineObject? target)
    {
        if (target == null || target.destroyed) return;
        Lifecycle.DestroyNow(target);
    }

    public static T Instantiate<T>(T original) where T : EngineObject => Cloner.Clone(original, null, null, null);

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject =>
        Cloner.Clone(original, parent, null, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject =>
        Cloner.Clone(original, null, position, rotation);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent)
        where T : EngineObject => Cloner.Clone(original, parent, position, rotation);

    /// <summary>The first component of this type on an active object in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in EngineRuntime.Require().scenes.AllObjects())
        {
            if (!includeInactive && !go.FoundByFinds) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in EngineRuntime.Require().scenes.AllObjects())
        {
            if (!includeInactive && !go.FoundByFinds) continue;
            go.GetComponents(list);
        }
        return list;
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.gameObject;
        if (go == null) return;
        EngineRuntime.Require().scenes.MoveToPersistent(go.transform.root.gameObject);
    }
}
