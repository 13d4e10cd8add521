/*
 * Ties a component to its game object and forwards lookups and messages there, so a lookup can
 * also return the component it was called on. Attach must come first: until then gameObject
 * throws, and so does whatever goes through it.
 */
namespace NearMiss.Engine;

/// <summary>Something attached to a game object. Components share the object's name, tag and transform.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform transform => gameObject.transform;

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>
    /// The name is a copy taken now; renaming the object later does not change it.
    /// </summary>
    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        name = owner.name;
    }

    public bool CompareTag(string value) => gameObject.tag == value;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    /// <summary>
    /// Starts with the component's own object, then goes depth first; an inactive object in a scene
    /// is passed over with its children unless includeInactive is set.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public void SendMessage(string methodName) => gameObject.SendMessage(methodName);

    /// <summary>
    /// Passes true even for a null value, which keeps this call distinct from the overload without
    /// one.
    /// </summary>
    public void SendMessage(string methodName, object? value) => gameObject.SendMessage(methodName, value);

    public void BroadcastMessage(string methodName) => gameObject.BroadcastMessage(methodName);

    public void BroadcastMessage(string methodName, object? value) => gameObject.BroadcastMessage(methodName, value);
}
