using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Screens;

/// <summary>The two fade masks, a wipe and a heart iris.</summary>
public sealed class FadeMaskProducer : IAssetProducer
{
    public const string WipePath = AssetPaths.FadeWipe + AssetPaths.Png;
    public const string IrisPath = AssetPaths.FadeIris + AssetPaths.Png;

    public IEnumerable<AssetJob> Jobs()
    {
        yield return new AssetJob("fade wipe", [WipePath], () => [new AssetFile(WipePath, FadeMasks.Wipe())]);
        // Every pixel of the iris searches for its place on the heart curve.
        yield return new AssetJob("fade iris", [IrisPath], () => [new AssetFile(IrisPath, FadeMasks.Iris())]) { Cost = 13 };
    }
}
