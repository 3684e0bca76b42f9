namespace FiveDays.Engine.Core;

/// <summary>A command line a program cannot run with; the message names what is wrong.</summary>
public sealed class CommandLineException(string message) : Exception(message)
{
}
