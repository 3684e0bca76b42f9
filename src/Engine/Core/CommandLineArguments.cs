namespace FiveDays.Engine.Core;

/// <summary>
/// A program's arguments, read an option at a time by the rules the game and the asset generator share:
/// an option is a flag or takes one value, the argument after it; an argument starting with "--" is the
/// next option, never a value, so an option before it has none; an empty value is refused. A repeated
/// option is read again, so whatever it sets, the last one sets.
/// </summary>
public sealed class CommandLineArguments(IReadOnlyList<string> args)
{
    private int next;
    private string option = "";

    /// <summary>The next option, or null when every argument is read.</summary>
    public string? NextOption() => next < args.Count ? option = args[next++] : null;

    /// <summary>The value of the option just read.</summary>
    /// <exception cref="CommandLineException">The value is missing or empty.</exception>
    public string Value()
    {
        if (next >= args.Count || args[next].StartsWith("--", StringComparison.Ordinal))
        {
            throw new CommandLineException($"{option} needs a value");
        }
        var value = args[next++];
        return value.Length > 0 ? value : throw new CommandLineException($"{option} needs a value, not an empty one");
    }

    /// <summary>The error for the option just read, when the program has no such option.</summary>
    public CommandLineException Unknown() => new($"unknown option '{option}'");
}
