/*
 * Draws the title lettering and its ornaments on a canvas of its own, leaving the background
 * unpainted. Draw shapes both lines once as paths and passes them through a halo, shadows, two
 * outlines, a fill and a shine; DrawBlossoms and DrawRibbon then paint over the result. Both lines
 * finish one outline layer before the next begins, because they sit close enough for wide strokes
 * to overlap. The caller owns the Lettering, while the paths shaped here are released when their
 * method ends.
 */
using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>
/// The title 「五日後、校門前で。」 in two staggered lines of plump lettering, framed by sakura and a
/// ribbon that carries the tagline.
/// </summary>
public static class TitleLogo
{
    public const int Width = 1000;
    public const int Height = 660;

    private const float Size = 196;
    private const string Tagline = "ふたりの約束まで、あと五日";

    public static void Draw(SKCanvas canvas, Lettering lettering)
    {
        using var first = lettering.Shape("五日後、", Size, 420, 190, -6);
        // Set 120 further right and 220 lower than the first line, which gives the stagger.
        using var second = lettering.Shape("校門前で。", Size, 540, 410, -6);
        DrawHalo(canvas, first, second);
        // The widest layer goes down first for both lines. Finishing each line in turn would let
        // the second line's shadow and white border cover the first line's rose outline and fill.
        foreach (var line in new[] { first, second })
        {
            Strokes.Shadow(canvas, line, new SKColor(0x7A, 0x3A, 0x6A, 0x70), 14, 0, 14, 40);
            Strokes.Outline(canvas, line, SKColors.White, 44);
        }
        // At 22 against 44, the rose stroke leaves a white border showing around it.
        foreach (var line in new[] { first, second })
            Strokes.Outline(canvas, line, Palette.RoseDeep, 22);
        foreach (var line in new[] { first, second })
        {
            Strokes.FillVertical(canvas, line, SKColors.White, new SKColor(0xFF, 0xC4, 0xD6));
            DrawShine(canvas, line);
        }
        DrawBlossoms(canvas);
        DrawRibbon(canvas, lettering);
    }

    /// <summary>A faint glow behind the lettering so it lifts off any background.</summary>
    private static void DrawHalo(SKCanvas canvas, SKPath first, SKPath second)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 40);
        // Stroke and fill together swell the letters by 30 on each side before the blur, so the
        // halo reaches past their edges.
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF0, 0xF6, 0xA0), MaskFilter = blur, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 60 };
        canvas.DrawPath(first, paint);
        canvas.DrawPath(second, paint);
    }

    /// <summary>A glossy band across the top of each stroke, clipped to the letters.</summary>
    private static void DrawShine(SKCanvas canvas, SKPath line)
    {
        // The bounds are those of the whole line, so its letters share one gradient: solid white
        // at the line's top, clear at 45 percent of its height. Small marks sitting low in the
        // line get little or no shine.
        var box = line.Bounds;
        // The clip would stay in force for later drawing, so it is held between Save and Restore.
        canvas.Save();
        canvas.ClipPath(line, antialias: true);
        using var shine = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Top + box.Height * 0.45f),
            [SKColors.White.WithAlpha(0xFF), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shine };
        canvas.DrawRect(box.Left, box.Top, box.Width, box.Height * 0.45f, paint);
        canvas.Restore();
    }

    private static void DrawBlossoms(SKCanvas canvas)
    {
        (float X, float Y, float R, float Turn)[] flowers = [(86, 70, 58, 10), (150, 24, 30, 40), (930, 330, 50, 24), (962, 262, 26, 50), (760, 70, 26, 5)];
        foreach (var (x, y, r, turn) in flowers)
        {
            // This shape serves the shadow and white border only. PaintBlossom draws the flower
            // itself and must get the same centre, size and turn to sit inside that border.
            using var shape = Motifs.Blossom(x, y, r, turn);
            Strokes.Shadow(canvas, shape, new SKColor(0x7A, 0x3A, 0x6A, 0x60), 5, 0, 5);
            Strokes.Outline(canvas, shape, SKColors.White, 8);
            Motifs.PaintBlossom(canvas, x, y, r, turn, new SKColor(0xF4, 0x8E, 0xAC), new SKColor(0xFF, 0xE8, 0xEE));
        }
        (float X, float Y, float R)[] sparkles = [(700, 36, 22), (860, 190, 14), (40, 300, 18), (230, 520, 12), (980, 470, 16)];
        foreach (var (x, y, r) in sparkles)
        {
            using var sparkle = Motifs.Sparkle(x, y, r);
            // Outline before fill, so that the inner half of the stroke is hidden beneath the
            // gold.
            Strokes.Outline(canvas, sparkle, SKColors.White.WithAlpha(0xC0), 4);
            Strokes.Fill(canvas, sparkle, Palette.Gold);
        }
        using var heart = Motifs.Heart(812, 118, 50);
        Strokes.Outline(canvas, heart, SKColors.White, 10);
        Strokes.FillVertical(canvas, heart, new SKColor(0xFF, 0x9C, 0xB8), Palette.RoseDeep);
    }

    /// <summary>A rose ribbon with folded, notched tails, the tagline set on it.</summary>
    private static void DrawRibbon(SKCanvas canvas, Lettering lettering)
    {
        var band = new SKRect(230, 546, 770, 622);
        using var tails = new SKPathBuilder();
        foreach (var side in new[] { -1, 1 })
        {
            // Each tail starts 24 inside the band, which is painted later and hides the join. The
            // left tail runs from 254 out to 144.
            var inner = side < 0 ? band.Left + 24 : band.Right - 24;
            var outer = inner + side * 110;
            tails.MoveTo(inner, band.Top + 16);
            tails.LineTo(outer, band.Top + 16);
            // Subtracting side times 26 moves this point back towards the band on either side,
            // cutting the notch: x = 170 on the left, 830 on the right.
            tails.LineTo(outer - side * 26, band.MidY + 8);
            tails.LineTo(outer, band.Bottom + 16);
            tails.LineTo(inner, band.Bottom + 16);
            tails.Close();
        }
        using var tailPath = tails.Detach();
        Strokes.Shadow(canvas, tailPath, new SKColor(0x7A, 0x3A, 0x6A, 0x50), 6, 0, 5);
        Strokes.Fill(canvas, tailPath, Palette.RoseDeep);
        using var bandPath = Motifs.RoundRect(band, 10);
        Strokes.Shadow(canvas, bandPath, new SKColor(0x7A, 0x3A, 0x6A, 0x60), 8, 0, 6);
        Strokes.FillVertical(canvas, bandPath, new SKColor(0xF7, 0x8F, 0xAC), Palette.Rose);
        using var stitch = Motifs.RoundRect(SKRect.Inflate(band, -7, -7), 6);
        Strokes.Line(canvas, stitch, SKColors.White.WithAlpha(0xB0), 2, 8, 6);

        // Fit works with 480, the band's 540 less 60, to keep the tagline clear of the rounded
        // ends. The closing 2 must match the one given to Shape, or the measured and drawn text
        // would differ.
        var size = lettering.Fit(Tagline, 40, band.Width - 60, 2);
        using var text = lettering.Shape(Tagline, size, band.MidX, band.MidY, 2);
        Strokes.Outline(canvas, text, Palette.RoseDeep, 6);
        Strokes.Fill(canvas, text, SKColors.White);
    }
}
