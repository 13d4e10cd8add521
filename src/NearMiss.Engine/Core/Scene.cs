namespace NearMiss.Engine;

public sealed class Scene
{
    internal readonly List<GameObject> objects = new();

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    internal void Add(GameObject go) => objects.Add(go);

    internal void Remove(GameObject go) => objects.Remove(go);

    public int rootCount
    {
        get
        {
            int n = 0;
            foreach (var go in objects) if (go.transform.parent == null) n++;
            return n;
        }
    }

    public GameObject[] GetRootGameObjects()
    {
        var list = new List<GameObject>();
        foreach (var go in objects)
            if (go.transform.parent == null) list.Add(go);
        return list.ToArray();
    }

    /// <summary>Every object of the scene, children included, in creation order.</summary>
    public IReadOnlyList<GameObject> AllObjects => objects;

    public override string ToString() => name;
}

public enum LoadSceneMode
{
    Single,
}

/// <summary>A scene of the build list: its name and the code that lays out its objects.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);
