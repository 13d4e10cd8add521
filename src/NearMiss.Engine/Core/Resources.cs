namespace NearMiss.Engine;

/// <summary>
/// Templates registered by name, like prefabs in a resources folder. A template is built once, on first
/// load, outside every scene; callers copy it with Instantiate.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<GameObject>> Factories = new();
    private static readonly Dictionary<string, GameObject> Built = new();

    public static void Register(string name, Func<GameObject> factory)
    {
        Factories[name] = factory;
        Built.Remove(name);
    }

    public static bool Has(string name) => Factories.ContainsKey(name);

    public static GameObject? Load(string name)
    {
        if (Built.TryGetValue(name, out var template)) return template;
        if (!Factories.TryGetValue(name, out var factory)) return null;
        template = factory();
        if (template.scene != null)
            throw new InvalidOperationException($"Resource '{name}' must be built with GameObject.CreateTemplate.");
        Built[name] = template;
        return template;
    }

    public static T? Load<T>(string name) where T : class
    {
        var go = Load(name);
        return go as T ?? go?.GetComponent<T>();
    }
}
