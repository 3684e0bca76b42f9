/*
 * Keeps the animator's live parameter values, which callers set and transition conditions read.
 * ResetParameters fills the table from the controller's defaults when a controller is assigned,
 * and the setters then go through Set, which changes only an existing entry of the matching kind.
 * ConditionsHold tests a transition against the table; UseTriggers clears the triggers it names,
 * so it must run after the test.
 */
namespace FiveDays.Engine.Animation;

public sealed partial class Animator
{
    private readonly Dictionary<string, ParameterValue> values = new(StringComparer.Ordinal);
    /// <summary>
    /// Keys already logged, so a mistake repeated every frame gives one warning per animator.
    /// </summary>
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    /// <summary>The controller's parameters with their kinds and default values.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => controller?.Parameters ?? [];

    public int ParameterCount => Parameters.Count;

    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, v => v with { Bool = true });

    public void ResetTrigger(string name) => Set(name, ParameterKind.Trigger, v => v with { Bool = false });

    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, v => v with { Bool = value });

    public void SetInteger(string name, int value) => Set(name, ParameterKind.Int, v => v with { Int = value });

    public void SetFloat(string name, float value) => Set(name, ParameterKind.Float, v => v with { Float = value });

    /// <summary>
    /// The getters do not check the kind: an unknown name gives false or zero without a warning,
    /// and a set trigger reads as true here.
    /// </summary>
    public bool GetBool(string name) => values.TryGetValue(name, out var v) && v.Bool;

    public int GetInteger(string name) => values.TryGetValue(name, out var v) ? v.Int : 0;

    public float GetFloat(string name) => values.TryGetValue(name, out var v) ? v.Float : 0f;

    /// <summary>
    /// Clears first so that no parameter of the previous controller lingers; without a controller
    /// the table stays empty.
    /// </summary>
    private void ResetParameters()
    {
        values.Clear();
        foreach (var p in Parameters)
        {
            values[p.Name] = new ParameterValue(p.Kind, p.DefaultFloat, p.DefaultInt, p.DefaultBool);
        }
    }

    private void Set(string name, ParameterKind kind, Func<ParameterValue, ParameterValue> change)
    {
        // A wrong kind is refused like an unknown name: SetFloat on an Int parameter warns and
        // changes nothing.
        if (!values.TryGetValue(name, out var value) || value.Kind != kind)
        {
            Warn($"parameter:{name}", $"{this} has no {kind.ToString().ToLowerInvariant()} parameter '{name}'");
            return;
        }
        values[name] = change(value);
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (!values.TryGetValue(condition.Parameter, out var value) || !Holds(condition, value))
            {
                return false;
            }
        }
        // An empty condition list also ends here, so a transition with only an exit time passes.
        return true;
    }

    private static bool Holds(AnimatorCondition condition, ParameterValue value)
    {
        // An int is compared as a float, so 16777217 equals a threshold of 16777216.
        var number = value.Kind == ParameterKind.Int ? value.Int : value.Float;
        return condition.Mode switch
        {
            ConditionMode.If => value.Bool,
            ConditionMode.IfNot => !value.Bool,
            ConditionMode.Greater => number > condition.Threshold,
            ConditionMode.Less => number < condition.Threshold,
            ConditionMode.Equals => number == condition.Threshold,
            ConditionMode.NotEqual => number != condition.Threshold,
            _ => false,
        };
    }

    /// <summary>A trigger is used up by the transition it lets through.</summary>
    private void UseTriggers(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            // A Bool tested with the same If mode keeps its value.
            if (values.TryGetValue(condition.Parameter, out var value) && value.Kind == ParameterKind.Trigger)
            {
                values[condition.Parameter] = value with { Bool = false };
            }
        }
    }

    private void Warn(string key, string message)
    {
        if (warned.Add(key))
        {
            Log.Warning(message);
        }
    }

    private readonly record struct ParameterValue(ParameterKind Kind, float Float, int Int, bool Bool);
}
