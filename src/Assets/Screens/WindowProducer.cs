/*
 * Draws the window pictures as PNG files, grouped into two jobs. Jobs only describes the work:
 * each job carries its output paths and a delegate, and drawing starts when that delegate runs.
 * The delegate opens one Lettering, passes it to the group's pictures and returns the finished
 * files.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>The window pictures: message, notice, offers, the heroine view's card and ribbon, dialog frames and veils.</summary>
public sealed class WindowProducer : IAssetProducer
{
    public const string Folder = "RawDate/png/UI/Window/";

    /// <summary>
    /// Both the declared paths and the produced files get their names here, so they agree: "gray"
    /// becomes "RawDate/png/UI/Window/gray.png".
    /// </summary>
    public static string PackPath(string name) => Folder + name + ".png";

    public IEnumerable<AssetJob> Jobs()
    {
        // The names after the lambda repeat those given to Picture; a picture added, renamed or
        // removed must change in both places, or the job declares different files from those it
        // makes.
        yield return Job("story windows", 6, lettering =>
        [
            Picture("message", GameWindows.MessageWidth, GameWindows.MessageHeight, canvas => GameWindows.DrawMessage(canvas)),
            Picture("page_mark", GameWindows.PageMarkSize, GameWindows.PageMarkSize, canvas => GameWindows.DrawPageMark(canvas)),
            Picture("notice", GameWindows.NoticeWidth, GameWindows.NoticeHeight, canvas => GameWindows.DrawNotice(canvas, lettering)),
            Picture("offer_slot", GameWindows.OfferWidth, GameWindows.OfferHeight,
                canvas => GameWindows.DrawOffer(canvas, lettering, "保存枠をふやそう", Icon.Heart, "動画を見ると、", "お気に入りの保存枠が1つ増えます")),
            Picture("offer_retry", GameWindows.OfferWidth, GameWindows.OfferHeight,
                canvas => GameWindows.DrawOffer(canvas, lettering, "もう一度あそぶ？", Icon.Retry, "動画を見ると、", "今日もう一度あそべます")),
        ], "message", "page_mark", "notice", "offer_slot", "offer_retry");
        yield return Job("heroine view and dialogs", 5, lettering =>
        [
            Picture("profile", HeroineWindows.ProfileWidth, HeroineWindows.ProfileHeight, canvas => HeroineWindows.DrawProfile(canvas, lettering)),
            Picture("ribbon", HeroineWindows.RibbonWidth, HeroineWindows.RibbonHeight, HeroineWindows.DrawRibbon),
            Picture("dialog_yes", DialogFrames.Width, DialogFrames.Height, canvas => DialogFrames.Draw(canvas, DialogFrames.OneButton)),
            Picture("dialog_yesno", DialogFrames.Width, DialogFrames.Height, canvas => DialogFrames.Draw(canvas, DialogFrames.TwoButtons)),
            Picture("gray", DialogFrames.VeilWidth, DialogFrames.VeilHeight, DialogFrames.DrawGray),
            Picture("white", DialogFrames.VeilWidth, DialogFrames.VeilHeight, DialogFrames.DrawWhite),
        ], "profile", "ribbon", "dialog_yes", "dialog_yesno", "gray", "white");
    }

    private static AssetJob Job(string name, double cost, Func<Lettering, AssetFile[]> make, params string[] pictures) =>
        new(name, pictures.Select(PackPath).ToArray(), () =>
        {
            // The lettering is disposed as soon as make returns. That works because make builds a
            // whole array, with each picture already drawn; a lazy sequence would draw with a
            // disposed lettering.
            using var lettering = new Lettering();
            return make(lettering);
        }) { Cost = cost };

    /// <summary>
    /// Png.Draw is called here and now, not deferred, so call this only from inside a job's
    /// delegate.
    /// </summary>
    private static AssetFile Picture(string name, int width, int height, Action<SKCanvas> draw) => new(PackPath(name), Png.Draw(width, height, draw));
}
