using System.Diagnostics;
using System.Globalization;

namespace FiveDays.Bench;

/// <summary>
/// Runs the engine's window and the bare raylib program one after the other, each in a child
/// process, and prints their figures side by side with the ratio engine ÷ bare.
/// </summary>
internal static class WindowComparison
{
    public const int SteadyFrames = 600;

    /// <summary>Start-up is one short run per launch and varies with the machine's load, so it is the median of several.</summary>
    public const int StartupLaunches = 7;

    public static int Run()
    {
        // Only a look at DISPLAY: a test connection that closes makes a lone Xvfb reset just as the first child connects.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("no window bench: DISPLAY is not set (under Linux, run it in xvfb-run or a desktop session)");
            return 1;
        }
        var engineStartups = new List<double>();
        var bareStartups = new List<double>();
        for (var i = 0; i < StartupLaunches; i++)
        {
            // Alternating, so a change in the machine's load falls on both.
            if (ChildWithRetry(WindowChild.Bare, 0) is not { } bareStart || ChildWithRetry(WindowChild.Engine, 0) is not { } engineStart)
            {
                return 1;
            }
            bareStartups.Add(Value(bareStart, "startup_ms"));
            engineStartups.Add(Value(engineStart, "startup_ms"));
        }
        if (ChildWithRetry(WindowChild.Bare, SteadyFrames) is not { } bare
            || ChildWithRetry(WindowChild.Engine, SteadyFrames) is not { } engine
            || ChildWithRetry(WindowChild.EngineStill, SteadyFrames) is not { } still)
        {
            return 1;
        }
        Console.WriteLine($"{WindowContent.WindowWidth} × {WindowContent.WindowHeight} window; start-up: median of {StartupLaunches} launches each; "
            + $"steady: {WindowChild.WarmUpFrames} warm-up frames, then {engine["frames"]}; CPU counts every thread of the process");
        Console.WriteLine($"{"",-30}{"engine",12}{"bare",12}{"engine÷bare",13}  aim");
        Row("start-up to first frame, ms", Median(engineStartups), Median(bareStartups), "≤ 1.5");
        Row("CPU per frame, µs", engine, bare, "cpu_us", "≤ 1.3");
        Row("  of it the main thread, µs", engine, bare, "main_us", "");
        Row("CPU, % of one core", engine, bare, "cpu_pct", "");
        Row("frames per second", engine, bare, "fps", "");
        Row("allocated per frame, bytes", engine, bare, "alloc_b", "engine 0");
        Row("peak working set, MB", engine, bare, "peak_mb", "≤ 1.3");
        Console.WriteLine($"{"still scene over 10 s, % core",-30}{still["cpu_pct"],12}{"",25}  < 10 %   ({still["frames"]} frames, {still["alloc_b"]} bytes each)");
        Console.WriteLine($"start-up launches, ms: engine {string.Join(' ', engineStartups)}; bare {string.Join(' ', bareStartups)}");
        return 0;
    }

    private static void Row(string name, Dictionary<string, string> engine, Dictionary<string, string> bare, string key, string aim) =>
        Row(name, Value(engine, key), Value(bare, key), aim);

    private static void Row(string name, double engine, double bare, string aim)
    {
        var ratio = engine / bare;
        var shown = double.IsFinite(ratio) ? ratio.ToString("F2", CultureInfo.InvariantCulture) : "-";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-30}{engine,12:0.#}{bare,12:0.#}{shown,13}  {aim}"));
    }

    private static double Value(Dictionary<string, string> result, string key) => double.Parse(result[key], CultureInfo.InvariantCulture);

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>A second try after a failure, which stays on the console: under Xvfb a window sometimes fails to open.</summary>
    private static Dictionary<string, string>? ChildWithRetry(string mode, int frames) => Child(mode, frames) ?? Child(mode, frames);

    /// <summary>Runs this executable again as one window program and reads its result line; null if it failed.</summary>
    private static Dictionary<string, string>? Child(string mode, int frames)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Started as "dotnet FiveDays.Bench.dll", the runtime needs the assembly again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(WindowComparison).Assembly.Location);
        }
        foreach (var argument in new[] { "--child", mode, "--frames", frames.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(argument);
        }
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(text => text.StartsWith(WindowChild.ResultPrefix + " ", StringComparison.Ordinal));
        if (child.ExitCode != 0 || line is null)
        {
            Console.Error.WriteLine($"the {mode} window program failed (exit code {child.ExitCode}):\n{output}");
            return null;
        }
        return line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);
    }
}
