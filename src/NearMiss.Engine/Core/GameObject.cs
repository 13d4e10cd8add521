namespace NearMiss.Engine;

public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    private bool _activeSelf = true;

    public string tag = "Untagged";
    public int layer;

    public Transform transform { get; }

    /// <summary>The scene this object lives in; null for a template (resource) that only serves as a copy source.</summary>
    public Scene? scene { get; internal set; }

    /// <summary>False while the object is still being built (scene load, copy); lifecycle callbacks wait for it.</summary>
    internal bool live;

    internal bool activeInHierarchyState;

    public GameObject(string name = "GameObject") : this(name, EngineRuntime.Require().scenes.SceneForNewObjects)
    {
    }

    /// <summary>A child created in place: it joins its parent's scene (or template) before any callback runs.</summary>
    public GameObject(string name, Transform parent) : this(name, parent.gameObject.scene, parent)
    {
    }

    internal GameObject(string name, Scene? scene, Transform? parent = null)
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        this.scene = scene;
        scene?.Add(this);
        if (parent != null) transform.AttachToParent(parent);
        Lifecycle.OnCreated(this);
    }

    /// <summary>A template outside every scene: never updated, only copied with Instantiate.</summary>
    public static GameObject CreateTemplate(string name) => new(name, (Scene?)null);

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => activeInHierarchyState;

    /// <summary>
    /// What the scene-wide finds see: active objects, and while a loaded scene wakes object by object, the
    /// active ones whose turn has not come yet. An early object's Awake finds a later one, as in any engine
    /// that loads the whole scene before its first Awake.
    /// </summary>
    internal bool FoundByFinds => activeInHierarchyState || (live && !destroyed && scene != null && ActiveUpTheTree());

    private bool ActiveUpTheTree()
    {
        for (var t = transform; t != null; t = t.parent)
            if (!t.gameObject.activeSelf || t.gameObject.destroyed) return false;
        return true;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || destroyed) return;
        _activeSelf = value;
        Lifecycle.Refresh(this);
    }

    /// <summary>Sets the flag without running callbacks; only for objects that are not live yet.</summary>
    internal void SetActiveSilently(bool value) => _activeSelf = value;

    public bool CompareTag(string value) => tag == value;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    internal Component AddComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        component.Attach(this);
        components.Add(component);
        Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && scene != null) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && scene != null) return;
        GetComponents(results);
        foreach (var child in transform.children)
            child.gameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void SendMessage(string methodName) => Messages.Send(this, methodName, null, false);

    public void SendMessage(string methodName, object? value) => Messages.Send(this, methodName, value, true);

    public void BroadcastMessage(string methodName) => Messages.Broadcast(this, methodName, null, false);

    public void BroadcastMessage(string methodName, object? value) => Messages.Broadcast(this, methodName, value, true);

    /// <summary>An active object by name in the loaded scenes; a path "a/b" walks children.</summary>
    public static GameObject? Find(string name)
    {
        var slash = name.IndexOf('/');
        var head = slash < 0 ? name : name[..slash];
        foreach (var go in EngineRuntime.Require().scenes.AllObjects())
        {
            if (!go.FoundByFinds || go.name != head) continue;
            if (slash < 0) return go;
            var child = go.transform.Find(name[(slash + 1)..]);
            if (child != null && child.gameObject.FoundByFinds) return child.gameObject;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in EngineRuntime.Require().scenes.AllObjects())
            if (go.FoundByFinds && go.tag == tag) return go;
        return null;
    }

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in EngineRuntime.Require().scenes.AllObjects())
            if (go.FoundByFinds && go.tag == tag) list.Add(go);
        return list.ToArray();
    }
}
