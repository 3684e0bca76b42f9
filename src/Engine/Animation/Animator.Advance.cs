/*
 * Runs the animator's frame step over the layers, playing flag and unreceived names it shares with
 * the rest of the class. For a layer, Advance moves the normalised time, poses targets through
 * ApplyCurves, sends the events crossed through FireEvents and Send, then lets TakeTransition
 * enter another state. Curves and event methods can switch the animator off or change its state
 * midway, so activity and the playback's Version are checked again after them. ApplyCurves also
 * serves Enter and Restart, which pose a new state at once.
 */
using System.Reflection;
using FiveDays.Engine.Core;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Keyed by reference, so a lookup does not compare bindings by content; a null value records a
    /// path that led to no object.
    /// </summary>
    private readonly Dictionary<CurveBinding, SceneObject?> targets = new(ReferenceEqualityComparer.Instance);
    private AnimatorController? controller;

    /// <summary>One frame: move each layer on, set its curves, fire the events it passed in time order, then take a transition.</summary>
    internal void Advance(float deltaTime)
    {
        if (!playing)
        {
            return;
        }
        for (var i = 0; i < layers.Length; i++)
        {
            var playback = layers[i];
            if (playback.State is not { } state)
            {
                continue;
            }
            var from = playback.NormalizedTime;
            var entered = playback.JustEntered;
            playback.JustEntered = false;
            // Counts play-throughs without wrapping: 0.5 s at speeds of 1 in a 2 s state adds
            // 0.25.
            playback.NormalizedTime = from + deltaTime * Speed * state.Speed / state.Length;
            // Taken before curves and events run, so that a state entered by an event method shows
            // as a changed Version and the old state's transitions are not tried.
            var version = playback.Version;
            ApplyCurves(playback);
            FireEvents(playback, state, from, playback.NormalizedTime, entered, version);
            if (!IsActiveAndEnabled)
            {
                return;
            }
            if (playback.Version == version)
            {
                TakeTransition(playback, state);
            }
        }
    }

    private void FireEvents(LayerPlayback playback, AnimatorState state, float from, float to, bool includeStart, int version)
    {
        // Time running backwards, as under a negative speed, fires nothing.
        if (state.Clip is not { Events.Count: > 0 } clip || to < from)
        {
            return;
        }
        var length = state.Length;
        var start = from * length;
        var end = to * length;
        if (!state.Loop)
        {
            // Once a play-once state is past its end, start and end both equal the length, so an
            // event at the very end fires once and not every frame after.
            start = MathF.Min(start, length);
            end = MathF.Min(end, length);
        }
        // Each pass through the clip fires its events once; a long frame may pass several.
        var firstPass = state.Loop ? (int)MathF.Floor(start / length) : 0;
        // In a 2 s loop going from 0.9 to 1.2, start is 1.8 and end 2.4, so passes 0 and 1 are
        // walked: an event at 1.9 fires in pass 0, then one at 0.1 fires in pass 1, at 2.1.
        var lastPass = state.Loop ? (int)MathF.Floor(end / length) : 0;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            // By index: a foreach over the read-only list would box its enumerator every frame.
            for (var index = 0; index < clip.Events.Count; index++)
            {
                var e = clip.Events[index];
                var at = e.Time + pass * length;
                // The start is excluded because the previous frame's end included it; on the first
                // frame in a state it is included, or an event at time 0 would be missed.
                var reached = includeStart && pass == firstPass ? at >= start : at > start;
                if (reached && at <= end)
                {
                    Send(e.FunctionName);
                    // The remaining events belong to a state that is no longer playing, so they
                    // are dropped.
                    if (playback.Version != version || !IsActiveAndEnabled)
                    {
                        return;
                    }
                }
            }
        }
    }

    private void Send(string functionName)
    {
        var received = false;
        // Iterates a copy because an event method may add or remove components on this object.
        using var components = PooledList<Component>.CopyOf(Object.ComponentList);
        foreach (var component in components.Items)
        {
            var method = AnimationEventMethods.Find(component, functionName);
            // Checked at each turn, since an earlier receiver may have destroyed this component.
            if (method is null || component.IsDestroyed)
            {
                continue;
            }
            received = true;
            try
            {
                method.Invoke(component, null);
            }
            catch (TargetInvocationException error)
            {
                // Reflection wraps what the method threw; the inner exception is reported and the
                // other receivers are still called.
                Host.ReportError($"animation event {functionName} on {component}", error.InnerException ?? error);
            }
        }
        // A receiver missing since the start was named then; one removed since is named as the event fires.
        if (!received && unreceived.Add(functionName))
        {
            Log.Error($"the animation event {functionName} has no receiver: no component on '{Object.Name}' has a public {functionName}()");
        }
    }

    private void TakeTransition(LayerPlayback playback, AnimatorState state)
    {
        foreach (var transition in state.Transitions)
        {
            // With neither an exit time nor a condition there is nothing to trigger it, so it is
            // never taken.
            if (transition.ExitTime is null && transition.Conditions.Count == 0)
            {
                continue;
            }
            // Compared with the unwrapped time, so in a loop an exit time of 0.75 holds from then
            // on, through later passes too.
            if (transition.ExitTime is { } exit && playback.NormalizedTime < exit)
            {
                continue;
            }
            if (!ConditionsHold(transition))
            {
                continue;
            }
            // Reached for the first transition that passes, in the order they were added; those
            // that fail leave the triggers alone.
            UseTriggers(transition);
            Enter(playback, transition.Destination, 0f);
            return;
        }
    }

    private void ApplyCurves(LayerPlayback playback)
    {
        if (playback.State is not { Clip: { Curves.Count: > 0 } clip } state)
        {
            return;
        }
        var time = playback.NormalizedTime * state.Length;
        // At normalised time 1.25 in a 2 s state, a loop samples 0.5 s, while a play-once state
        // holds its pose at 2 s.
        time = state.Loop ? time % state.Length : MathF.Min(time, state.Length);
        for (var i = 0; i < clip.Curves.Count; i++)
        {
            var binding = clip.Curves[i];
            if (Target(binding) is { IsDestroyed: false } target)
            {
                Apply(target, binding.Property, binding.Curve.Evaluate(time));
            }
        }
    }

    private SceneObject? Target(CurveBinding binding)
    {
        // A missing or destroyed target is looked up again on each call, so a child created later
        // under the same path is picked up.
        if (targets.TryGetValue(binding, out var known) && known is { IsDestroyed: false })
        {
            return known;
        }
        // An empty path means the animator's own object; a name not found turns the rest of the
        // walk into null.
        var node = Object;
        if (binding.Path.Length > 0)
        {
            foreach (var name in binding.Path.Split('/'))
            {
                node = node?.FindChild(name);
            }
        }
        targets[binding] = node;
        return node;
    }

    private static void Apply(SceneObject target, AnimatedProperty property, float value)
    {
        var transform = target.Transform;
        switch (property)
        {
            case AnimatedProperty.LocalPositionX:
                transform.LocalPosition = transform.LocalPosition with { X = value };
                break;
            case AnimatedProperty.LocalPositionY:
                transform.LocalPosition = transform.LocalPosition with { Y = value };
                break;
            case AnimatedProperty.LocalPositionZ:
                transform.LocalPosition = transform.LocalPosition with { Z = value };
                break;
            case AnimatedProperty.LocalScaleX:
                transform.LocalScale = transform.LocalScale with { X = value };
                break;
            case AnimatedProperty.LocalScaleY:
                transform.LocalScale = transform.LocalScale with { Y = value };
                break;
            case AnimatedProperty.LocalScaleZ:
                transform.LocalScale = transform.LocalScale with { Z = value };
                break;
            case AnimatedProperty.RotationZ:
                transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = value };
                break;
            case AnimatedProperty.GroupAlpha:
                if (target.GetComponent<AlphaGroup>() is { } group)
                {
                    group.Alpha = value;
                }
                break;
            case AnimatedProperty.ColorAlpha:
                SetColorAlpha(target, value);
                break;
            case AnimatedProperty.Active:
                // Exactly 0.5 switches off. The target may be the animator's own object, which
                // ends Advance for this frame.
                target.SetActive(value > 0.5f);
                break;
        }
    }

    private static void SetColorAlpha(SceneObject target, float alpha)
    {
        // A mesh text is tried only when there is no widget; red, green and blue are kept.
        if (target.GetComponent<Widget>() is { } widget)
        {
            widget.Color = widget.Color with { A = alpha };
        }
        else if (target.GetComponent<MeshText>() is { } mesh)
        {
            mesh.Color = mesh.Color with { A = alpha };
        }
    }
}
