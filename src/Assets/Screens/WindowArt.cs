using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>The pieces every window is made of: a cream paper panel, a ribbon header, corner blossoms.</summary>
public static class WindowArt
{
    /// <summary>
    /// A rounded cream panel with a rose rim, a white inner line and a stitched border;
    /// <paramref name="opacity"/> below 1 lets the scene show through the paper.
    /// </summary>
    public static void Panel(SKCanvas canvas, SKRect rect, float radius, float opacity = 1)
    {
        using var shape = Motifs.RoundRect(rect, radius);
        var (blur, drop) = ShadowFit(canvas, rect);
        Strokes.Shadow(canvas, shape, new SKColor(0x5A, 0x28, 0x48, (byte)(0x60 * Math.Min(1, opacity + 0.2f))), blur, 0, drop);
        var alpha = (byte)(255 * opacity);
        Strokes.FillVertical(canvas, shape, new SKColor(0xFF, 0xFD, 0xF8, alpha), new SKColor(0xFD, 0xEE, 0xE6, alpha));
        using var glow = SKShader.CreateRadialGradient(new SKPoint(rect.MidX, rect.Top), rect.Width * 0.7f,
            [SKColors.White.WithAlpha((byte)(alpha * opacity * 0.6f)), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var glowPaint = new SKPaint { IsAntialias = true, Shader = glow };
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        canvas.DrawRect(rect, glowPaint);
        canvas.Restore();
        Strokes.Line(canvas, shape, Palette.Rose, 6);
        using var inner = Motifs.RoundRect(SKRect.Inflate(rect, -8, -8), radius - 8);
        Strokes.Line(canvas, inner, SKColors.White.WithAlpha(0xD0), 3);
        using var stitch = Motifs.RoundRect(SKRect.Inflate(rect, -18, -18), radius - 16);
        Strokes.Line(canvas, stitch, Palette.Blush, 3, 12, 9);
    }

    /// <summary>The blur and the drop of a panel's own shadow when it has the room of a whole picture.</summary>
    private const float ShadowBlur = 16;
    private const float ShadowDrop = 10;

    /// <summary>How many blur widths the shadow's tail reaches, with a pixel to spare, before it is clear.</summary>
    private const float ShadowReach = 3.2f;

    /// <summary>
    /// A panel's shadow blur and drop, scaled down so its tail has died out before the picture's edge
    /// on every side: a blur cut off at the edge would end in a hard rectangle on a plain screen.
    /// </summary>
    public static (float Blur, float Drop) ShadowFit(SKCanvas canvas, SKRect rect)
    {
        var panel = canvas.TotalMatrix.MapRect(rect);
        var picture = canvas.DeviceClipBounds;
        var side = Math.Min(panel.Left - picture.Left, picture.Right - panel.Right);
        var below = picture.Bottom - panel.Bottom;
        var above = panel.Top - picture.Top;
        // Dropped no further than keeps as much room below as beside it.
        var drop = Math.Clamp(below - side, 0, ShadowDrop);
        var room = Math.Min(Math.Min(side, below - drop), above + drop) - 1;
        var scale = canvas.TotalMatrix.ScaleY;
        return (Math.Clamp(room / ShadowReach, 0, ShadowBlur) / scale, drop / scale);
    }

    /// <summary>
    /// A rose ribbon across the top of a panel with folded tails; the title, if any, is set on it in white.
    /// </summary>
    public static void Header(SKCanvas canvas, Lettering lettering, float centreX, float centreY, float width, string title)
    {
        const float height = 96;
        var band = new SKRect(centreX - width / 2, centreY - height / 2, centreX + width / 2, centreY + height / 2);
        using var tails = new SKPathBuilder();
        foreach (var side in new[] { -1, 1 })
        {
            // Tails begin 30 inside the band, which covers the join, and run 96 outwards, so they
            // stick out 66 beyond each end. A width of 600 therefore takes up 732 in all.
            var inner = side < 0 ? band.Left + 30 : band.Right - 30;
            var outer = inner + side * 96;
            tails.MoveTo(inner, band.Top + 20);
            tails.LineTo(outer, band.Top + 20);
            tails.LineTo(outer - side * 24, band.MidY + 10);
            tails.LineTo(outer, band.Bottom + 20);
            tails.LineTo(inner, band.Bottom + 20);
            tails.Close();
        }
        using var tailPath = tails.Detach();
        Strokes.Shadow(canvas, tailPath, new SKColor(0x5A, 0x28, 0x48, 0x50), 6, 0, 5);
        Strokes.Fill(canvas, tailPath, Palette.RoseDeep);
        using var bandPath = Motifs.RoundRect(band, 16);
        Strokes.Shadow(canvas, bandPath, new SKColor(0x5A, 0x28, 0x48, 0x60), 8, 0, 6);
        Strokes.FillVertical(canvas, bandPath, new SKColor(0xFF, 0x9E, 0xBA), Palette.Rose);
        using var gloss = Motifs.RoundRect(new SKRect(band.Left + 14, band.Top + 6, band.Right - 14, band.MidY - 4), 12);
        Strokes.FillVertical(canvas, gloss, SKColors.White.WithAlpha(0x70), SKColors.White.WithAlpha(0));
        using var stitch = Motifs.RoundRect(SKRect.Inflate(band, -8, -8), 10);
        Strokes.Line(canvas, stitch, SKColors.White.WithAlpha(0xB0), 2.5f, 9, 7);
        // An empty title leaves a plain ribbon without text or hearts. Null is not accepted, as
        // Length is read directly.
        if (title.Length == 0)
            return;
        var size = lettering.Fit(title, 48, width - 110, 2);
        using var text = lettering.Shape(title, size, centreX, band.MidY, 2);
        Strokes.Outline(canvas, text, Palette.RoseDeep, 9);
        Strokes.Fill(canvas, text, SKColors.White);
        foreach (var side in new[] { -1, 1 })
        {
            // Measured at the fitted size, so the hearts follow the text: a title 200 wide puts
            // them 134 either side of the centre.
            using var heart = Motifs.Heart(centreX + side * (lettering.Width(title, size, 2) / 2 + 34), band.MidY, 26);
            Strokes.Fill(canvas, heart, SKColors.White.WithAlpha(0xE8));
        }
    }

    /// <summary>A sakura sprig of three blossoms for a panel corner.</summary>
    public static void Sprig(SKCanvas canvas, float x, float y, float scale, float degrees)
    {
        (float Dx, float Dy, float R)[] flowers = [(0, 0, 34), (46, 20, 22), (12, 44, 18)];
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        // Nudged in where a blossom, its rim or its shadow would run off the picture and be cut straight.
        var reach = SKRect.Empty;
        foreach (var (dx, dy, r) in flowers)
        {
            var bounds = canvas.TotalMatrix.MapRect(SKRect.Inflate(new SKRect(dx, dy, dx, dy), r + 12, r + 12));
            reach = reach.IsEmpty ? bounds : SKRect.Union(reach, bounds);
        }
        var picture = canvas.DeviceClipBounds;
        var nudge = new SKPoint(Math.Max(picture.Left - reach.Left, 0) - Math.Max(reach.Right - picture.Right, 0),
            Math.Max(picture.Top - reach.Top, 0) - Math.Max(reach.Bottom - picture.Bottom, 0));
        if (nudge != SKPoint.Empty)
        {
            canvas.SetMatrix(SKMatrix.Concat(SKMatrix.CreateTranslation(nudge.X, nudge.Y), canvas.TotalMatrix));
        }
        foreach (var (dx, dy, r) in flowers)
        {
            using var shape = Motifs.Blossom(dx, dy, r, dx + dy);
            Strokes.Shadow(canvas, shape, new SKColor(0x9A, 0x4A, 0x62, 0x50), 3, 0, 3);
            Strokes.Outline(canvas, shape, SKColors.White, 6);
            Motifs.PaintBlossom(canvas, dx, dy, r, dx + dy, new SKColor(0xF2, 0x8C, 0xAA), new SKColor(0xFF, 0xE6, 0xEE));
        }
        canvas.Restore();
    }
}
