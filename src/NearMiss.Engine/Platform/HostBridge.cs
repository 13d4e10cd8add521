using System.Reflection;

namespace NearMiss.Engine;

/// <summary>
/// Named calls from the game to the host activity, and string messages from the host back to a named
/// object of the scene. A call never fails the caller: a missing host or method, or a host that throws,
/// is logged and the game carries on.
/// </summary>
public static class HostBridge
{
    private static readonly Dictionary<(Type Type, string Name, int Arity), MethodInfo?> methods = [];

    /// <summary>The host's current activity; null when the game runs without a host.</summary>
    public static HostActivity? Current { get; set; }

    /// <summary>Delivers (object name, method name, message) to the scene; wired by the engine's messaging.</summary>
    public static Action<string, string, string>? MessageSink { get; set; }

    public static bool Call(string methodName, params string[] args)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        args ??= [];
        var activity = Current;
        if (activity is null)
        {
            Debug.LogWarning($"Host call {methodName} ignored: no host activity.");
            return false;
        }

        var method = Find(activity.GetType(), methodName, args.Length);
        if (method is null)
        {
            Debug.LogWarning($"Host call {methodName} ignored: {activity.GetType().Name} has no public " +
                             $"method {methodName} taking {args.Length} string argument(s).");
            return false;
        }

        try
        {
            method.Invoke(activity, [.. args]);
            return true;
        }
        catch (TargetInvocationException ex)
        {
            var cause = ex.InnerException ?? ex;
            Debug.LogError($"Host call {methodName} failed: {cause.GetType().Name}: {cause.Message}");
            return false;
        }
    }

    /// <summary>A host's answer to a named method of a named scene object; false when nothing listens.</summary>
    public static bool SendMessage(string objectName, string methodName, string message)
    {
        var sink = MessageSink;
        if (sink is null)
        {
            Debug.LogWarning($"Host message {objectName}.{methodName}(\"{message}\") dropped: no receiver.");
            return false;
        }

        try
        {
            sink(objectName, methodName, message);
            return true;
        }
        catch (Exception ex)
        {
            Debug.LogError($"Host message {objectName}.{methodName} failed: {ex.GetType().Name}: {ex.Message}");
            return false;
        }
    }

    private static MethodInfo? Find(Type type, string name, int arity)
    {
        var key = (type, name, arity);
        if (!methods.TryGetValue(key, out var method))
        {
            method = Resolve(type, name, arity);
            methods[key] = method;
        }
        return method;
    }

    // Only the host's own entry points are reachable: not object's members (overridden or not), not
    // accessors, not statics.
    private static MethodInfo? Resolve(Type type, string name, int arity)
    {
        MethodInfo? best = null;
        foreach (var candidate in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (candidate.Name != name || candidate.IsSpecialName || candidate.IsGenericMethodDefinition)
                continue;
            var declaring = candidate.DeclaringType;
            var origin = candidate.GetBaseDefinition().DeclaringType;
            if (declaring is null || origin == typeof(object) || origin == typeof(HostActivity))
                continue;
            var parameters = candidate.GetParameters();
            if (parameters.Length != arity || !parameters.All(p => p.ParameterType == typeof(string)))
                continue;
            // A method hidden with "new" shows up next to the one hiding it; the most derived one wins.
            if (best is null || declaring.IsSubclassOf(best.DeclaringType!))
                best = candidate;
        }
        return best;
    }
}
