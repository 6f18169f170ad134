using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;

namespace CounterRush.Engine.Content;

/// <summary>
/// Finds every picture a built scene can show by looking at what its objects hold: the sprite of
/// every image and burst, active or hidden (a closed dialog, a template copied for each customer),
/// and every sprite a component keeps to swap in later (a stove's lit look, a mood's face, an
/// animation's frames, an order's pictures), in fields, arrays, lists and small records of them.
/// What the scene holds cannot drift from a list kept by hand. Objects kept across scene loads
/// count with the images and bursts they can show, hidden or not (the offline popup over any
/// scene), but not with what their components store: the dish catalogue's pictures of every
/// restaurant are each scene's to show or not.
/// </summary>
public static class PictureFinder
{
    /// <summary>How deep into records and collections a component's fields are followed.</summary>
    private const int MaxDepth = 4;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    private static readonly ConcurrentDictionary<Type, bool> Holds = new();

    /// <summary>Adds the pictures of the scene's trees (everything they hold) and of the kept trees (what their images and bursts show).</summary>
    public static void Collect(IEnumerable<Transform> sceneRoots, IEnumerable<Transform> keptRoots, ISet<string> into)
    {
        foreach (var root in sceneRoots) Walk(root.gameObject, into, everything: true);
        foreach (var root in keptRoots) Walk(root.gameObject, into, everything: false);
    }

    private static void Walk(GameObject go, ISet<string> into, bool everything)
    {
        if (go.isDestroyed) return;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (everything) AddFields(c, into, 0);
            else if (c is Image { sprite: { } s }) into.Add(s.name);
            else if (c is ParticleBurst { sprite: { } p }) into.Add(p.name);
        }
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++) Walk(t.GetChild(i).gameObject, into, everything);
    }

    private static void AddFields(object o, ISet<string> into, int depth)
    {
        foreach (var f in FieldsOf(o.GetType())) AddValue(f.GetValue(o), into, depth);
    }

    private static void AddValue(object? value, ISet<string> into, int depth)
    {
        switch (value)
        {
            case null or string or GameObject or Component:
                return;
            case Sprite s:
                into.Add(s.name);
                return;
            case IEnumerable many when depth < MaxDepth:
                foreach (var item in many) AddValue(item, into, depth + 1);
                return;
            default:
                if (depth < MaxDepth && MayHold(value.GetType())) AddFields(value, into, depth + 1);
                return;
        }
    }

    /// <summary>The instance fields of the type and its bases that can hold a sprite.</summary>
    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(object); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (MayHold(f.FieldType)) list.Add(f);
        return list.ToArray();
    });

    /// <summary>
    /// Whether a value of this declared type can hold a sprite: a sprite, a collection or record of
    /// them. Objects and components are walked as objects of the tree, never through a field.
    /// </summary>
    private static bool MayHold(Type type)
    {
        if (Holds.TryGetValue(type, out var known)) return known;
        Holds[type] = false; // a type that refers to itself holds sprites only through its other fields
        var holds = Decide(type);
        Holds[type] = holds;
        return holds;
    }

    private static bool Decide(Type type)
    {
        if (typeof(Sprite).IsAssignableFrom(type)) return true;
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(object)) return false;
        if (typeof(Component).IsAssignableFrom(type) || type == typeof(GameObject) || typeof(Delegate).IsAssignableFrom(type)) return false;
        if (type.IsArray) return MayHold(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericArguments().Any(MayHold)) return true;
        // The game's own records (an order's named pictures, an upgrade's looks); not the framework's types.
        if (type.Assembly.GetName().Name?.StartsWith("CounterRush", StringComparison.Ordinal) != true) return false;
        for (var k = type; k is not null && k != typeof(object); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (f.FieldType != type && MayHold(f.FieldType)) return true;
        return false;
    }
}
