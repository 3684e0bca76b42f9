using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Text;

namespace FiveDays.Assets.Screens;

/// <summary>The window icon and the house ads; the video's back paints the title scene again, so it has a job of its own.</summary>
public sealed class BrandProducer : IAssetProducer
{
    public const string IconPath = AssetPaths.Icon + AssetPaths.Png;
    public const string BannerPath = AssetPaths.Banner + AssetPaths.Png;
    public const string CardBackPath = AssetPaths.VideoBack + AssetPaths.Png;
    public const string CardLogoPath = AssetPaths.VideoLogo + AssetPaths.Png;
    public const string CardCopyPath = AssetPaths.VideoCopy + AssetPaths.Png;
    public const string CardButtonPath = AssetPaths.VideoButton + AssetPaths.Png;
    public const string CardTagPath = AssetPaths.VideoTag + AssetPaths.Png;
    public const string PillPath = AssetPaths.VideoPill + AssetPaths.Png;
    public const string BadgePath = AssetPaths.VideoBadge + AssetPaths.Png;
    public const string ClosePath = AssetPaths.VideoClose + AssetPaths.Png;
    public const string PetalPath = AssetPaths.VideoPetal + AssetPaths.Png;

    public IEnumerable<AssetJob> Jobs()
    {
        yield return new AssetJob("icon, banner and video pieces", [IconPath, BannerPath, CardLogoPath, CardCopyPath, CardButtonPath, CardTagPath, PillPath, BadgePath, ClosePath, PetalPath], () =>
        {
            using var lettering = new Lettering();
            return
            [
                new AssetFile(IconPath, Png.Draw(AppIcon.Size, AppIcon.Size, canvas => AppIcon.Draw(canvas))),
                new AssetFile(BannerPath, Png.Draw(HouseAds.BannerWidth, HouseAds.BannerHeight, canvas => HouseAds.DrawBanner(canvas, lettering))),
                new AssetFile(CardLogoPath, Png.Draw(HouseAds.LogoWidth, HouseAds.LogoHeight, canvas => HouseAds.DrawCardLogo(canvas, lettering))),
                new AssetFile(CardCopyPath, Png.Draw(HouseAds.CopyWidth, HouseAds.CopyHeight, canvas => HouseAds.DrawCardCopy(canvas, lettering))),
                new AssetFile(CardButtonPath, Png.Draw(HouseAds.ButtonWidth, HouseAds.ButtonHeight, canvas => HouseAds.DrawCardButton(canvas, lettering))),
                new AssetFile(CardTagPath, Png.Draw(HouseAds.TagWidth, HouseAds.TagHeight, canvas => HouseAds.DrawCardTag(canvas, lettering))),
                new AssetFile(PillPath, Png.Draw(HouseAds.PillWidth, HouseAds.PillHeight, HouseAds.DrawPill)),
                new AssetFile(BadgePath, Png.Draw(HouseAds.BadgeWidth, HouseAds.BadgeHeight, canvas => HouseAds.DrawBadge(canvas, lettering))),
                new AssetFile(ClosePath, Png.Draw(HouseAds.CloseSize, HouseAds.CloseSize, HouseAds.DrawClose)),
                new AssetFile(PetalPath, Png.Draw(HouseAds.PetalSize, HouseAds.PetalSize, HouseAds.DrawPetal)),
            ];
        }) { Cost = 4 };
        yield return new AssetJob("house ad video back", [CardBackPath], () =>
        {
            using var lettering = new Lettering();
            return [new AssetFile(CardBackPath, Png.Draw(HouseAds.CardWidth, HouseAds.CardHeight, canvas => HouseAds.DrawCardBack(canvas, lettering)))];
        }) { Cost = 15 };
    }
}
