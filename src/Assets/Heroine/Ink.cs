using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>The shared pen: one outline colour and weight for every layer, and paint factories.</summary>
internal static class Ink
{
    public static readonly SKColor Line = new(0x4A, 0x32, 0x38);

    /// <summary>Outer contours; inner detail lines use <see cref="Detail"/>.</summary>
    public const float Outline = 5.5f;

    public const float Detail = 3.5f;

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Fills a shape and draws its contour on top.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor fill, SKColor line, float width = Outline)
    {
        using var f = Fill(fill);
        canvas.DrawPath(path, f);
        using var s = Stroke(line, width);
        canvas.DrawPath(path, s);
    }

    /// <summary>Runs <paramref name="draw"/> clipped to the inside of <paramref name="path"/>: shading never spills over a contour.</summary>
    public static void Inside(SKCanvas canvas, SKPath path, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        draw();
        canvas.Restore();
    }

    public static void FillPath(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var f = Fill(color);
        canvas.DrawPath(path, f);
    }

    public static void Cubic(SKCanvas canvas, SKPaint paint, SKPoint a, SKPoint b, SKPoint c, SKPoint d)
    {
        using var path = Curve.Cubic(a, b, c, d);
        canvas.DrawPath(path, paint);
    }

    public static void StrokePath(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var s = Stroke(color, width);
        canvas.DrawPath(path, s);
    }
}
