using System.Diagnostics;
using System.Globalization;
using FiveDays.Engine.Backends.Raylib;

namespace FiveDays.Bench;

/// <summary>
/// Runs the engine's window and the bare raylib program one after the other, each in a child
/// process, and prints their figures side by side with the ratio engine ÷ bare.
/// </summary>
internal static class WindowComparison
{
    public const int SteadyFrames = 600;

    public static int Run()
    {
        if (RaylibBackend.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine($"no window bench: {problem}");
            return 1;
        }
        var bare = Child(WindowChild.Bare);
        var engine = Child(WindowChild.Engine);
        var still = Child(WindowChild.EngineStill);
        if (bare is null || engine is null || still is null)
        {
            return 1;
        }
        Console.WriteLine($"{WindowContent.WindowWidth} × {WindowContent.WindowHeight} window, {WindowChild.WarmUpFrames} warm-up frames, {engine["frames"]} measured frames; CPU is all threads of the process");
        Console.WriteLine($"{"",-30}{"engine",12}{"bare",12}{"engine÷bare",13}  aim");
        Row("start-up to first frame, ms", engine, bare, "startup_ms", "≤ 1.5");
        Row("CPU per frame, µs", engine, bare, "cpu_us", "≤ 1.3");
        Row("  of it the main thread, µs", engine, bare, "main_us", "");
        Row("CPU, % of one core", engine, bare, "cpu_pct", "");
        Row("frames per second", engine, bare, "fps", "");
        Row("allocated per frame, bytes", engine, bare, "alloc_b", "engine 0");
        Row("peak working set, MB", engine, bare, "peak_mb", "≤ 1.3");
        Console.WriteLine($"{"still scene over 10 s, % core",-30}{still["cpu_pct"],12}{"",25}  < 10 %   ({still["frames"]} frames, {still["alloc_b"]} bytes each)");
        return 0;
    }

    private static void Row(string name, Dictionary<string, string> engine, Dictionary<string, string> bare, string key, string aim)
    {
        var ratio = double.Parse(engine[key], CultureInfo.InvariantCulture) / double.Parse(bare[key], CultureInfo.InvariantCulture);
        var shown = double.IsFinite(ratio) ? ratio.ToString("F2", CultureInfo.InvariantCulture) : "-";
        Console.WriteLine($"{name,-30}{engine[key],12}{bare[key],12}{shown,13}  {aim}");
    }

    /// <summary>Runs this executable again as one window program and reads its result line; null if it failed.</summary>
    private static Dictionary<string, string>? Child(string mode)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Started as "dotnet FiveDays.Bench.dll", the runtime needs the assembly again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(WindowComparison).Assembly.Location);
        }
        foreach (var argument in new[] { "--child", mode, "--frames", SteadyFrames.ToString(CultureInfo.InvariantCulture) })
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
