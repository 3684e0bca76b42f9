using System.Diagnostics;

namespace FiveDays.Tests.Reliability;

/// <summary>The real game program, started as a child process from the test's own output folder.</summary>
internal sealed class GameProcess : IDisposable
{
    // Only a watchdog against a hung child; no test measures time.
    private static readonly TimeSpan Watchdog = TimeSpan.FromSeconds(120);

    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    private GameProcess(IEnumerable<string> args, bool withoutDisplay = false, string? mounts = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(mounts is null ? dotnet : "unshare")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
        }
        if (mounts is not null)
        {
            // A mount namespace of the game's own: what the commands mount is gone when it exits.
            // Without root, a user namespace lends the right to mount.
            string[] unshare = Environment.IsPrivilegedProcess ? ["--mount"] : ["--user", "--map-root-user", "--mount"];
            string[] wrapper = [.. unshare, "--", "sh", "-ec", mounts + "\nexec \"$@\"", "sh", dotnet];
            foreach (var arg in wrapper)
            {
                start.ArgumentList.Add(arg);
            }
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FiveDays.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    public static GameProcess Start(params string[] args) => new(args);

    /// <summary>Runs the game after the shell commands <paramref name="mounts"/>, in a mount namespace of its own, to its end.</summary>
    public static (int Code, string Output, string Errors) RunWithMounts(string mounts, params string[] args)
    {
        using var game = new GameProcess(args, mounts: mounts);
        return game.WaitForExit();
    }

    /// <summary>Runs the game to its end and returns its exit code, standard output and standard error.</summary>
    public static (int Code, string Output, string Errors) Run(params string[] args)
    {
        using var game = Start(args);
        return game.WaitForExit();
    }

    /// <summary>Runs the game as on a machine with no display at all.</summary>
    public static (int Code, string Output, string Errors) RunWithoutDisplay(params string[] args)
    {
        using var game = new GameProcess(args, withoutDisplay: true);
        return game.WaitForExit();
    }

    public (int Code, string Output, string Errors) WaitForExit()
    {
        if (!process.WaitForExit(Watchdog))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit: {errors.Result}");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Sends a signal by its number (15 SIGTERM, 2 SIGINT, 9 SIGKILL).</summary>
    public void Signal(int number)
    {
        using var kill = Process.Start("kill", [$"-{number}", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }
}
