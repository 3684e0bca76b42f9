using System.Collections.Concurrent;
using System.Text;
using FiveDays.Assets.Pipeline;

namespace FiveDays.Tests.Startup;

/// <summary>A small pack of text files whose jobs count their runs; some may wait for a gate.</summary>
internal sealed class CountingCatalog
{
    private readonly ConcurrentDictionary<string, int> runs = new();

    public ManualResetEventSlim Gate { get; } = new(initialState: true);

    public int Runs(string job) => runs.GetValueOrDefault(job);

    public int TotalRuns => runs.Values.Sum();

    /// <summary>Jobs "one" to "four"; the last <paramref name="gated"/> wait for <see cref="Gate"/>.</summary>
    public AssetCatalog Catalog(int gated = 0)
    {
        string[] names = ["one", "two", "three", "four"];
        return new AssetCatalog("fake01", names.Select((name, i) => Job(name, waits: i >= names.Length - gated)));
    }

    private AssetJob Job(string name, bool waits)
    {
        var path = $"RawDate/fake/{name}.txt";
        return new AssetJob(name, [path], () =>
        {
            if (waits)
            {
                Gate.Wait();
            }
            runs.AddOrUpdate(name, 1, (_, count) => count + 1);
            return [new AssetFile(path, Encoding.UTF8.GetBytes($"{name}\n"))];
        });
    }
}
