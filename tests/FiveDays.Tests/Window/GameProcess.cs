using System.Diagnostics;

namespace FiveDays.Tests.Window;

/// <summary>The game run as a player runs it, in a process of its own with a real window.</summary>
internal static class GameProcess
{
    /// <summary>Runs the game with these arguments and fails unless it exits with 0 within two minutes.</summary>
    public static void Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FiveDays.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not exit");
        Assert.True(game.ExitCode == 0, $"the game exited with {game.ExitCode}: {errors.Result}");
    }
}
