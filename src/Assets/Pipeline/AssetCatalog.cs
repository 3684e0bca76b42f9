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

    /// <summary>The jobs of every producer of the generator, ordered by the producers' full type names.</summary>
    public static AssetCatalog Discover() => new(GeneratorVersion.Current, Producers().SelectMany(producer => producer.Jobs()));

    /// <summary>
    /// Every producer of the generator, named here rather than found by reflection so a trimmed
    /// build keeps them all; a test checks that none is missing.
    /// </summary>
    public static IReadOnlyList<IAssetProducer> Producers() => new IAssetProducer[]
    {
        new Backgrounds.BackgroundProducer(),
        new Backgrounds.DateSheetProducer(),
        new Heroine.AccessoryProducer(),
        new Heroine.BodyProducer(),
        new Heroine.ClothesProducer(),
        new Heroine.FaceSheetProducer(),
        new Heroine.HairProducer(),
        new Screens.BrandProducer(),
        new Screens.ButtonProducer(),
        new Screens.FadeMaskProducer(),
        new Screens.NativeAdProducer(),
        new Screens.SettingsProducer(),
        new Screens.ShareSheetProducer(),
        new Screens.TitleProducer(),
        new Screens.WindowProducer(),
        new Sounds.SoundProducer(),
        new Text.CommentProducer(),
        new Text.NamePlateProducer(),
        new Text.TableProducer(),
    }.OrderBy(producer => producer.GetType().FullName, StringComparer.Ordinal).ToArray();
}
