/*
 * Paints the icon with vector shapes in a fixed 256-unit space and scales the canvas to the side
 * asked for. Later shapes cover earlier ones, so the order runs from tile shadow and sky through
 * the gate to the heart, its shine and the small ornaments.
 */
using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>The window icon: a heart hung in a school gate against a dusk sky, on a rounded tile.</summary>
public static class AppIcon
{
    public const int Size = 256;

    /// <summary>Draws the icon into a square of side <paramref name="side"/> at the canvas origin.</summary>
    public static void Draw(SKCanvas canvas, float side = Size)
    {
        canvas.Save();
        // Lets the coordinates below stay in 256 units: a side of 32 scales them by 0.125.
        canvas.Scale(side / Size);
        var tile = new SKRect(8, 8, Size - 8, Size - 8);
        using var tilePath = Motifs.RoundRect(tile, 56);
        Strokes.Shadow(canvas, tilePath, new SKColor(0x3A, 0x20, 0x44, 0x60), 5, 0, 3);
        using var sky = SKShader.CreateLinearGradient(new SKPoint(0, tile.Top), new SKPoint(0, tile.Bottom),
            [new SKColor(0x7A, 0x5C, 0xB0), new SKColor(0xE8, 0x8C, 0xB0), new SKColor(0xFF, 0xC8, 0xB4)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        using var skyPaint = new SKPaint { IsAntialias = true, Shader = sky };
        canvas.DrawPath(tilePath, skyPaint);
        // The clip holds for the gate alone; its ground reaches down to 266, past the tile's
        // bottom at 248, and would otherwise spill over the rounded edge.
        canvas.Save();
        canvas.ClipPath(tilePath, antialias: true);
        DrawGate(canvas);
        canvas.Restore();
        Strokes.Line(canvas, tilePath, SKColors.White.WithAlpha(0xC0), 6);

        using var heart = Motifs.Heart(128, 128, 104);
        Strokes.Shadow(canvas, heart, new SKColor(0x6A, 0x20, 0x48, 0x70), 6, 0, 5);
        // The wide white outline goes on before the fill, so the fill covers its inner part and
        // leaves a white rim.
        Strokes.Outline(canvas, heart, SKColors.White, 14);
        Strokes.FillVertical(canvas, heart, new SKColor(0xFF, 0x9E, 0xBA), Palette.RoseDeep);
        using var shine = Motifs.RoundRect(new SKRect(92, 92, 118, 104), 6);
        canvas.Save();
        // Turns about (105, 98), the centre of the shine's rectangle, so it tilts in place; the
        // restore below keeps the blossoms upright.
        canvas.RotateDegrees(-30, 105, 98);
        Strokes.Fill(canvas, shine, SKColors.White.WithAlpha(0xC8));
        canvas.Restore();
        Motifs.PaintBlossom(canvas, 196, 64, 26, 10, new SKColor(0xF4, 0x9A, 0xB4), SKColors.White);
        Motifs.PaintBlossom(canvas, 58, 200, 18, 30, new SKColor(0xF4, 0x9A, 0xB4), SKColors.White);
        using var sparkle = Motifs.Sparkle(62, 62, 14);
        Strokes.Fill(canvas, sparkle, SKColors.White);
        canvas.Restore();
    }

    /// <summary>Two pillars and a lintel, pale against the sky, framing the heart.</summary>
    private static void DrawGate(SKCanvas canvas)
    {
        using var ground = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xE2, 0xE0, 0xA0) };
        canvas.DrawRect(0, 206, Size, 60, ground);
        using var stone = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF4, 0xF0) };
        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0xD8, 0xB8, 0xC8) };
        // The pillars span 36 to 66 and 190 to 220, mirrored about the centre at 128.
        foreach (var x in new[] { 36f, 190f })
        {
            canvas.DrawRect(x, 86, 30, 130, stone);
            canvas.DrawRect(x + 20, 86, 10, 130, shade);
            // The cap juts out 7 units on each side and reaches down to 90, overlapping the pillar
            // top at 86 so no gap shows.
            canvas.DrawRoundRect(new SKRect(x - 7, 74, x + 37, 90), 4, 4, stone);
        }
    }
}
