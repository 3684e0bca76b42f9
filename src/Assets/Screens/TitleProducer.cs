/*
 * Offers two independent jobs, one painting the whole title scene through TitleBackdrop and one
 * the logo through TitleLogo, each to its own PNG file at the size its art class declares.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Text;

namespace FiveDays.Assets.Screens;

/// <summary>The title's back picture and its logo, one job each since the back picture is the largest.</summary>
public sealed class TitleProducer : IAssetProducer
{
    public const string BackPath = AssetPaths.TitleBack + AssetPaths.Png;
    public const string LogoPath = AssetPaths.TitleLogo + AssetPaths.Png;

    public IEnumerable<AssetJob> Jobs()
    {
        yield return new AssetJob("title back", [BackPath], () =>
        {
            // Each job opens its own Lettering and disposes it after drawing, so neither relies on
            // the other having run.
            using var lettering = new Lettering();
            return [new AssetFile(BackPath, Png.Draw(TitleBackdrop.Width, TitleBackdrop.Height, canvas => TitleBackdrop.Draw(canvas, lettering)))];
        }) { Cost = 18 };
        yield return new AssetJob("title logo", [LogoPath], () =>
        {
            using var lettering = new Lettering();
            return [new AssetFile(LogoPath, Png.Draw(TitleLogo.Width, TitleLogo.Height, canvas => TitleLogo.Draw(canvas, lettering)))];
        }) { Cost = 3 };
    }
}
