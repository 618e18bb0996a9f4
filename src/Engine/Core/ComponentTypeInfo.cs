/*
 * Finds by reflection which step methods a component type overrides and caches the answer per
 * type, so ComponentLifecycle adds a component only to the lists it needs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which per-step callbacks a component type overrides, so empty ones are never called.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> s_cache = new();

    public bool HasFixedUpdate { get; private init; }
    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }

    public static ComponentTypeInfo Of(Type type) => s_cache.GetOrAdd(type, static t => new ComponentTypeInfo
    {
        HasFixedUpdate = Overrides(t, nameof(Component.FixedUpdate)),
        HasUpdate = Overrides(t, nameof(Component.Update)),
        HasLateUpdate = Overrides(t, nameof(Component.LateUpdate)),
    });

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // GetMethod returns the most derived declaration, so an override inherited from a class in
        // between counts too; a method nobody overrides still reports Component and gives false.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
