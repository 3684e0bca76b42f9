/*
 * Resolves event names to methods by reflection for the animator's receiver check at start and its
 * event dispatch, which share one static cache.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Animation;

/// <summary>The public no-argument method an animation event names, looked up once per component type.</summary>
internal static class AnimationEventMethods
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Known = new();

    public static MethodInfo? Find(Component component, string functionName) => Find(component.GetType(), functionName);

    /// <summary>
    /// A missing method is cached as null, so it is not searched for again; the empty type list
    /// picks the parameterless overload.
    /// </summary>
    private static MethodInfo? Find([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type, string functionName) =>
        Known.TryGetValue((type, functionName), out var method)
            ? method
            : Known.GetOrAdd((type, functionName), type.GetMethod(functionName, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes));
}
