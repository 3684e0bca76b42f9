namespace FiveDays;

/// <summary>A command line the game cannot run with.</summary>
internal sealed class CommandLineException(string message) : Exception(message)
{
}
