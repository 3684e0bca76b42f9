namespace FiveDays.Engine.Animation;

/// <summary>
/// A move to another state, taken at once (no blending) when its exit time has been reached (if it has
/// one) and all its conditions hold. A transition with neither never fires.
/// </summary>
public sealed class AnimatorTransition(AnimatorState destination, float? exitTime, IReadOnlyList<AnimatorCondition> conditions)
{
    public AnimatorState Destination { get; } = destination;

    /// <summary>Normalised time of the source state from which the transition may fire.</summary>
    public float? ExitTime { get; } = exitTime;

    public IReadOnlyList<AnimatorCondition> Conditions { get; } = conditions;
}
