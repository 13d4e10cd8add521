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
    private static readonly Dictionary<(Type, string), Overloads> Cache = new();
    [ThreadStatic] private static object?[]? _oneArg;

    /// <summary>A message name's methods on one type: the parameterless one and every one-argument one.</summary>
    private sealed class Overloads(MethodInfo? none, MethodInfo[] ones, Type[] oneTypes)
    {
        public readonly MethodInfo? none = none;
        public readonly MethodInfo[] ones = ones;
        public readonly Type[] oneTypes = oneTypes;

        /// <summary>The one-argument method made for this value: of those that take it, the narrowest parameter.</summary>
        public MethodInfo? For(object? value)
        {
            int best = -1;
            for (int i = 0; i < ones.Length; i++)
            {
                var p = oneTypes[i];
                bool takes = value == null ? !p.IsValueType || Nullable.GetUnderlyingType(p) != null : p.IsInstanceOfType(value);
                if (takes && (best < 0 || oneTypes[best].IsAssignableFrom(p))) best = i;
            }
            return best < 0 ? null : ones[best];
        }
    }

    private static Overloads Lookup(Type type, string name)
    {
        if (Cache.TryGetValue((type, name), out var found)) return found;
        MethodInfo? none = null;
        var ones = new List<MethodInfo>();
        var oneTypes = new List<Type>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) none ??= m;
                // A base type's method of the same parameter type is hidden by the derived one found first.
                else if (ps.Length == 1 && !oneTypes.Contains(ps[0].ParameterType))
                {
                    ones.Add(m);
                    oneTypes.Add(ps[0].ParameterType);
                }
            }
        }
        found = new Overloads(none, ones.ToArray(), oneTypes.ToArray());
        Cache[(type, name)] = found;
        return found;
    }

    /// <summary>True when some behaviour of this type would answer the message (used to lint scene data).</summary>
    public static bool Answers(Type type, string name)
    {
        var found = Lookup(type, name);
        return found.none != null || found.ones.Length > 0;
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
        var found = Lookup(b.GetType(), methodName);
        try
        {
            var one = hasValue ? found.For(value) : null;
            if (one != null)
            {
                var args = _oneArg ??= new object?[1];
                args[0] = value;
                one.Invoke(b, args);
                args[0] = null;
            }
            else if (found.none != null) found.none.Invoke(b, null);
            else if (!hasValue) CallWithDefault(b, found.ones);
        }
        catch (TargetInvocationException e) { Guard.Report(b, e.InnerException ?? e); }
    }

    private static void CallWithDefault(Behaviour b, MethodInfo[] ones)
    {
        foreach (var m in ones)
        {
            var p = m.GetParameters()[0];
            if (!p.HasDefaultValue) continue;
            m.Invoke(b, [p.DefaultValue]);
            return;
        }
    }

    /// <summary>A cached parameterless delegate for Invoke, made once per behaviour and name.</summary>
    public static Action? InvokeTarget(Behaviour b, string methodName)
    {
        b.invokeTargets ??= new Dictionary<string, Action>();
        if (b.invokeTargets.TryGetValue(methodName, out var call)) return call;
        var none = Lookup(b.GetType(), methodName).none;
        if (none == null) return null;
        call = none.ReturnType == typeof(void)
            ? (Action)Delegate.CreateDelegate(typeof(Action), b, none)
            : () => none.Invoke(b, null);
        b.invokeTargets[methodName] = call;
        return call;
    }

    public static IEnumerator? CallForRoutine(Behaviour b, string methodName) =>
        Lookup(b.GetType(), methodName).none?.Invoke(b, null) as IEnumerator;
}
