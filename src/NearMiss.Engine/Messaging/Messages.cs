using System.Collections;
using System.Reflection;

namespace NearMiss.Engine;

/// <summary>
/// Calls methods by name on every behaviour of an object that has one. Look-ups are cached per type, so a
/// message costs a dictionary hit and the call itself.
/// </summary>
internal static class Messages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<(Type, string), (MethodInfo? none, MethodInfo? one)> Cache = new();
    [ThreadStatic] private static object?[]? _oneArg;

    public static (MethodInfo? none, MethodInfo? one) Lookup(Type type, string name)
    {
        if (Cache.TryGetValue((type, name), out var found)) return found;
        MethodInfo? none = null, one = null;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) none ??= m;
                else if (ps.Length == 1) one ??= m;
            }
        }
        found = (none, one);
        Cache[(type, name)] = found;
        return found;
    }

    /// <summary>True when some behaviour of this type would answer the message (used to lint scene data).</summary>
    public static bool Answers(Type type, string name)
    {
        var (none, one) = Lookup(type, name);
        return none != null || one != null;
    }

    public static void Send(GameObject go, string methodName, object? value, bool hasValue)
    {
        if (!go.activeInHierarchy) return;
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Behaviour b && !b.destroyed) Call(b, methodName, value, hasValue);
        }
    }

    public static void Broadcast(GameObject go, string methodName, object? value, bool hasValue)
    {
        if (!go.activeInHierarchy) return;
        Send(go, methodName, value, hasValue);
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) Broadcast(children[i].gameObject, methodName, value, hasValue);
    }

    private static void Call(Behaviour b, string methodName, object? value, bool hasValue)
    {
        var (none, one) = Lookup(b.GetType(), methodName);
        try
        {
            if (hasValue && one != null && Accepts(one, value))
            {
                var args = _oneArg ??= new object?[1];
                args[0] = value;
                one.Invoke(b, args);
                args[0] = null;
            }
            else if (none != null) none.Invoke(b, null);
            else if (!hasValue && one != null && one.GetParameters()[0].HasDefaultValue)
                one.Invoke(b, [one.GetParameters()[0].DefaultValue]);
        }
        catch (TargetInvocationException e) { Guard.Report(b, e.InnerException ?? e); }
    }

    private static bool Accepts(MethodInfo m, object? value)
    {
        var p = m.GetParameters()[0].ParameterType;
        return value == null ? !p.IsValueType || Nullable.GetUnderlyingType(p) != null : p.IsInstanceOfType(value);
    }

    /// <summary>A cached parameterless delegate for Invoke, made once per behaviour and name.</summary>
    public static Action? InvokeTarget(Behaviour b, string methodName)
    {
        b.invokeTargets ??= new Dictionary<string, Action>();
        if (b.invokeTargets.TryGetValue(methodName, out var call)) return call;
        var (none, _) = Lookup(b.GetType(), methodName);
        if (none == null) return null;
        call = none.ReturnType == typeof(void)
            ? (Action)Delegate.CreateDelegate(typeof(Action), b, none)
            : () => none.Invoke(b, null);
        b.invokeTargets[methodName] = call;
        return call;
    }

    public static IEnumerator? CallForRoutine(Behaviour b, string methodName)
    {
        var (none, _) = Lookup(b.GetType(), methodName);
        return none?.Invoke(b, null) as IEnumerator;
    }
}
