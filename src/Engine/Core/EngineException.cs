namespace FiveDays.Engine.Core;

/// <summary>An error from game code, rethrown by a host set to stop on errors.</summary>
public sealed class EngineException(string message, Exception inner) : Exception(message, inner)
{
}
