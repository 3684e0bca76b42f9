namespace FiveDays.Assets.Pipeline;

/// <summary>A bad generator argument; the message names it.</summary>
public sealed class GeneratorCommandLineException(string message) : Exception(message)
{
}
