using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Text;

namespace FiveDays.Assets.Screens;

/// <summary>Every button picture of the game, labelled where the label never changes.</summary>
public sealed class ButtonProducer : IAssetProducer
{
    public const string AnswerPath = AssetPaths.AnswerButton + AssetPaths.Png;
    public const int AnswerWidth = 520;
    public const int AnswerHeight = 150;

    /// <summary>The labelled buttons: file name, size, colours, label and pictogram.</summary>
    public static readonly (string Name, int Width, int Height, ButtonStyle Style, string Label, Icon Icon)[] Buttons =
    [
        ("start", 640, 190, ButtonStyle.Rose, "はじめる", Icon.Heart),
        ("gallery", 640, 190, ButtonStyle.Lavender, "ギャラリー", Icon.Album),
        ("privacy", 600, 124, ButtonStyle.Cream, "プライバシーポリシー", Icon.Shield),
        ("favorite", 480, 160, ButtonStyle.Rose, "お気に入り", Icon.Heart),
        ("share", 480, 160, ButtonStyle.Sky, "シェア", Icon.Share),
        ("retry", 480, 160, ButtonStyle.Mint, "もう一度", Icon.Retry),
        ("back", 480, 160, ButtonStyle.Cream, "もどる", Icon.Back),
        ("delete", 480, 160, ButtonStyle.Coral, "削除", Icon.Trash),
        ("yes", 380, 140, ButtonStyle.Rose, "はい", Icon.None),
        ("no", 380, 140, ButtonStyle.Lavender, "いいえ", Icon.None),
        ("close", 380, 140, ButtonStyle.Cream, "とじる", Icon.Close),
        ("blank", 380, 140, ButtonStyle.Rose, "", Icon.None),
        ("gear", 150, 150, ButtonStyle.Cream, "", Icon.Gear),
    ];

    public static string PackPath(string name) => AssetPaths.Button(name) + AssetPaths.Png;

    public IEnumerable<AssetJob> Jobs()
    {
        foreach (var half in new[] { Buttons[..6], Buttons[6..] })
        {
            yield return new AssetJob($"buttons {half[0].Name}-{half[^1].Name}", half.Select(b => PackPath(b.Name)).ToArray(), () =>
            {
                using var lettering = new Lettering();
                return half.Select(b => new AssetFile(PackPath(b.Name),
                    Png.Draw(b.Width, b.Height, canvas => ButtonArt.Draw(canvas, lettering, b.Width, b.Height, b.Style, b.Label, b.Icon)))).ToArray();
            }) { Cost = 2 };
        }
        yield return new AssetJob("answer button", [AnswerPath], () => [new AssetFile(AnswerPath, Png.Draw(AnswerWidth, AnswerHeight, canvas => ButtonArt.DrawAnswer(canvas, AnswerWidth, AnswerHeight)))]);
    }
}
