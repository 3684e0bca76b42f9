using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>The decorations of the heroine view: the profile card and the ribbon behind her name.</summary>
public static class HeroineWindows
{
    public const int ProfileWidth = 1000;
    public const int ProfileHeight = 640;
    public const int RibbonWidth = 1060;
    public const int RibbonHeight = 230;

    /// <summary>Where the values' line starts, right of the labels.</summary>
    public const float ValueLeft = 360;

    /// <summary>The six profile labels, top to bottom, in the order of the profile texts.</summary>
    public static readonly string[] Labels = ["名前", "誕生日", "身長", "スリーサイズ", "趣味", "性格"];

    // Labels are set about as large as the values the game writes beside them, so they read in the smallest window too.
    private const float LabelSize = 44;
    private const float LabelInset = 64;
    private const float MostNarrowing = 0.8f;

    /// <summary>Vertical centre of profile row <paramref name="row"/>; the game writes each value there, right of the label.</summary>
    public static float RowY(int row) => 84 + row * 94;

    /// <summary>A card with a labelled row for each profile entry; the values are the game's to write.</summary>
    public static void DrawProfile(SKCanvas canvas, Lettering lettering)
    {
        var rect = new SKRect(16, 16, ProfileWidth - 16, ProfileHeight - 20);
        WindowArt.Panel(canvas, rect, 44, 0.92f);
        for (var row = 0; row < Labels.Length; row++)
        {
            var y = RowY(row);
            var tag = new SKRect(52, y - 32, 326, y + 32);
            using var pill = Motifs.RoundRect(tag, 32);
            Strokes.FillVertical(canvas, pill, new SKColor(0xFF, 0xB4, 0xC8), Palette.Rose);
            Strokes.Line(canvas, pill, Palette.RoseDeep, 2.5f);
            using var gloss = Motifs.RoundRect(new SKRect(tag.Left + 16, tag.Top + 5, tag.Right - 16, tag.MidY - 2), 12);
            Strokes.FillVertical(canvas, gloss, SKColors.White.WithAlpha(0x70), SKColors.White.WithAlpha(0));
            // As large as the pill allows right of its heart; a long label is set narrower rather than smaller.
            var (left, right) = (tag.Left + LabelInset, tag.Right - 16);
            var size = lettering.Fit(Labels[row], LabelSize, (right - left) / MostNarrowing, 1);
            using var label = lettering.Shape(Labels[row], size, (left + right) / 2, y, 1);
            var narrowing = MathF.Min(1f, (right - left) / lettering.Width(Labels[row], size, 1));
            label.Transform(SKMatrix.CreateScale(narrowing, 1f, (left + right) / 2, y));
            LabelInk.Paint(canvas, label, size, SKColors.White, Palette.RoseDeep);
            using var heart = Motifs.Heart(tag.Left + 34, y, 22);
            Strokes.Fill(canvas, heart, SKColors.White);

            using var underline = new SKPathBuilder();
            underline.MoveTo(ValueLeft, y + 34);
            underline.LineTo(rect.Right - 50, y + 34);
            using var line = underline.Detach();
            Strokes.Line(canvas, line, Palette.Blush, 3, 2, 10);
        }
        WindowArt.Sprig(canvas, rect.Right - 40, rect.Top + 26, 0.85f, 20);
    }

    /// <summary>A satin ribbon with notched tails; the name plate sits on its middle.</summary>
    public static void DrawRibbon(SKCanvas canvas)
    {
        var band = new SKRect(190, 44, RibbonWidth - 190, 176);
        using var tails = new SKPathBuilder();
        // The sign mirrors the geometry: side -1 gives inner 230 and outer 14, side 1 gives inner
        // 830 and outer 1046. Subtracting side * 50 moves the notch towards the middle on both
        // sides. Both tails are contours of one path, so they share one shadow and one gradient.
        foreach (var side in new[] { -1, 1 })
        {
            var inner = side < 0 ? band.Left + 40 : band.Right - 40;
            var outer = side < 0 ? 14f : RibbonWidth - 14f;
            tails.MoveTo(inner, band.Top + 34);
            tails.LineTo(outer, band.Top + 34);
            tails.LineTo(outer - side * 50, band.MidY + 16);
            tails.LineTo(outer, band.Bottom + 34);
            tails.LineTo(inner, band.Bottom + 34);
            tails.Close();
        }
        using var tailPath = tails.Detach();
        Strokes.Shadow(canvas, tailPath, new SKColor(0x5A, 0x28, 0x48, 0x50), 8, 0, 6);
        using var tailShader = SKShader.CreateLinearGradient(new SKPoint(0, band.Top + 34), new SKPoint(0, band.Bottom + 34),
            [new SKColor(0xE2, 0x6A, 0x8C), Palette.RoseDeep, new SKColor(0xA8, 0x38, 0x5A)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        using var tailPaint = new SKPaint { IsAntialias = true, Shader = tailShader };
        canvas.DrawPath(tailPath, tailPaint);
        // The fold where each tail passes behind the band.
        foreach (var side in new[] { -1, 1 })
        {
            var inner = side < 0 ? band.Left + 40 : band.Right - 40;
            using var fold = new SKPathBuilder();
            // The triangle hangs from the band's lower edge and narrows towards the middle, on the
            // left from x 230 to 270. It must follow the tails, which would otherwise cover it.
            fold.MoveTo(inner, band.Bottom);
            fold.LineTo(inner, band.Bottom + 34);
            fold.LineTo(inner - side * 40, band.Bottom);
            fold.Close();
            using var foldPath = fold.Detach();
            Strokes.Fill(canvas, foldPath, new SKColor(0x8A, 0x2A, 0x4A));
        }

        using var bandPath = Motifs.RoundRect(band, 14);
        // The band comes after tails and folds, so it hides the tails' inner ends and its shadow
        // falls on them.
        Strokes.Shadow(canvas, bandPath, new SKColor(0x5A, 0x28, 0x48, 0x60), 10, 0, 8);
        using var satin = SKShader.CreateLinearGradient(new SKPoint(0, band.Top), new SKPoint(0, band.Bottom),
            [new SKColor(0xFF, 0xA8, 0xC2), Palette.Rose, new SKColor(0xF4, 0x86, 0xA6), new SKColor(0xD4, 0x56, 0x7C)], [0, 0.45f, 0.6f, 1], SKShaderTileMode.Clamp);
        using var satinPaint = new SKPaint { IsAntialias = true, Shader = satin };
        canvas.DrawPath(bandPath, satinPaint);
        using var stitch = Motifs.RoundRect(SKRect.Inflate(band, -10, -10), 8);
        Strokes.Line(canvas, stitch, SKColors.White.WithAlpha(0xB0), 3, 12, 8);
        WindowArt.Sprig(canvas, band.Left + 8, band.Top + 8, 0.8f, -20);
        WindowArt.Sprig(canvas, band.Right - 10, band.Top + 10, 0.8f, 80);
    }
}
