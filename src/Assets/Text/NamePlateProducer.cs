using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Text;

/// <summary>The 150 name pictures; picture n shows row n − 1 of the name table.</summary>
public sealed class NamePlateProducer : IAssetProducer
{
    public const int Count = 150;
    private const int PerJob = 10;

    /// <summary>The game pads picture numbers to three digits below 100 and to four from 100 on.</summary>
    public static string PackPath(int picture) => AssetPaths.NamePlate(picture) + AssetPaths.Png;

    public IEnumerable<AssetJob> Jobs()
    {
        for (var first = 1; first <= Count; first += PerJob)
        {
            var pictures = Enumerable.Range(first, Math.Min(PerJob, Count - first + 1)).ToArray();
            yield return new AssetJob($"name plates {pictures[0]}-{pictures[^1]}", pictures.Select(PackPath).ToArray(), () => Make(pictures)) { Cost = 4 };
        }
    }

    private static IReadOnlyList<AssetFile> Make(int[] pictures)
    {
        var rows = NameRow.Load();
        using var lettering = new Lettering();
        return pictures.Select(picture => new AssetFile(PackPath(picture), NamePlate.Render(lettering, rows[picture - 1]))).ToArray();
    }
}
