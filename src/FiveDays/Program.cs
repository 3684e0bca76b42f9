/*
 * Turns the command line into a help print, a version print or a run of the game, and the outcome
 * into the process exit code; an exception that reaches this level ends as one line on standard
 * error instead of a stack trace.
 */
using FiveDays;

// The one place that owns the console and the process exit code.
#pragma warning disable RS0030
try
{
    var options = CommandLine.Parse(args);
    // Help is tested first, so a command line that asks for both prints only the usage.
    if (options.Help)
    {
        Console.Out.Write(CommandLine.Usage(GameRunner.PlayerScenes()));
        return GameRunner.Success;
    }
    if (options.Version)
    {
        Console.Out.WriteLine($"five-days {ProductVersion.Text}");
        return GameRunner.Success;
    }
    return GameRunner.Run(options, Console.Out, Console.Error);
}
catch (CommandLineException error)
{
    Console.Error.WriteLine($"five-days: {error.Message} (see --help)");
    return GameRunner.BadCommandLine;
}
catch (Exception error) when (error is GameStartException or FiveDays.Engine.Backends.DisplayUnavailableException)
{
    Console.Error.WriteLine($"five-days: {error.Message}; the game needs a display to be played (on a machine without one, xvfb-run -a shows it on a virtual screen)");
    return GameRunner.Failed;
}
catch (Exception error)
{
    Console.Error.WriteLine($"five-days: {error.Message}");
    return GameRunner.Failed;
}
#pragma warning restore RS0030
