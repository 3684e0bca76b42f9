/*
 * Offers one job that paints the share sheet's window and a button for every row of Targets. The
 * table drives both the declared output paths and the files returned, so a new row adds its button
 * to both without further edits. DrawSheet paints the window from WindowArt's pieces, while the
 * buttons go straight to ButtonArt.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>The share sheet's window and its four target buttons.</summary>
public sealed class ShareSheetProducer : IAssetProducer
{
    public const int SheetWidth = 1000;
    public const int SheetHeight = 1000;
    public const int ButtonWidth = 430;
    public const int ButtonHeight = 160;

    /// <summary>The targets: game path, colours, label and pictogram.</summary>
    public static readonly (string Picture, ButtonStyle Style, string Label, Icon Icon)[] Targets =
    [
        (AssetPaths.ShareSave, ButtonStyle.Rose, "画像を保存", Icon.Heart),
        (AssetPaths.ShareCopy, ButtonStyle.Sky, "文章をコピー", Icon.Share),
        (AssetPaths.ShareFolder, ButtonStyle.Mint, "フォルダを開く", Icon.Album),
        (AssetPaths.ShareCancel, ButtonStyle.Cream, "キャンセル", Icon.Close),
    ];

    private static string PackPath(string picture) => picture + AssetPaths.Png;

    public IEnumerable<AssetJob> Jobs()
    {
        // The sheet comes first and the buttons follow in table order, the same order in which the
        // delegate returns its files.
        string[] outputs = [PackPath(AssetPaths.ShareSheet), .. Targets.Select(t => PackPath(t.Picture))];
        yield return new AssetJob("share sheet", outputs, () =>
        {
            using var lettering = new Lettering();
            // Select is lazy, but the spread runs it to the end here, so the buttons are drawn
            // while lettering is still open.
            return
            [
                new AssetFile(PackPath(AssetPaths.ShareSheet), Png.Draw(SheetWidth, SheetHeight, canvas => DrawSheet(canvas, lettering))),
                .. Targets.Select(t => new AssetFile(PackPath(t.Picture),
                    Png.Draw(ButtonWidth, ButtonHeight, canvas => ButtonArt.Draw(canvas, lettering, ButtonWidth, ButtonHeight, t.Style, t.Label, t.Icon)))),
            ];
        }) { Cost = 2 };
    }

    /// <summary>A panel with a ribbon title and a soft well where the shared text shows.</summary>
    private static void DrawSheet(SKCanvas canvas, Lettering lettering)
    {
        WindowArt.Panel(canvas, new SKRect(16, 70, SheetWidth - 16, SheetHeight - 20), 44);
        WindowArt.Header(canvas, lettering, SheetWidth / 2f, 82, 460, "シェア");
        // The ribbon's folded tails end at y = 82 + 48 + 20 = 150, just where the well begins;
        // moving one calls for moving the other.
        using var well = Motifs.RoundRect(new SKRect(60, 150, SheetWidth - 60, 270), 30);
        Strokes.Fill(canvas, well, Palette.BlushPale);
        Strokes.Line(canvas, well, Palette.Blush, 3, 10, 8);
    }
}
