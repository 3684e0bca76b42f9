/*
 * Schedule resolves a name to a method by reflection and appends an entry with its due time to one
 * list; RunDue walks that list and invokes what is due. Cancelling only flags an entry, and RunDue
 * alone removes flagged ones, after its walk. That lets a called method schedule or cancel calls
 * while the walk is under way.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace FiveDays.Engine.Core;

/// <summary>
/// Calls component methods by name after game time. Due calls run after the frame routines, in the
/// order they were asked for; a call never runs once its component is destroyed.
/// </summary>
internal sealed class DelayedCalls(EngineHost host)
{
    /// <summary>
    /// Failed lookups are kept as null, so a wrong name is not searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly List<Call> calls = new();

    public void Schedule(Component component, string methodName, float seconds)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        var type = component.GetType();
        // Resolving the name here makes a wrong one throw at the caller, not when the call falls
        // due.
        var method = (Methods.TryGetValue((type, methodName), out var known) ? known : Methods.GetOrAdd((type, methodName), FindMethod(type, methodName)))
            ?? throw new ArgumentException($"{component.GetType().Name} has no method {methodName}() without arguments to call later", nameof(methodName));
        // A negative delay counts as zero: at game time 10, a delay of 2 is due at 12 and -1 at
        // 10.
        calls.Add(new Call(component, methodName, method, host.Time.GameTime + Math.Max(0f, seconds)));
    }

    public void Cancel(Component component, string methodName)
    {
        foreach (var call in calls)
        {
            if (call.Component == component && call.MethodName == methodName)
            {
                call.Cancelled = true;
            }
        }
    }

    public void CancelAll(Component component)
    {
        foreach (var call in calls)
        {
            if (call.Component == component)
            {
                call.Cancelled = true;
            }
        }
    }

    public bool IsPending(Component component, string? methodName)
    {
        foreach (var call in calls)
        {
            if (!call.Cancelled && call.Component == component && (methodName is null || call.MethodName == methodName))
            {
                return true;
            }
        }
        return false;
    }

    public void RunDue()
    {
        var now = host.Time.GameTime;
        // Calls added during the walk lie past this count and wait for the next RunDue, so a
        // method that reschedules itself with no delay cannot keep the loop going.
        var count = calls.Count;
        var anyDone = false;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.Cancelled || call.Component.IsDestroyed)
            {
                call.Cancelled = true;
                anyDone = true;
                continue;
            }
            if (now < call.DueAt)
            {
                continue;
            }
            // Flagged before the invoke, so IsPending no longer counts this call inside its own
            // method, and it cannot run again if ReportError throws. A throw skips the removal
            // below; a later pass does it.
            call.Cancelled = true;
            anyDone = true;
            try
            {
                call.Method.Invoke(call.Component, null);
            }
            catch (TargetInvocationException error)
            {
                host.ReportError($"delayed call {call.MethodName} of {call.Component}", error.InnerException ?? error);
            }
        }
        if (anyDone)
        {
            calls.RemoveAll(static c => c.Cancelled);
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "every type walked derives from Component, whose annotation keeps the methods of each one")]
    private static MethodInfo? FindMethod([DynamicallyAccessedMembers(Component.ComponentMethods)] Type type, string name)
    {
        // Goes one level at a time because a single lookup on the derived type leaves out private
        // methods of its base classes. The most derived match wins, and stopping before Component
        // leaves out hooks that no subclass overrides.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null)
            {
                return method;
            }
        }
        return null;
    }

    private sealed class Call(Component component, string methodName, MethodInfo method, float dueAt)
    {
        public Component Component { get; } = component;

        public string MethodName { get; } = methodName;

        public MethodInfo Method { get; } = method;

        public float DueAt { get; } = dueAt;

        public bool Cancelled { get; set; }
    }
}
