using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>
/// The native ad's pictures: its main image (the title scene in a wide crop with the logo and a
/// call to play) and the panel it sits in, a cream card with a label badge and a framed image slot.
/// </summary>
public static class NativeAdArt
{
    public const int ImageWidth = 640;
    public const int ImageHeight = 336;
    public const int PanelWidth = 960;
    public const int PanelHeight = 400;

    /// <summary>Where the panel's label badge, image slot and text sit, in panel pixels.</summary>
    public static readonly SKRect Badge = new(44, 34, 164, 86);
    public static readonly SKRect ImageSlot = new(44, 104, 468, 356);
    public static readonly SKRect TextArea = new(500, 96, 916, 300);

    public static void DrawImage(SKCanvas canvas, Lettering lettering)
    {
        // The title scene, scaled to the image's width and cut to its middle band.
        var scale = ImageWidth / (float)TitleBackdrop.Width;
        canvas.Save();
        canvas.Translate(0, -(TitleBackdrop.Height * scale - ImageHeight) * 0.55f);
        canvas.Scale(scale);
        TitleBackdrop.Draw(canvas, lettering);
        canvas.Restore();
        using var veil = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, ImageHeight),
            [new SKColor(0xFF, 0xF0, 0xF6, 0x70), new SKColor(0x3A, 0x28, 0x5A, 0x00), new SKColor(0x3A, 0x28, 0x5A, 0x90)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var veilPaint = new SKPaint { Shader = veil };
        canvas.DrawRect(0, 0, ImageWidth, ImageHeight, veilPaint);

        canvas.Save();
        var logoWidth = 420f;
        canvas.Translate((ImageWidth - logoWidth) / 2, 8);
        canvas.Scale(logoWidth / TitleLogo.Width);
        TitleLogo.Draw(canvas, lettering);
        canvas.Restore();

        canvas.Save();
        canvas.Translate((ImageWidth - 300) / 2f, ImageHeight - 92);
        ButtonArt.Draw(canvas, lettering, 300, 84, ButtonStyle.Rose, "あそんでみる", Icon.Play);
        canvas.Restore();
        using var border = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0xC0), Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        canvas.DrawRect(new SKRect(2, 2, ImageWidth - 2, ImageHeight - 2), border);
    }

    public static void DrawPanel(SKCanvas canvas)
    {
        WindowArt.Panel(canvas, new SKRect(12, 12, PanelWidth - 12, PanelHeight - 16), 36);

        using var badge = Motifs.RoundRect(Badge, Badge.Height / 2);
        Strokes.Shadow(canvas, badge, new SKColor(0x5A, 0x28, 0x48, 0x40), 3, 0, 2);
        Strokes.FillVertical(canvas, badge, new SKColor(0xFF, 0x9E, 0xBA), Palette.RoseDeep);
        Strokes.Line(canvas, badge, SKColors.White.WithAlpha(0xB0), 2);

        using var slot = Motifs.RoundRect(SKRect.Inflate(ImageSlot, 6, 6), 18);
        Strokes.Shadow(canvas, slot, new SKColor(0x5A, 0x28, 0x48, 0x38), 6, 0, 3);
        Strokes.Fill(canvas, slot, Palette.BlushPale);
        Strokes.Line(canvas, slot, Palette.Blush, 4);

        // A dotted rule under the text, and a sprig of blossoms in the free corner.
        using var rule = new SKPathBuilder();
        rule.MoveTo(TextArea.Left + 10, TextArea.Bottom + 14);
        rule.LineTo(TextArea.Right - 10, TextArea.Bottom + 14);
        using var rulePath = rule.Detach();
        Strokes.Line(canvas, rulePath, Palette.Blush, 4, 2, 12);
        Motifs.PaintBlossom(canvas, PanelWidth - 86, PanelHeight - 70, 22, 12, Palette.Blush, Palette.Rose);
        Motifs.PaintBlossom(canvas, PanelWidth - 132, PanelHeight - 52, 14, 40, Palette.BlushPale, Palette.Blush);
    }
}
