/*
 * Copies in two passes under one open Lifecycle gate. Clone finds the game object behind the
 * original, CopyHierarchy builds the objects and components depth first and records them in map,
 * and only then does CopyFields fill the components through CopyValue, which looks references up
 * in map. Closing the outermost gate lets Awake and OnEnable run on finished copies. FieldCache is
 * shared between calls and holds one field list per component type.
 */
using System.Collections;
using System.Reflection;

namespace NearMiss.Engine;

/// <summary>
/// Instantiate: copies an object with its children, components and their fields. References that point
/// inside the copied hierarchy are redirected to the copies; references outside stay as they are.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static T Clone<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        // Copying a component copies its whole object; map[original] at the end picks out the
        // matching component.
        var sourceGo = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException("Only objects and components can be copied.", nameof(original));
        // A parent inside a template has no scene, so the copy has none either and its callbacks
        // do not run.
        var scene = parent != null ? parent.gameObject.scene : EngineRuntime.Require().scenes.SceneForNewObjects;
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component src, Component dst)>();

        Lifecycle.OpenGate();
        try
        {
            var root = CopyHierarchy(sourceGo, scene, map, pairs);
            root.name = sourceGo.name + "(Clone)";
            // The whole hierarchy must be in map by now: a field pointing to a later sibling would
            // otherwise keep the original.
            foreach (var (src, dst) in pairs) CopyFields(src, dst, map);
            if (parent != null) root.transform.SetParent(parent, false);
            if (position.HasValue) root.transform.position = position.Value;
            if (rotation.HasValue) root.transform.rotation = rotation.Value;
            return (T)map[original];
        }
        finally
        {
            // Runs on an exception too, since a gate left open would hold back the callbacks of
            // later objects.
            Lifecycle.CloseGate();
        }
    }

    private static GameObject CopyHierarchy(GameObject src, Scene? scene, Dictionary<EngineObject, EngineObject> map,
        List<(Component, Component)> pairs)
    {
        var dst = new GameObject(src.name, scene) { tag = src.tag, layer = src.layer };
        dst.SetActiveSilently(src.activeSelf);
        dst.transform.SetLocalPositionAndRotation(src.transform.localPosition, src.transform.localRotation);
        dst.transform.localScale = src.transform.localScale;
        map[src] = dst;
        // The GameObject constructor has already made the transform, so it is mapped here and
        // skipped in the loop below.
        map[src.transform] = dst.transform;
        foreach (var c in src.components)
        {
            if (c is Transform || c.destroyed) continue;
            // Field initialisers run here, so whatever FieldsOf leaves out starts fresh: a copied
            // AudioSource has position 0 and an empty oneShots list of its own.
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            copy.Attach(dst);
            dst.components.Add(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in src.transform.children)
        {
            var childCopy = CopyHierarchy(child.gameObject, scene, map, pairs);
            childCopy.transform.SetParent(dst.transform, false);
        }
        return dst;
    }

    private static void CopyFields(Component src, Component dst, Dictionary<EngineObject, EngineObject> map)
    {
        // The flag is a private field of Behaviour, where FieldsOf stops, so it needs its own
        // step.
        if (src is Behaviour sb && dst is Behaviour db) db.SetEnabledSilently(sb.enabled);
        foreach (var f in FieldsOf(src.GetType()))
            f.SetValue(dst, CopyValue(f.GetValue(src), map));
    }

    public static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldCache.TryGetValue(type, out var fields)) return fields;
        var list = new List<FieldInfo>();
        // Stopping below Behaviour and Component keeps awakened, enabledLive and the owner out of
        // the copy; with awakened copied as true, Awake would not run.
        for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            // Going level by level also finds private fields of base classes, which one GetFields
            // call on the type omits.
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NotCopiedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) list.Add(f);
            }
        }
        fields = list.ToArray();
        FieldCache[type] = fields;
        return fields;
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject e:
                return map.TryGetValue(e, out var copy) ? copy : e;
            case string:
                return value;
            case Delegate d:
                return Rebind(d, map);
            case Array a:
                var elementType = a.GetType().GetElementType()!;
                if (elementType.IsValueType || elementType == typeof(string)) return a.Clone();
                var arr = Array.CreateInstance(elementType, a.Length);
                for (int i = 0; i < a.Length; i++) arr.SetValue(CopyValue(a.GetValue(i), map), i);
                return arr;
            case IList list when value.GetType().IsGenericType:
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) newList.Add(CopyValue(item, map));
                return newList;
        }
        var type = value.GetType();
        // Structs return as they are, so references inside them are not redirected; an object of a
        // class without the Serializable attribute is shared by original and copy.
        if (type.IsValueType || !type.IsDefined(typeof(SerializableAttribute), false)) return value;
        // Plain settings objects are copied so that a change on one copy does not leak into the others.
        var clone = MemberwiseCloneMethod.Invoke(value, null)!;
        // The memberwise clone already holds the value-type fields; only references need
        // following.
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (!f.FieldType.IsValueType) f.SetValue(clone, CopyValue(f.GetValue(value), map));
        return clone;
    }

    private static Delegate? Rebind(Delegate d, Dictionary<EngineObject, EngineObject> map)
    {
        Delegate? result = null;
        // Each handler is judged alone: with one on a copied component and one static, the first
        // moves to the copy, the second is kept, and their order stays.
        foreach (var part in d.GetInvocationList())
        {
            var piece = part.Target is EngineObject t && map.TryGetValue(t, out var copy)
                ? Delegate.CreateDelegate(part.GetType(), copy, part.Method)
                : part;
            result = Delegate.Combine(result, piece);
        }
        return result;
    }
}
