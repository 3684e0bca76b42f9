namespace FiveDays;

/// <summary>The game cannot start on this machine (no display, no font); the message says why.</summary>
internal sealed class GameStartException(string message) : Exception(message)
{
}
