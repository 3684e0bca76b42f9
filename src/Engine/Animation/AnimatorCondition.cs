namespace FiveDays.Engine.Animation;

/// <summary>A test on a parameter; numbers compare against <see cref="Threshold"/>.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);
