/*
 * Copies a GameObject with its components and descendants, and redirects references inside the
 * copy. CopyObjects first builds the new objects and records each original with its copy in a map.
 * Clone then has Remap rewrite the reference fields of each copied component from that map, and
 * last calls OnCloned, where a component can replace state it must not share. The passes must stay
 * in this order, because a field may point to an object that is copied later in the walk.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Deep copies of live hierarchies: fields that point into the copied hierarchy are remapped to the copies.</summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Reflection over a component type is done once and its field list reused for later clones.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();
    /// <summary>
    /// MemberwiseClone is protected, so it is reached by reflection. It runs no constructor or
    /// field initializer: the clone starts with the original's field values.
    /// </summary>
    private static readonly MethodInfo s_memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(Hosting.Runtime runtime, GameObject original, Transform? parent)
    {
        // Keys are compared by identity, so a type that overrides Equals cannot make two distinct
        // objects share an entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyObjects(runtime, original, parent, map, isRoot: true);
        foreach (var (from, to) in map)
            if (from is Component fromComponent) Remap((Component)to, fromComponent, map);
        // Runs after all remapping, so OnCloned sees final references. Animator, for example,
        // replaces its parameter dictionaries here, which MapValue leaves shared.
        foreach (var to in map.Values)
            if (to is Component c) c.OnCloned();
        return copy;
    }

    private static GameObject CopyObjects(Hosting.Runtime runtime, GameObject source, Transform? parent, Dictionary<object, object> map, bool isRoot)
    {
        var copy = runtime.CreateObject(isRoot ? source.Name + "(Clone)" : source.Name, parent);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        // The transform gets its own entry because a field may hold a Transform rather than its
        // GameObject.
        map[source.Transform] = copy.Transform;
        foreach (var component in source.ComponentList)
        {
            // A destroyed component gets no map entry, so a field that refers to it keeps pointing
            // at the original.
            if (component.IsDestroyed) continue;
            var clone = (Component)s_memberwiseClone.Invoke(component, null)!;
            // The clone carries the original's lifecycle flags; without a reset before Attach it
            // would count as already awoken and started.
            ResetEngineState(clone, component.Enabled);
            map[component] = clone;
            // While Runtime.IsBuilding is set this only queues the clone. With it unset, a clone
            // in an active object would wake here, before its references are remapped.
            copy.Attach(clone);
        }
        foreach (var child in source.Transform.Children)
            CopyObjects(runtime, child.GameObject, copy.Transform, map, isRoot: false);
        // New objects start with ActiveSelf true, so only the inactive case needs a call.
        // ActiveInHierarchy is not copied, as it depends on the new parent.
        if (!source.ActiveSelf) copy.SetActive(false);
        return copy;
    }

    private static void ResetEngineState(Component clone, bool enabled)
    {
        clone.Awoken = false;
        clone.Started = false;
        clone.Enabled_Called = false;
        clone.InLists = false;
        clone.PhysicallyListed = false;
        clone.PendingStart = false;
        clone.IsDestroyed = false;
        clone.Enabled = enabled;
    }

    private static void Remap(Component target, Component source, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(source);
            if (value is null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) field.SetValue(target, mapped);
        }
    }

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        // Known objects are swapped for their copies. An array { child, outsider, null } of the
        // original thus becomes { child's copy, outsider, null }, since the outsider has no entry.
        if (map.TryGetValue(value, out var mapped)) return mapped;
        switch (value)
        {
            case Array array:
                {
                    // Arrays are copied so that the copy never edits the original's contents.
                    var copy = (Array)array.Clone();
                    if (!copy.GetType().GetElementType()!.IsValueType)
                        for (int i = 0; i < copy.Length; i++)
                            if (copy.GetValue(i) is { } item) copy.SetValue(MapValue(item, map), i);
                    return copy;
                }
            // Only an exact List<T> is copied; a class derived from it, a dictionary or a set
            // falls to the default case and stays shared until OnCloned replaces it.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list) copy.Add(item is null ? null : MapValue(item, map));
                    return copy;
                }
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Private fields of base classes are not returned for a derived type, so each level is
        // read separately, with DeclaredOnly preventing repeats. Stopping at Component leaves its
        // own fields, which Attach and ResetEngineState handle, out of the remapping. Value-type
        // fields are skipped, so a reference inside a struct is not redirected.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType && !f.IsDefined(typeof(NotClonedAttribute)))
                    fields.Add(f);
        return fields.ToArray();
    });
}
