using System.Reflection;
using FiveDays.Engine.Content;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// Every job of a pack, checked before any runs: each output has a plain pack path and belongs to
/// exactly one job, so jobs can run in parallel without two of them writing the same file.
/// </summary>
public sealed class AssetCatalog
{
    public AssetCatalog(string version, IEnumerable<AssetJob> jobs)
    {
        Version = version;
        Jobs = jobs.ToArray();
        var owners = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var job in Jobs)
        {
            if (job.Outputs.Count == 0)
            {
                throw new AssetPackException($"job '{job.Name}' declares no output");
            }
            foreach (var output in job.Outputs)
            {
                if (AssetPath.Problem(output) is { } problem)
                {
                    throw new AssetPackException($"job '{job.Name}' declares the output '{output}', which is refused: {problem}");
                }
                if (output.Equals(PackManifest.FileName, StringComparison.OrdinalIgnoreCase))
                {
                    throw new AssetPackException($"job '{job.Name}' declares '{output}', the name of the pack's manifest");
                }
                // Case-blind, so a pack made on Linux still works on the file systems of Windows and macOS.
                if (!owners.TryAdd(output, job.Name))
                {
                    throw new AssetPackException($"'{output}' is declared by two jobs: '{owners[output]}' and '{job.Name}'");
                }
            }
        }
        OutputCount = owners.Count;
    }

    /// <summary>The generator version the pack is made by; it names the pack's folder in the cache.</summary>
    public string Version { get; }

    public IReadOnlyList<AssetJob> Jobs { get; }

    public int OutputCount { get; }

    /// <summary>The jobs of every producer in the generator, ordered by the producers' full type names.</summary>
    public static AssetCatalog Discover() => new(GeneratorVersion.Current, DiscoverJobs(typeof(AssetCatalog).Assembly));

    /// <summary>Every non-abstract producer with a public parameterless constructor in <paramref name="assembly"/>.</summary>
    public static IReadOnlyList<IAssetProducer> Producers(Assembly assembly) => assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false } && typeof(IAssetProducer).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is { IsPublic: true })
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .Select(type => (IAssetProducer)Activator.CreateInstance(type)!)
        .ToArray();

    private static IEnumerable<AssetJob> DiscoverJobs(Assembly assembly) => Producers(assembly).SelectMany(producer => producer.Jobs());
}
