using System.Diagnostics;
using System.Globalization;

namespace FiveDays.Bench;

/// <summary>
/// One window program in its own process (raylib has one window per process): opens it, draws
/// warm-up frames, measures the steady frames and prints one line for <see cref="WindowComparison"/>.
/// Asked for no frames, it stops after the first: a start-up launch.
/// </summary>
internal static class WindowChild
{
    public const string Engine = "engine";
    public const string Bare = "bare";
    /// <summary>The bare program with nothing moving, so a screen poll from outside sees it settle.</summary>
    public const string BareStill = "bare-still";
    public const string EngineStill = "engine-still";
    public const string ResultPrefix = "RESULT";
    public const string FontFileName = "MTLmr3m.ttf";
    public const int WarmUpFrames = 120;
    public static readonly TimeSpan StillTime = TimeSpan.FromSeconds(10);

    public static int Run(string mode, int frames)
    {
        var fontFile = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", FontFileName));
        using IWindowProgram program = mode switch
        {
            Engine => new EngineWindowProgram(fontFile, moving: true),
            EngineStill => new EngineWindowProgram(fontFile, moving: false),
            Bare => new BareWindowProgram(fontFile),
            BareStill => new BareWindowProgram(fontFile, moving: false),
            _ => throw new ArgumentException($"unknown window program '{mode}'", nameof(mode)),
        };
        program.Frame();
        // Process start to the first presented frame, the runtime's own start-up included.
        var startup = DateTime.Now - Process.GetCurrentProcess().StartTime;
        if (frames == 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResultPrefix} mode={mode} startup_ms={startup.TotalMilliseconds:F0}"));
            return 0;
        }
        for (var i = 1; i < WarmUpFrames; i++)
        {
            program.Frame();
        }

        var cpu = Environment.CpuUsage.TotalTime;
        var mainThread = ThreadCpu.Now();
        var wall = Stopwatch.StartNew();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var drawn = 0;
        while (mode == EngineStill ? wall.Elapsed < StillTime : drawn < frames)
        {
            program.Frame();
            drawn++;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        wall.Stop();
        var mainThreadUsed = ThreadCpu.Now() - mainThread;
        var cpuUsed = Environment.CpuUsage.TotalTime - cpu;
        using var process = Process.GetCurrentProcess();

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResultPrefix} mode={mode} frames={drawn} startup_ms={startup.TotalMilliseconds:F0} "
            + $"cpu_us={cpuUsed.TotalMicroseconds / drawn:F0} main_us={(mainThreadUsed?.TotalMicroseconds / drawn ?? double.NaN):F0} "
            + $"alloc_b={(double)allocated / drawn:F1} peak_mb={process.PeakWorkingSet64 / 1048576.0:F1} "
            + $"cpu_pct={cpuUsed / wall.Elapsed * 100:F1} fps={drawn / wall.Elapsed.TotalSeconds:F1}"));
        return 0;
    }
}
