using System.Collections.Concurrent;
using System.Text;
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Tests.Pipeline;

/// <summary>Small jobs that make text files and count how often each one ran.</summary>
internal sealed class CountingJobs
{
    private readonly ConcurrentDictionary<string, int> runs = new();

    /// <summary>Three jobs: "a" makes one file, "b" two in a sub-folder, "c" one.</summary>
    public AssetCatalog Catalog(string version = "test01") => new(version,
    [
        Job("a", "a.txt"),
        Job("b", "deep/b1.txt", "deep/b2.txt"),
        Job("c", "c.txt"),
    ]);

    public int Runs(string job) => runs.GetValueOrDefault(job);

    public IReadOnlyDictionary<string, int> AllRuns => runs;

    public AssetJob Job(string name, params string[] outputs) => new(name, outputs, () =>
    {
        runs.AddOrUpdate(name, 1, (_, count) => count + 1);
        return outputs.Select(path => new AssetFile(path, Encoding.UTF8.GetBytes($"made by {name} for {path}\n"))).ToArray();
    });
}
