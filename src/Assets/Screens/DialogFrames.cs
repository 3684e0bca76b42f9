using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>The dialog windows' frames, one- and two-button, and the veils laid behind windows.</summary>
public static class DialogFrames
{
    public const int Width = 820;
    public const int Height = 600;
    public const int VeilWidth = 270;
    public const int VeilHeight = 480;

    /// <summary>Centre of the title band; the dialog's title label sits here.</summary>
    public static readonly SKPoint TitleCentre = new(Width / 2f, 92);

    /// <summary>Centres of the button places of the one-button and the two-button frame.</summary>
    public static readonly SKPoint[] OneButton = [new(Width / 2f, 508)];

    public static readonly SKPoint[] TwoButtons = [new(228, 508), new(Width - 228, 508)];

    /// <summary>A frame with a light title band, room for the message and recessed places for its buttons.</summary>
    public static void Draw(SKCanvas canvas, IReadOnlyList<SKPoint> buttons)
    {
        var rect = new SKRect(16, 16, Width - 16, Height - 20);
        WindowArt.Panel(canvas, rect, 42);

        var band = new SKRect(64, TitleCentre.Y - 42, Width - 64, TitleCentre.Y + 42);
        using var bandPath = Motifs.RoundRect(band, 42);
        Strokes.FillVertical(canvas, bandPath, Palette.BlushPale, new SKColor(0xFB, 0xD4, 0xDE));
        Strokes.Line(canvas, bandPath, Palette.Rose, 3);
        foreach (var side in new[] { -1, 1 })
        {
            using var heart = Motifs.Heart(TitleCentre.X + side * (band.Width / 2 - 40), TitleCentre.Y, 28);
            Strokes.Outline(canvas, heart, SKColors.White, 5);
            Strokes.FillVertical(canvas, heart, new SKColor(0xFF, 0x9C, 0xB8), Palette.RoseDeep);
        }

        using var rule = new SKPathBuilder();
        rule.MoveTo(rect.Left + 70, 428);
        rule.LineTo(rect.Right - 70, 428);
        using var rulePath = rule.Detach();
        Strokes.Line(canvas, rulePath, Palette.Blush, 3, 2, 12);

        var wellWidth = buttons.Count == 1 ? 380f : 330f;
        foreach (var centre in buttons)
        {
            var well = new SKRect(centre.X - wellWidth / 2, centre.Y - 56, centre.X + wellWidth / 2, centre.Y + 56);
            using var wellPath = Motifs.RoundRect(well, 56);
            Strokes.Fill(canvas, wellPath, new SKColor(0xF8, 0xE0, 0xE4, 0xC0));
            canvas.Save();
            canvas.ClipPath(wellPath, antialias: true);
            using var inset = new SKPaint { IsAntialias = true, Color = new SKColor(0xC8, 0x7A, 0x92, 0x60), Style = SKPaintStyle.Stroke, StrokeWidth = 10 };
            using var insetBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            inset.MaskFilter = insetBlur;
            canvas.Translate(0, 4);
            canvas.DrawPath(wellPath, inset);
            canvas.Restore();
        }
        WindowArt.Sprig(canvas, rect.Left + 18, rect.Bottom - 36, 0.7f, 200);
        WindowArt.Sprig(canvas, rect.Right - 22, rect.Bottom - 40, 0.7f, 160);
    }

    /// <summary>The grey background: a dark dusk veil, a little deeper at the edges.</summary>
    public static void DrawGray(SKCanvas canvas) =>
        Veil(canvas, new SKColor(0x2A, 0x1C, 0x3A, 0x90), new SKColor(0x2A, 0x1C, 0x3A, 0xC0));

    /// <summary>A milky veil that softens the screen behind a window without darkening it.</summary>
    public static void DrawWhite(SKCanvas canvas) =>
        Veil(canvas, new SKColor(0xFF, 0xF8, 0xFA, 0xB0), new SKColor(0xFB, 0xE0, 0xEA, 0xC8));

    private static void Veil(SKCanvas canvas, SKColor middle, SKColor edge)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(VeilWidth / 2f, VeilHeight / 2f), VeilHeight * 0.62f,
            [middle, edge], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawRect(0, 0, VeilWidth, VeilHeight, paint);
    }
}
