using System.Diagnostics;
using BenchmarkDotNet.Running;
using FiveDays.Bench;

// "--quick" gives a rough figure in seconds; anything else goes to BenchmarkDotNet.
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
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(EngineFrameBenchmark).Assembly).Run(args);
