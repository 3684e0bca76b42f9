/*
 * Groups the game's window pictures into two jobs, each drawing several PNG files in one run.
 * Enumerating the jobs draws nothing: each carries the pack paths it will produce and a delegate
 * that renders them when invoked. Inside that delegate, one lettering object serves the whole
 * batch, and each picture is drawn at the size its drawing class declares.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>The window pictures: message, notice, offers, the heroine view's card and ribbon, dialog frames and veils.</summary>
public sealed class WindowProducer : IAssetProducer
{
    /// <summary>
    /// Both the declared outputs and the finished files get their names here, so the two agree as
    /// long as they start from the same window path.
    /// </summary>
    public static string PackPath(string window) => window + AssetPaths.Png;

    public IEnumerable<AssetJob> Jobs()
    {
        // The names after the array repeat its pictures by hand; a window added or removed must
        // change in both places.
        yield return Job("story windows", 6, lettering =>
        [
            Picture(AssetPaths.MessageWindow, GameWindows.MessageWidth, GameWindows.MessageHeight, canvas => GameWindows.DrawMessage(canvas)),
            Picture(AssetPaths.PageMark, GameWindows.PageMarkSize, GameWindows.PageMarkSize, canvas => GameWindows.DrawPageMark(canvas)),
            Picture(AssetPaths.NoticeWindow, GameWindows.NoticeWidth, GameWindows.NoticeHeight, canvas => GameWindows.DrawNotice(canvas, lettering)),
            Picture(AssetPaths.SlotOfferWindow, GameWindows.OfferWidth, GameWindows.OfferHeight,
                canvas => GameWindows.DrawOffer(canvas, lettering, "保存枠をふやそう", Icon.Heart, "動画を見ると、", "お気に入りの保存枠が1つ増えます")),
            Picture(AssetPaths.RetryOfferWindow, GameWindows.OfferWidth, GameWindows.OfferHeight,
                canvas => GameWindows.DrawOffer(canvas, lettering, "もう一度あそぶ？", Icon.Retry, "動画を見ると、", "今日もう一度あそべます")),
        ], AssetPaths.MessageWindow, AssetPaths.PageMark, AssetPaths.NoticeWindow, AssetPaths.SlotOfferWindow, AssetPaths.RetryOfferWindow);
        // Both dialog frames share one size and differ only in the button argument; frames, ribbon
        // and veils are drawn without the lettering.
        yield return Job("heroine view and dialogs", 5, lettering =>
        [
            Picture(AssetPaths.ProfileCard, HeroineWindows.ProfileWidth, HeroineWindows.ProfileHeight, canvas => HeroineWindows.DrawProfile(canvas, lettering)),
            Picture(AssetPaths.ProfileRibbon, HeroineWindows.RibbonWidth, HeroineWindows.RibbonHeight, HeroineWindows.DrawRibbon),
            Picture(AssetPaths.YesDialogFrame, DialogFrames.Width, DialogFrames.Height, canvas => DialogFrames.Draw(canvas, DialogFrames.OneButton)),
            Picture(AssetPaths.YesNoDialogFrame, DialogFrames.Width, DialogFrames.Height, canvas => DialogFrames.Draw(canvas, DialogFrames.TwoButtons)),
            Picture(AssetPaths.GrayVeil, DialogFrames.VeilWidth, DialogFrames.VeilHeight, DialogFrames.DrawGray),
            Picture(AssetPaths.WhiteVeil, DialogFrames.VeilWidth, DialogFrames.VeilHeight, DialogFrames.DrawWhite),
        ], AssetPaths.ProfileCard, AssetPaths.ProfileRibbon, AssetPaths.YesDialogFrame, AssetPaths.YesNoDialogFrame, AssetPaths.GrayVeil, AssetPaths.WhiteVeil);
    }

    private static AssetJob Job(string name, double cost, Func<Lettering, AssetFile[]> make, params string[] pictures) =>
        new(name, pictures.Select(PackPath).ToArray(), () =>
        {
            // Created per run and disposed on return, which works because the array is filled, and
            // so every picture drawn, before make returns.
            using var lettering = new Lettering();
            return make(lettering);
        }) { Cost = cost };

    private static AssetFile Picture(string window, int width, int height, Action<SKCanvas> draw) => new(PackPath(window), Png.Draw(width, height, draw));
}
