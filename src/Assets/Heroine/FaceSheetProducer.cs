using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Heroine;

/// <summary>The two sprite sheets of eyes, brows and mouths, one job each.</summary>
public sealed class FaceSheetProducer : IAssetProducer
{
    public IEnumerable<AssetJob> Jobs()
    {
        yield return Job(1, FaceSheets.First);
        yield return Job(2, FaceSheets.Second);
    }

    private static AssetJob Job(int number, Func<SheetBuilder> sheet)
    {
        var outputs = sheet().Outputs;
        return new AssetJob(Paths.Sheet(number), outputs, () => sheet().Build()) { Cost = 3 };
    }
}
