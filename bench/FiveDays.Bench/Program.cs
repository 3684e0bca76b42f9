using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Running;
using FiveDays.Bench;

// "--quick" gives a rough figure in seconds; "--actions" the action library's allocations and a long sequence; "--window" compares the real window with bare raylib;
// "--child" is one side of that comparison; anything else goes to BenchmarkDotNet.
if (args is ["--window"])
{
    return WindowComparison.Run();
}
if (args is ["--child", var mode, "--frames", var count])
{
    return WindowChild.Run(mode, int.Parse(count, CultureInfo.InvariantCulture));
}
if (args is ["--actions"])
{
    ActionFigures.Print();
    return 0;
}
if (args is ["--quick"])
{
    using var host = EngineFrameBenchmark.BuildScene();
    host.Run(600);
    const int frames = 20_000;
    var allocated = GC.GetAllocatedBytesForCurrentThread();
    var clock = Stopwatch.StartNew();
    host.Run(frames);
    clock.Stop();
    allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
    Console.WriteLine($"engine frame: {clock.Elapsed.TotalMilliseconds * 1000 / frames:F1} µs, {(double)allocated / frames:F1} bytes allocated per frame");
    return 0;
}
return RunBenchmarkDotNet(args);

// Apart, so that the window children never load BenchmarkDotNet.
static int RunBenchmarkDotNet(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(EngineFrameBenchmark).Assembly).Run(args);
    return 0;
}
