using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Text;

namespace FiveDays.Assets.Screens;

/// <summary>The native ad's main image and its panel; the image paints the title scene again, so it has a job of its own.</summary>
public sealed class NativeAdProducer : IAssetProducer
{
    public const string ImagePath = AssetPaths.NativeAdImage + AssetPaths.Png;
    public const string PanelPath = AssetPaths.NativeAdPanel + AssetPaths.Png;

    public IEnumerable<AssetJob> Jobs()
    {
        yield return new AssetJob("native ad image", [ImagePath], () =>
        {
            using var lettering = new Lettering();
            return [new AssetFile(ImagePath, Png.Draw(NativeAdArt.ImageWidth, NativeAdArt.ImageHeight, canvas => NativeAdArt.DrawImage(canvas, lettering)))];
        }) { Cost = 6 };
        yield return new AssetJob("native ad panel", [PanelPath], () =>
            [new AssetFile(PanelPath, Png.Draw(NativeAdArt.PanelWidth, NativeAdArt.PanelHeight, NativeAdArt.DrawPanel))]);
    }
}
