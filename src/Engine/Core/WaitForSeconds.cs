namespace FiveDays.Engine.Core;

/// <summary>Yield it to resume once this much game time has passed (never in the same frame).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
