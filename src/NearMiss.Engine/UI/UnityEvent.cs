namespace NearMiss.Engine;

/// <summary>A list of handlers a button or slider calls, in the order they were added.</summary>
public class UIEvent
{
    private readonly List<Action> _handlers = new();

    public int Count => _handlers.Count;

    public IReadOnlyList<Action> Handlers => _handlers;

    public void AddListener(Action handler) => _handlers.Add(handler);

    public void RemoveListener(Action handler) => _handlers.Remove(handler);

    public void RemoveAllListeners() => _handlers.Clear();

    public void Invoke()
    {
        // A handler may load a scene or rebind buttons; walk a snapshot so every bound handler runs once.
        var snapshot = _handlers.ToArray();
        foreach (var h in snapshot)
        {
            try { h(); }
            catch (Exception e) { Guard.Report("button handler", e); }
        }
    }
}

public class UIEvent<T>
{
    private readonly List<Action<T>> _handlers = new();

    public int Count => _handlers.Count;

    public void AddListener(Action<T> handler) => _handlers.Add(handler);

    public void RemoveListener(Action<T> handler) => _handlers.Remove(handler);

    public void RemoveAllListeners() => _handlers.Clear();

    public void Invoke(T value)
    {
        var snapshot = _handlers.ToArray();
        foreach (var h in snapshot)
        {
            try { h(value); }
            catch (Exception e) { Guard.Report("UI handler", e); }
        }
    }
}
