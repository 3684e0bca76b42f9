using SkiaSharp;

namespace FiveDays.Assets.Text;

/// <summary>Painting of lettering and motif paths: soft shadows, round outlines and fills.</summary>
public static class Strokes
{
    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills with a vertical gradient from the path's top to its bottom.</summary>
    public static void FillVertical(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        var box = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A round-joined outline centred on the path's edge; the fill drawn after it covers the inner half.</summary>
    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A blurred, offset copy of the path grown by <paramref name="spread"/>.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, SKColor color, float blur, float dx, float dy, float spread = 0)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(blur, 0.01f));
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color, MaskFilter = filter,
            Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, StrokeWidth = spread, StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A thin line along the path, dashed when dash lengths are given.</summary>
    public static void Line(SKCanvas canvas, SKPath path, SKColor color, float width, float dash = 0, float gap = 0)
    {
        using var effect = dash > 0 ? SKPathEffect.CreateDash([dash, gap], 0) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, PathEffect = effect,
        };
        canvas.DrawPath(path, paint);
    }
}
