/*
 * Tells BehaviourLists which passes a behaviour type belongs in, using reflection once and a
 * cached answer afterwards.
 */
using System.Reflection;

namespace NearMiss.Engine;

/// <summary>Which per-frame callbacks a behaviour type overrides, looked up once per type.</summary>
internal sealed class CallbackTable
{
    private static readonly Dictionary<Type, CallbackTable> Cache = new();

    public bool update, fixedUpdate, lateUpdate;

    public static CallbackTable For(Type type)
    {
        if (Cache.TryGetValue(type, out var table)) return table;
        table = new CallbackTable
        {
            update = Overrides(type, nameof(Behaviour.Update)),
            fixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate)),
            lateUpdate = Overrides(type, nameof(Behaviour.LateUpdate)),
        };
        Cache[type] = table;
        return table;
    }

    public static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            null, Type.EmptyTypes, null);
        // The base definition is the method's first virtual declaration, so an override inherited
        // from an intermediate class counts, while a method that merely hides Behaviour's with
        // "new" does not.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
