/*
 * Turns the Buttons table into PNG files through three jobs: two that each draw a part of the
 * table with ButtonArt.Draw, and one for the answer card, which has no fixed label. Jobs only
 * describes the work; drawing happens when a job's callback is invoked.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Text;

namespace FiveDays.Assets.Screens;

/// <summary>Every button picture of the game, labelled where the label never changes.</summary>
public sealed class ButtonProducer : IAssetProducer
{
    public const string AnswerPath = AssetPaths.AnswerButton + AssetPaths.Png;
    /// <summary>
    /// With a height of 150, ButtonArt.Face gives a face from (8, 6) to (512, 127), which is 504 by
    /// 121; the lip and shadow fill the rest below.
    /// </summary>
    public const int AnswerWidth = 520;
    public const int AnswerHeight = 150;

    /// <summary>The labelled buttons: game path, size, colours, label and pictogram.</summary>
    public static readonly (string Picture, int Width, int Height, ButtonStyle Style, string Label, Icon Icon)[] Buttons =
    [
        (AssetPaths.StartButton, 640, 190, ButtonStyle.Rose, "はじめる", Icon.Heart),
        (AssetPaths.GalleryButton, 640, 190, ButtonStyle.Lavender, "ギャラリー", Icon.Album),
        (AssetPaths.PrivacyButton, 600, 124, ButtonStyle.Cream, "プライバシーポリシー", Icon.Shield),
        (AssetPaths.FavoriteButton, 480, 160, ButtonStyle.Rose, "お気に入り", Icon.Heart),
        (AssetPaths.ShareButton, 480, 160, ButtonStyle.Sky, "シェア", Icon.Share),
        (AssetPaths.RetryButton, 480, 160, ButtonStyle.Mint, "もう一度", Icon.Retry),
        (AssetPaths.BackButton, 480, 160, ButtonStyle.Cream, "もどる", Icon.Back),
        (AssetPaths.DeleteButton, 480, 160, ButtonStyle.Coral, "削除", Icon.Trash),
        (AssetPaths.YesButton, 380, 140, ButtonStyle.Rose, "はい", Icon.None),
        (AssetPaths.NoButton, 380, 140, ButtonStyle.Lavender, "いいえ", Icon.None),
        (AssetPaths.CloseButton, 380, 140, ButtonStyle.Cream, "とじる", Icon.Close),
        (AssetPaths.BlankButton, 380, 140, ButtonStyle.Rose, "", Icon.None),
        (AssetPaths.GearButton, 150, 150, ButtonStyle.Cream, "", Icon.Gear),
    ];

    private static string PackPath(string picture) => picture + AssetPaths.Png;

    /// <summary>
    /// Cuts off as many characters as the AssetPaths.Buttons prefix has, without checking that they
    /// match, so table pictures must lie under that prefix. Used only for job names.
    /// </summary>
    private static string FileName(string picture) => picture[AssetPaths.Buttons.Length..];

    public IEnumerable<AssetJob> Jobs()
    {
        // Splits the 13 rows into 6 and 7: the first part ends at the retry button, the second
        // starts at the back button. Rows added at the end join the second part.
        foreach (var half in new[] { Buttons[..6], Buttons[6..] })
        {
            // The callback captures this iteration's own half, so a job run after the loop has
            // moved on still draws its own rows.
            yield return new AssetJob($"buttons {FileName(half[0].Picture)}-{FileName(half[^1].Picture)}", half.Select(b => PackPath(b.Picture)).ToArray(), () =>
            {
                using var lettering = new Lettering();
                // ToArray forces the lazy Select to draw before the lettering is disposed;
                // returning the bare query would draw with a disposed object.
                return half.Select(b => new AssetFile(PackPath(b.Picture),
                    Png.Draw(b.Width, b.Height, canvas => ButtonArt.Draw(canvas, lettering, b.Width, b.Height, b.Style, b.Label, b.Icon)))).ToArray();
            }) { Cost = 2 };
        }
        // Needs no lettering, since the card carries no text. The same width and height go to the
        // picture and to DrawAnswer, which places the face from them.
        yield return new AssetJob("answer button", [AnswerPath], () => [new AssetFile(AnswerPath, Png.Draw(AnswerWidth, AnswerHeight, canvas => ButtonArt.DrawAnswer(canvas, AnswerWidth, AnswerHeight)))]);
    }
}
