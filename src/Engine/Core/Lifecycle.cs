/*
 * Moves components through their hooks, using state flags kept on the component and the three
 * lists kept here. Adding to or activating an object wakes a component and then enables it, which
 * queues its Start. RunStarts drains that queue, and the update walks skip whatever has not
 * started. Destroyed components stay listed until Compact, which must not run during a walk
 * because it shifts the indexes.
 */
namespace FiveDays.Engine.Core;

/// <summary>Calls the component hooks at the moments <see cref="Component"/> describes.</summary>
internal sealed class Lifecycle(EngineHost host)
{
    private readonly List<Component> startQueue = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();

    public void OnComponentAdded(Component component)
    {
        if (component.Hooks.HasUpdate)
        {
            updaters.Add(component);
        }
        if (component.Hooks.HasLateUpdate)
        {
            lateUpdaters.Add(component);
        }
        if (component.Object.ActiveInHierarchy)
        {
            OnObjectActivated(component);
        }
    }

    public void OnObjectActivated(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (!component.IsAwake)
        {
            // Set before the call, so a hook that toggles its own object cannot run Awake a second
            // time.
            component.IsAwake = true;
            Call(component, HookKind.Awake);
        }
        // Checked again after Awake, which may have disabled, deactivated or destroyed the
        // component.
        if (component.Enabled && component.Object.ActiveInHierarchy && !component.IsDestroyed)
        {
            Enable(component);
        }
    }

    public void OnObjectDeactivated(Component component)
    {
        host.Routines.StopAll(component);
        Disable(component);
    }

    public void OnEnabledChanged(Component component)
    {
        // Before Awake nothing is called; OnObjectActivated reads Enabled when the component
        // wakes.
        if (!component.IsAwake)
        {
            return;
        }
        if (component.Enabled && component.Object.ActiveInHierarchy)
        {
            Enable(component);
        }
        else
        {
            // Unlike deactivation, this leaves the component's routines running.
            Disable(component);
        }
    }

    /// <summary>Takes a component out of the frame: OnDisable, then OnDestroy if it ever woke.</summary>
    public void Destroy(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        host.Routines.StopAll(component);
        host.DelayedCalls.CancelAll(component);
        Disable(component);
        // Marked before OnDestroy, so a Destroy call from inside that hook returns at once.
        component.IsDestroyed = true;
        if (component.IsAwake)
        {
            Call(component, HookKind.OnDestroy);
        }
    }

    public void RunStarts()
    {
        // Starts may add components; they are appended and started in this same pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            // Cleared before the check, so a component skipped here can queue again. For example,
            // one disabled before this pass loses its entry, and its next Enable adds a new one.
            component.StartQueued = false;
            if (!component.IsStarted && component.IsActiveAndEnabled)
            {
                component.IsStarted = true;
                Call(component, HookKind.Start);
            }
        }
        startQueue.Clear();
    }

    public void RunUpdates() => Run(updaters, HookKind.Update);

    public void RunLateUpdates() => Run(lateUpdaters, HookKind.LateUpdate);

    /// <summary>Drops destroyed components from the frame lists; only between walks.</summary>
    public void Compact()
    {
        updaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
    }

    private void Run(List<Component> list, HookKind hook)
    {
        // Components added during the walk wait for their Start next frame.
        var count = list.Count;
        // An index walk tolerates hooks that append to the list, where foreach would throw. With
        // three entries, one added by the second leaves the walk ending after the third.
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (component.IsStarted && component.IsActiveAndEnabled)
            {
                Call(component, hook);
            }
        }
    }

    private void Enable(Component component)
    {
        // IsEnabledState records that OnEnable was called without a later OnDisable, which keeps
        // the two hooks paired when requests repeat.
        if (component.IsEnabledState)
        {
            return;
        }
        component.IsEnabledState = true;
        Call(component, HookKind.OnEnable);
        // StartQueued prevents a second entry when a component is disabled and enabled again
        // before RunStarts.
        if (!component.IsStarted && !component.StartQueued)
        {
            component.StartQueued = true;
            startQueue.Add(component);
        }
    }

    private void Disable(Component component)
    {
        if (!component.IsEnabledState)
        {
            return;
        }
        component.IsEnabledState = false;
        Call(component, HookKind.OnDisable);
    }

    /// <summary>
    /// Callers set the state flags first, so an Awake or Start that throws still counts as done and
    /// is not retried.
    /// </summary>
    private void Call(Component component, HookKind hook)
    {
        try
        {
            switch (hook)
            {
                case HookKind.Awake:
                    component.CallAwake();
                    break;
                case HookKind.OnEnable:
                    component.CallOnEnable();
                    break;
                case HookKind.OnDisable:
                    component.CallOnDisable();
                    break;
                case HookKind.Start:
                    component.CallStart();
                    break;
                case HookKind.Update:
                    component.CallUpdate();
                    break;
                case HookKind.LateUpdate:
                    component.CallLateUpdate();
                    break;
                case HookKind.OnDestroy:
                    component.CallOnDestroy();
                    break;
            }
        }
        catch (Exception error)
        {
            host.ReportError($"{hook} of {component}", error);
        }
    }

    /// <summary>
    /// The member names also appear in the error text built by Call.
    /// </summary>
    private enum HookKind
    {
        Awake,
        OnEnable,
        OnDisable,
        Start,
        Update,
        LateUpdate,
        OnDestroy,
    }
}
