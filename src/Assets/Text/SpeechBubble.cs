/*
 * Draws a line of speech on a bubble, working from back to front: shadow, border, fill, highlight,
 * stitching, charms and finally the text. The bubble keeps its size whatever the line says; a long
 * line is set smaller instead of being wrapped. The body rectangle anchors the decorations and the
 * text, while the tail hangs below it and takes no part in centring.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Screens;
using SkiaSharp;

namespace FiveDays.Assets.Text;

/// <summary>One line of speech in a soft white bubble whose tail points down towards the heroine.</summary>
public static class SpeechBubble
{
    public const int Width = 900;
    public const int Height = 260;

    private const float TextSize = 58;
    private const float TextWidth = 700;

    private static readonly SKRect Body = new(34, 26, Width - 34, 200);

    public static byte[] Render(Lettering lettering, string line) => Png.Draw(Width, Height, canvas => Draw(canvas, lettering, line));

    public static void Draw(SKCanvas canvas, Lettering lettering, string line)
    {
        using var bubble = Outline();
        Strokes.Shadow(canvas, bubble, new SKColor(0x9A, 0x4A, 0x62, 0x48), 10, 0, 8);
        // Half of the width of 10 lies outside the shape; the gradient fill that follows hides the
        // rest and leaves a rim of 5.
        Strokes.Outline(canvas, bubble, Palette.Rose, 10);
        Strokes.FillVertical(canvas, bubble, SKColors.White, new SKColor(0xFF, 0xF0, 0xF4));
        using var gloss = Motifs.RoundRect(new SKRect(Body.Left + 40, Body.Top + 10, Body.Right - 40, Body.Top + 60), 26);
        Strokes.FillVertical(canvas, gloss, SKColors.White.WithAlpha(0xD0), SKColors.White.WithAlpha(0));
        using var stitch = Motifs.RoundRect(SKRect.Inflate(Body, -14, -14), 74);
        Strokes.Line(canvas, stitch, Palette.BlushPale, 3, 10, 8);
        DrawCharms(canvas);

        // Short lines keep size 58 and longer ones scale down to the width: 812 wide at 58 becomes
        // size 50.
        var size = lettering.Fit(line, TextSize, TextWidth);
        using var text = lettering.Shape(line, size, Width / 2f, Body.MidY + 2);
        Strokes.Fill(canvas, text, Palette.Cocoa);
    }

    /// <summary>The pill and its tail as one shape, so the border runs round both without a seam.</summary>
    private static SKPath Outline()
    {
        using var pill = Motifs.RoundRect(Body, Body.Height / 2);
        using var tail = new SKPathBuilder();
        // The tail's root starts 30 inside the pill's straight lower edge, so the two shapes
        // overlap and the union leaves no gap. Its tip is at (150, 252), within the canvas height
        // of 260.
        tail.MoveTo(196, Body.Bottom - 30);
        tail.CubicTo(200, Body.Bottom + 10, 184, Body.Bottom + 36, 150, Height - 8);
        tail.CubicTo(206, Body.Bottom + 40, 250, Body.Bottom + 16, 270, Body.Bottom - 30);
        tail.Close();
        using var tailPath = tail.Detach();
        // If the union yields no path, the bubble goes without a tail. That fallback is a copy
        // because the pill itself is disposed on return.
        return pill.Op(tailPath, SKPathOp.Union) ?? new SKPath(pill);
    }

    private static void DrawCharms(SKCanvas canvas)
    {
        using var heart = Motifs.Heart(Body.Right - 62, Body.Top + 4, 40);
        Strokes.Outline(canvas, heart, SKColors.White, 6);
        Strokes.FillVertical(canvas, heart, new SKColor(0xF6, 0x8F, 0xAA), Palette.RoseDeep);
        using var small = Motifs.Heart(Body.Right - 24, Body.Top + 26, 20);
        Strokes.Outline(canvas, small, SKColors.White, 4);
        Strokes.Fill(canvas, small, Palette.Blush);
        using var sparkle = Motifs.Sparkle(Body.Left + 46, Body.Top + 8, 16);
        Strokes.Fill(canvas, sparkle, Palette.Gold);
        using var twinkle = Motifs.Sparkle(Body.Left + 18, Body.Top + 34, 9);
        Strokes.Fill(canvas, twinkle, Palette.Gold.WithAlpha(0xC0));
    }
}
