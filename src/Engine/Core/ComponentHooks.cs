/*
 * Works out by reflection whether a component type overrides Update and LateUpdate, and keeps the
 * answer in a static cache that For fills on first request.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace FiveDays.Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, so the loop only walks those that have work.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    private ComponentHooks([DynamicallyAccessedMembers(Component.ComponentMethods)] Type type)
    {
        HasUpdate = Overrides(type, "Update");
        HasLateUpdate = Overrides(type, "LateUpdate");
    }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    /// <summary>
    /// Threads racing on a new type may each build an instance, but GetOrAdd gives them the stored
    /// one.
    /// </summary>
    public static ComponentHooks For([DynamicallyAccessedMembers(Component.ComponentMethods)] Type type) =>
        Cache.TryGetValue(type, out var hooks) ? hooks : Cache.GetOrAdd(type, new ComponentHooks(type));

    private static bool Overrides([DynamicallyAccessedMembers(Component.ComponentMethods)] Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override in an intermediate base class counts too, even with an empty body.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
