/*
 * Yields two jobs that draw PNG files: one for the window icon, banner and small ad pieces, the
 * other for the card of the house ad video. A job pairs the paths it declares with a callback that
 * draws them, so enumerating the jobs draws nothing; pixels are made only when a callback is
 * invoked. The path constants and JellyPath feed both the declarations and the returned files,
 * which keeps the two in step. The shapes and sizes come from AppIcon, HouseAds and HouseAdVideo.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Text;

namespace FiveDays.Assets.Screens;

/// <summary>The window icon and the house ads: the banner, the video's frame and the wait's spinner in one job, the video's card in another.</summary>
public sealed class BrandProducer : IAssetProducer
{
    /// <summary>
    /// The paths can be constants because their parts are compile-time constants too; the extension
    /// is joined on here, so the AssetPaths values carry none.
    /// </summary>
    public const string IconPath = AssetPaths.Icon + AssetPaths.Png;
    public const string BannerPath = AssetPaths.Banner + AssetPaths.Png;
    public const string PillPath = AssetPaths.VideoPill + AssetPaths.Png;
    public const string BadgePath = AssetPaths.VideoBadge + AssetPaths.Png;
    public const string ClosePath = AssetPaths.VideoClose + AssetPaths.Png;
    public const string WaitHeartPath = AssetPaths.WaitHeart + AssetPaths.Png;
    /// <summary>
    /// From here on the paths belong to the second job. A new card piece needs its constant, an
    /// entry in CardPaths and an AssetFile in that job's callback, or the declared and returned
    /// files differ.
    /// </summary>
    public const string CardBackPath = AssetPaths.VideoBack + AssetPaths.Png;
    public const string CardLogoPath = AssetPaths.VideoLogo + AssetPaths.Png;
    public const string CardCopyPath = AssetPaths.VideoCopy + AssetPaths.Png;
    public const string CardButtonPath = AssetPaths.VideoButton + AssetPaths.Png;
    public const string CardTagPath = AssetPaths.VideoTag + AssetPaths.Png;
    public const string BoardPath = AssetPaths.VideoBoard + AssetPaths.Png;
    public const string MascotPath = AssetPaths.VideoMascot + AssetPaths.Png;
    public const string BubblePath = AssetPaths.VideoBubble + AssetPaths.Png;
    public const string SparklePath = AssetPaths.VideoSparkle + AssetPaths.Png;

    /// <summary>The files of the video's card, the advertised game's pieces.</summary>
    public static IReadOnlyList<string> CardPaths { get; } =
    [
        CardBackPath, CardLogoPath, CardCopyPath, CardButtonPath, CardTagPath, BoardPath, MascotPath, BubblePath, SparklePath,
        .. Enumerable.Range(0, HouseAdVideo.JellyColours).Select(JellyPath),
    ];

    /// <summary>
    /// Builds the path for a zero-based colour index. CardPaths and the card job both call it for 0
    /// to JellyColours - 1, so changing that count changes the declared paths and the drawn files
    /// together.
    /// </summary>
    public static string JellyPath(int colour) => AssetPaths.VideoJelly(colour) + AssetPaths.Png;

    public IEnumerable<AssetJob> Jobs()
    {
        // The six declared paths are repeated in the callback in the same order, and both lists
        // must change together.
        yield return new AssetJob("icon, banner, video frame and wait spinner", [IconPath, BannerPath, PillPath, BadgePath, ClosePath, WaitHeartPath], () =>
        {
            // Created inside the callback, so it exists only while this job runs. The banner and
            // the badge draw with it, and their pictures are finished before it is disposed on
            // return.
            using var lettering = new Lettering();
            return
            [
                new AssetFile(IconPath, Png.Draw(AppIcon.Size, AppIcon.Size, canvas => AppIcon.Draw(canvas))),
                new AssetFile(BannerPath, Png.Draw(HouseAds.BannerWidth, HouseAds.BannerHeight, canvas => HouseAds.DrawBanner(canvas, lettering))),
                new AssetFile(PillPath, Png.Draw(HouseAds.PillWidth, HouseAds.PillHeight, HouseAds.DrawPill)),
                new AssetFile(BadgePath, Png.Draw(HouseAds.BadgeWidth, HouseAds.BadgeHeight, canvas => HouseAds.DrawBadge(canvas, lettering))),
                new AssetFile(ClosePath, Png.Draw(HouseAds.CloseSize, HouseAds.CloseSize, HouseAds.DrawClose)),
                new AssetFile(WaitHeartPath, Png.Draw(HouseAds.WaitHeartSize, HouseAds.WaitHeartSize, HouseAds.DrawWaitHeart)),
            ];
        }) { Cost = 3 };
        // Declares a copy of CardPaths, whose order the returned list follows: nine fixed pieces,
        // then the jellies by colour index.
        yield return new AssetJob("house ad video card", [.. CardPaths], () =>
        {
            // This job opens its own lettering instead of sharing the other job's, so neither
            // callback depends on the other having run or still being alive. The logo, copy,
            // button and tag use it.
            using var lettering = new Lettering();
            return
            [
                new AssetFile(CardBackPath, Png.Draw(HouseAdVideo.CardWidth, HouseAdVideo.CardHeight, HouseAdVideo.DrawBack)),
                new AssetFile(CardLogoPath, Png.Draw(HouseAdVideo.LogoWidth, HouseAdVideo.LogoHeight, canvas => HouseAdVideo.DrawLogo(canvas, lettering))),
                new AssetFile(CardCopyPath, Png.Draw(HouseAdVideo.CopyWidth, HouseAdVideo.CopyHeight, canvas => HouseAdVideo.DrawCopy(canvas, lettering))),
                new AssetFile(CardButtonPath, Png.Draw(HouseAdVideo.ButtonWidth, HouseAdVideo.ButtonHeight, canvas => HouseAdVideo.DrawButton(canvas, lettering))),
                new AssetFile(CardTagPath, Png.Draw(HouseAdVideo.TagWidth, HouseAdVideo.TagHeight, canvas => HouseAdVideo.DrawTag(canvas, lettering))),
                new AssetFile(BoardPath, Png.Draw(HouseAdVideo.BoardWidth, HouseAdVideo.BoardHeight, HouseAdVideo.DrawBoard)),
                new AssetFile(MascotPath, Png.Draw(HouseAdVideo.MascotWidth, HouseAdVideo.MascotHeight, HouseAdVideo.DrawMascot)),
                new AssetFile(BubblePath, Png.Draw(HouseAdVideo.BubbleSize, HouseAdVideo.BubbleSize, HouseAdVideo.DrawBubble)),
                new AssetFile(SparklePath, Png.Draw(HouseAdVideo.SparkleSize, HouseAdVideo.SparkleSize, HouseAdVideo.DrawSparkle)),
                .. Enumerable.Range(0, HouseAdVideo.JellyColours).Select(colour =>
                    new AssetFile(JellyPath(colour), Png.Draw(HouseAdVideo.JellySize, HouseAdVideo.JellySize, canvas => HouseAdVideo.DrawJelly(canvas, colour)))),
            ];
        }) { Cost = 6 };
    }
}
