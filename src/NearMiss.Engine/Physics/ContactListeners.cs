using System.Reflection;

namespace NearMiss.Engine;

/// <summary>
/// Whether an object has a script that overrides a contact or trigger callback. Most colliders' objects have
/// none (road pieces, scenery), and skipping them keeps a crowd of touching boxes cheap.
/// </summary>
internal static class ContactListeners
{
    private static readonly Dictionary<Type, bool> ByType = new();

    /// <summary>The object's answer, looked up again only when its component list has changed.</summary>
    public static bool Check(GameObject go, ref int checkedCount, ref Component? checkedLast, ref bool listens)
    {
        var list = go.components;
        var last = list.Count > 0 ? list[^1] : null;
        if (list.Count == checkedCount && last == checkedLast) return listens;
        checkedCount = list.Count;
        checkedLast = last;
        listens = false;
        for (int i = 0; i < list.Count && !listens; i++)
            if (list[i] is Behaviour b) listens = Overrides(b.GetType());
        return listens;
    }

    private static bool Overrides(Type type)
    {
        if (ByType.TryGetValue(type, out bool yes)) return yes;
        yes = Declared(type, nameof(Behaviour.OnCollisionEnter), typeof(Collision)) ||
              Declared(type, nameof(Behaviour.OnCollisionStay), typeof(Collision)) ||
              Declared(type, nameof(Behaviour.OnCollisionExit), typeof(Collision)) ||
              Declared(type, nameof(Behaviour.OnTriggerEnter), typeof(Collider)) ||
              Declared(type, nameof(Behaviour.OnTriggerStay), typeof(Collider)) ||
              Declared(type, nameof(Behaviour.OnTriggerExit), typeof(Collider));
        ByType[type] = yes;
        return yes;
    }

    private static bool Declared(Type type, string name, Type argument)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, [argument], null);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
