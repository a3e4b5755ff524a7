/*
 * Copies a tree of objects in two passes, so that references can point forwards as well as back.
 * The first pass creates each object and component and records source-to-copy pairs in one map.
 * The second walks the component pairs and sets each field through a mapper that looks references
 * up in that map, which must be complete by then. The root stays inactive throughout and gets the
 * source's own active flag last.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace KnockoutLeague.Engine;

/// <summary>
/// Deep copies of object trees. Every object and component of the tree is copied; a component's fields are copied
/// one by one. References to objects, components and transforms inside the tree point to their copies; arrays
/// and lists are copied element by element; delegates bound to parts of the tree are re-bound to the copies;
/// values implementing <see cref="IInstantiateCopy"/> copy themselves; everything else (assets, data) is shared.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(SceneObject source, SceneObject? parent, Vector3? position) =>
        Clone(source, parent, position, out _);

    /// <summary>
    /// Also hands out the map, keyed by source part, so a caller can find the copy of a given
    /// object, transform or component.
    /// </summary>
    public static SceneObject Clone(SceneObject source, SceneObject? parent, Vector3? position, out Dictionary<object, object> map)
    {
        if (source.IsDestroyed) throw new InvalidOperationException($"cannot instantiate destroyed '{source.Name}'");
        // Keys are compared by reference, so a component type that overrides Equals cannot make
        // two parts share an entry.
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CreateCopy(source, null, map);
        // The copy stays switched off until the whole tree and its fields are in place, then wakes in one go.
        var pairs = new List<(Component from, Component to)>();
        CopyComponents(source, map, pairs);
        var mapper = new Mapper(map);
        foreach (var (from, to) in pairs) CopyFields(from, to, mapper);
        // Parent and position are set while the copy is still off, so Awake already sees them. A
        // source that is itself off leaves its copy off and unwoken.
        if (parent != null) root.SetParent(parent);
        if (position is { } p) root.Transform.Position = p;
        root.SetActive(source.ActiveSelf);
        return root;
    }

    private static SceneObject CreateCopy(SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = source.Transform is UiRect ? SceneObject.CreateUi(source.Name, parent) : new SceneObject(source.Name, parent);
        if (parent == null) copy.SetActive(false);
        else if (!source.ActiveSelf) copy.SetActive(false);
        copy.Tag = source.Tag;
        copy.Transform.CopyFrom(source.Transform);
        // Fields may hold either the object or its transform, so both get an entry.
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var child in source.Transform.Children)
            CreateCopy(child.Owner, copy, map);
        return copy;
    }

    private static void CopyComponents(SceneObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        // Needs CreateCopy to have run over the whole tree, as a missing entry throws here.
        var copy = (SceneObject)map[source];
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            // Set before attaching: without an owner the setter only stores the flag and calls no
            // lifecycle method.
            clone.Enabled = c.Enabled;
            copy.AddComponent(clone);
            map[c] = clone;
            pairs.Add((c, clone));
        }
        foreach (var child in source.Transform.Children) CopyComponents(child.Owner, map, pairs);
    }

    private static void CopyFields(Component from, Component to, Mapper mapper)
    {
        foreach (var f in FieldsOf(from.GetType()))
            f.SetValue(to, mapper.Map(f.GetValue(from)));
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        // GetFields leaves out private fields of base types, hence the walk up level by level. It
        // stops before Component, so the copy keeps its own owner, sequence number and lifecycle
        // flags.
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                list.Add(f);
        return list.ToArray();
    });

    private sealed class Mapper(Dictionary<object, object> map) : IInstanceMapper
    {
        public object? Map(object? value)
        {
            switch (value)
            {
                case null:
                    return null;
                case string:
                    return value;
                case SceneObject or Component or Transform:
                    // A reference to something outside the tree has no entry and stays as it is.
                    return map.TryGetValue(value, out var m) ? m : value;
                case Delegate d:
                    return MapDelegate(d);
                case IInstantiateCopy copyable:
                    return copyable.CopyForInstance(this);
                case Array array:
                    return MapArray(array);
                // Only an exact List<> matches; a class derived from it, or a dictionary, falls
                // through and is shared.
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    return MapList(list);
                default:
                    return value;
            }
        }

        private object MapArray(Array array)
        {
            var elementType = array.GetType().GetElementType()!;
            var copy = Array.CreateInstance(elementType, array.Length);
            // These elements are copied as they are, without going through Map.
            if (elementType.IsPrimitive || elementType.IsEnum || elementType == typeof(string) || elementType.IsValueType)
            {
                Array.Copy(array, copy, array.Length);
                return copy;
            }
            for (var i = 0; i < array.Length; i++) copy.SetValue(Map(array.GetValue(i)), i);
            return copy;
        }

        private object MapList(IList list)
        {
            // The parameterless constructor: one with arguments goes through a calling stub the runtime compiles per type.
            var copy = (IList)Activator.CreateInstance(list.GetType())!;
            foreach (var item in list) copy.Add(Map(item));
            return copy;
        }

        private Delegate? MapDelegate(Delegate d)
        {
            Delegate? result = null;
            foreach (var part in d.GetInvocationList())
            {
                var target = part.Target;
                Delegate mapped = part;
                // With three handlers, one on a copied component, one static and one on an outside
                // object, only the first is re-bound; all three keep their order. A static handler
                // has a null target, which the lookup would reject.
                if (target != null && map.TryGetValue(target, out var newTarget))
                    mapped = Delegate.CreateDelegate(part.GetType(), newTarget, part.Method);
                result = Delegate.Combine(result, mapped);
            }
            return result;
        }
    }
}
