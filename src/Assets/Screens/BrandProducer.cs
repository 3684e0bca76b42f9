using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Text;

namespace FiveDays.Assets.Screens;

/// <summary>The window icon and the house ads; the video card paints the title scene again, so it has a job of its own.</summary>
public sealed class BrandProducer : IAssetProducer
{
    public const string IconPath = "RawDate/png/UI/icon.png";
    public const string BannerPath = "RawDate/png/UI/Ad/banner.png";
    public const string CardPath = "RawDate/png/UI/Ad/video.png";

    public IEnumerable<AssetJob> Jobs()
    {
        yield return new AssetJob("icon and banner", [IconPath, BannerPath], () =>
        {
            using var lettering = new Lettering();
            return
            [
                new AssetFile(IconPath, Png.Draw(AppIcon.Size, AppIcon.Size, canvas => AppIcon.Draw(canvas))),
                new AssetFile(BannerPath, Png.Draw(HouseAds.BannerWidth, HouseAds.BannerHeight, canvas => HouseAds.DrawBanner(canvas, lettering))),
            ];
        });
        yield return new AssetJob("house ad video card", [CardPath], () =>
        {
            using var lettering = new Lettering();
            return [new AssetFile(CardPath, Png.Draw(HouseAds.CardWidth, HouseAds.CardHeight, canvas => HouseAds.DrawCard(canvas, lettering)))];
        });
    }
}
