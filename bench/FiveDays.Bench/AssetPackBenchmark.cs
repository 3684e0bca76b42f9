using BenchmarkDotNet.Attributes;
using FiveDays.Assets.Pipeline;
using FiveDays.Engine.Content;

namespace FiveDays.Bench;

/// <summary>
/// The asset pack as a player meets it: generating the whole pack (the first start), verifying a
/// made pack (every later start) and loading one character layer from it through the engine.
/// The pack's size on disk is printed at set-up. The figures follow what the producers draw.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class AssetPackBenchmark
{
    public const string Layer = "RawDate/png/Chara/body_001";

    private readonly AssetCatalog catalog = AssetCatalog.Discover();
    private string made = "";
    private string scratch = "";

    [GlobalSetup]
    public void Setup()
    {
        made = Directory.CreateTempSubdirectory("five-days-bench-pack-").FullName;
        scratch = Directory.CreateTempSubdirectory("five-days-bench-scratch-").FullName;
        var manifest = PackBuilder.Build(made, catalog);
        Console.WriteLine($"// asset pack: {manifest.Entries.Count} files, {manifest.Entries.Sum(entry => entry.Size) / 1e6:0.0} MB on disk, generator {catalog.Version}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(made, recursive: true);
        Directory.Delete(scratch, recursive: true);
    }

    /// <summary>Every job on every core, the files written and the manifest last.</summary>
    [Benchmark]
    public PackManifest GenerateWholePack() => PackBuilder.Build(scratch, catalog);

    /// <summary>What every start after the first does: sizes, then hashes in parallel.</summary>
    [Benchmark]
    public bool VerifyMadePack() => PackVerifier.Check(made, catalog).IsComplete;

    /// <summary>A fresh loader each time, so its cache does not answer: find, check the path, read the PNG's header.</summary>
    [Benchmark]
    public int LoadOneLayerTexture() => new Resources(made).LoadTexture(Layer).Width;
}
