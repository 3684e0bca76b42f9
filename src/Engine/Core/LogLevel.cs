/*
 * Ranks severities in ascending order, which Log relies on when comparing with MinimumLevel.
 */
namespace FiveDays.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
