using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using CounterRush.Engine.UI;

namespace CounterRush.Engine;

/// <summary>
/// Copies an object tree with its component state. Every field is copied as it is, except that
/// references to objects and components inside the copied tree point at their copies, lists and
/// arrays become new lists and arrays (with their elements re-aimed the same way), and listener
/// lists get listeners re-aimed at copied components. Fields marked <see cref="NoCopyAttribute"/>
/// start fresh. The copies wake (Awake, OnEnable) once the whole tree is in place.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Copy(GameObject original, Transform? parent)
    {
        if (original.isDestroyed) throw new InvalidOperationException($"Cannot copy destroyed object '{original.name}'.");
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component from, Component to)>();

        // The copy's root waits inactive until every field is set, so nothing wakes half-built.
        var root = new GameObject(original.name, parent?.gameObject.transform, original.world);
        root.SetActive(false);
        Shell(original, root, root, map, pairs);

        foreach (var (from, to) in pairs)
            foreach (var field in FieldsOf(from.GetType()))
                field.SetValue(to, Remap(field.GetValue(from), map));
        foreach (var (_, to) in pairs) to.RunCopied();

        root.SetActive(original.activeSelf);
        return root;
    }

    /// <param name="copyRoot">The copy being built: when it is made under the original itself (a copy of a tray's
    /// food placed on the tray), it is among the children walked here and is not copied into itself.</param>
    private static void Shell(GameObject from, GameObject to, GameObject copyRoot, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        map[from] = to;
        map[from.transform] = to.transform;
        pairs.Add((from.transform, to.transform));
        foreach (var c in from.components)
        {
            if (c is Transform) continue;
            var copy = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{c.GetType().Name} cannot be copied: it needs a parameterless constructor."));
            to.AddComponent(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in from.transform.children)
        {
            if (child.gameObject == copyRoot) continue;
            var childCopy = new GameObject(child.name, to.transform, from.world);
            if (!child.gameObject.activeSelf) childCopy.SetActive(false);
            Shell(child.gameObject, childCopy, copyRoot, map, pairs);
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case GameObject or Component: return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Signal s: return s.CopyWith(l => (Action)RemapDelegate(l, map));
            case Delegate d: return RemapDelegate(d, map);
            case Array a:
            {
                var copy = Array.CreateInstance(a.GetType().GetElementType()!, a.Length);
                for (var i = 0; i < a.Length; i++) copy.SetValue(Remap(a.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(Remap(item, map));
                return copy;
            }
            default:
                if (value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(Signal<>))
                {
                    var method = typeof(ObjectCopier).GetMethod(nameof(CopyTypedSignal), BindingFlags.NonPublic | BindingFlags.Static)!
                        .MakeGenericMethod(value.GetType().GetGenericArguments()[0]);
                    return method.Invoke(null, [value, map]);
                }
                return value;
        }
    }

    private static Signal<T> CopyTypedSignal<T>(Signal<T> signal, Dictionary<object, object> map) =>
        signal.CopyWith(l => (Action<T>)RemapDelegate(l, map));

    /// <summary>A listener bound to a copied component is re-bound to the copy; closures stay as they are.</summary>
    private static Delegate RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var list = d.GetInvocationList();
        if (list.Length > 1) return Delegate.Combine(list.Select(x => RemapDelegate(x, map)).ToArray())!;
        if (d.Target is not null && map.TryGetValue(d.Target, out var newTarget))
            return Delegate.CreateDelegate(d.GetType(), newTarget, d.Method);
        return d;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(object); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NoCopyAttribute), inherit: false)) continue;
                fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
