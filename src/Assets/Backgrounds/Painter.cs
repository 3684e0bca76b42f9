/*
 * Wraps a SkiaSharp canvas in one-call drawing operations, most of them taking a colour and a
 * blend mode. The rectangle, point-list and halo forms build a temporary path and mostly hand it
 * to the path overloads, where the paint is set up. The only state is the canvas, which the caller
 * owns, as it does the paths and fonts passed in. Calls take effect at once, so their order
 * decides what covers what.
 */
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// Flat, graded and softened fills on one canvas. Each call makes and frees its own paint, so a
/// painter belongs to one job and jobs share nothing.
/// </summary>
internal sealed class Painter(SKCanvas canvas)
{
    /// <summary>
    /// Exposed for saving, clipping and restoring. A clip set here holds for later calls on this
    /// painter too, so pair every Save with a Restore.
    /// </summary>
    public SKCanvas Canvas => canvas;

    /// <summary>
    /// With the default blend the colour's alpha decides how much of the earlier drawing shows
    /// through. The path is not disposed here.
    /// </summary>
    public void Fill(SKPath path, SKColor color, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, BlendMode = blend };
        canvas.DrawPath(path, paint);
    }

    public void Fill(SKRect rect, SKColor color, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, BlendMode = blend };
        canvas.DrawRect(rect, paint);
    }

    public void Poly(SKColor color, params ReadOnlySpan<SKPoint> points)
    {
        using var path = Shapes.Poly(points);
        Fill(path, color);
    }

    public void Circle(SKPoint center, float radius, SKColor color, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, BlendMode = blend };
        canvas.DrawCircle(center, radius, paint);
    }

    /// <summary>
    /// The points from and to are canvas positions, not relative to the path, and past either end
    /// the nearest colour continues. Without stops the colours are spread evenly; with them, there
    /// must be one for each colour.
    /// </summary>
    public void Linear(SKPath path, SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true, BlendMode = blend };
        canvas.DrawPath(path, paint);
    }

    public void Linear(SKRect rect, SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var path = Shapes.Rect(rect);
        Linear(path, from, to, colors, stops, blend);
    }

    /// <summary>A vertical gradient over the rectangle, top colour first.</summary>
    public void Vertical(SKRect rect, SKColor[] colors, float[]? stops = null, SKBlendMode blend = SKBlendMode.SrcOver) =>
        Linear(rect, new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Left, rect.Bottom), colors, stops, blend);

    /// <summary>
    /// Outside the radius the last colour carries on to the edge of the path, so a fade needs a
    /// last colour with zero alpha.
    /// </summary>
    public void Radial(SKPath path, SKPoint center, float radius, SKColor[] colors, float[]? stops = null, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var shader = SKShader.CreateRadialGradient(center, radius, colors, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true, BlendMode = blend };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A round halo fading out from its centre, added as light.</summary>
    public void Glow(SKPoint center, float radius, SKColor color, SKBlendMode blend = SKBlendMode.Screen)
    {
        using var path = Shapes.Circle(center, radius);
        // Alpha falls to a third at 45 percent of the radius and to zero at the rim, so the circle
        // shows no edge: 144 goes to 48 and then 0.
        Radial(path, center, radius, [color, color.WithAlpha((byte)(color.Alpha / 3)), color.WithAlpha(0)], [0f, 0.45f, 1f], blend);
    }

    /// <summary>The shape with blurred edges: haze, bloom and soft shadows.</summary>
    public void Soft(SKPath path, SKColor color, float blur, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        // The blur value is Skia's sigma. The softening reaches outside the path as well as
        // inside, so a caller who needs a sharp limit must clip first.
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { Color = color, IsAntialias = true, BlendMode = blend, MaskFilter = mask };
        canvas.DrawPath(path, paint);
    }

    public void Soft(SKRect rect, SKColor color, float blur, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var path = Shapes.Rect(rect);
        Soft(path, color, blur, blend);
    }

    /// <summary>
    /// The width is in canvas units, so callers wanting perspective scale it themselves. Round caps
    /// add half the width beyond each end.
    /// </summary>
    public void Line(SKPoint from, SKPoint to, SKColor color, float width, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, BlendMode = blend };
        canvas.DrawLine(from, to, paint);
    }

    /// <summary>
    /// The stroke straddles the outline, half inside and half outside, and therefore belongs after
    /// the fill of the same shape.
    /// </summary>
    public void Stroke(SKPath path, SKColor color, float width, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, BlendMode = blend };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The y coordinate is the text's baseline, not its middle; callers centring a glyph must shift
    /// it down.
    /// </summary>
    public void Text(string text, SKPoint at, SKFont font, SKColor color, SKTextAlign align = SKTextAlign.Center)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawText(text, at.X, at.Y, align, font, paint);
    }
}
