/*
 * Builds small decorative outlines with SkiaSharp path builders and paints one of them, the
 * blossom, in full. The path methods touch no canvas and return a new SKPath that the caller owns
 * and disposes. Blossom is assembled from rotated Petal outlines, and PaintBlossom fills that
 * outline before laying its centre and stamens on top. No state is kept between calls.
 */
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>The small shapes the game's pictures share: hearts, sakura blossoms and petals, sparkles.</summary>
public static class Motifs
{
    /// <summary>A plump heart whose box is <paramref name="size"/> wide, centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        // The factors below are fractions of this half width. With size 24, s is 12: the sides
        // reach 12 either way, the lobes rise 11.76 above cy, the point drops 11.4 below it and
        // the dip sits 6.6 above it. The right half mirrors the left, so change both together.
        var s = size / 2;
        using var path = new SKPathBuilder();
        path.MoveTo(cx, cy + s * 0.95f);
        path.CubicTo(cx - s * 0.35f, cy + s * 0.62f, cx - s, cy + s * 0.22f, cx - s, cy - s * 0.32f);
        path.CubicTo(cx - s, cy - s * 0.78f, cx - s * 0.62f, cy - s * 0.98f, cx - s * 0.46f, cy - s * 0.98f);
        path.CubicTo(cx - s * 0.22f, cy - s * 0.98f, cx - s * 0.05f, cy - s * 0.8f, cx, cy - s * 0.55f);
        path.CubicTo(cx + s * 0.05f, cy - s * 0.8f, cx + s * 0.22f, cy - s * 0.98f, cx + s * 0.46f, cy - s * 0.98f);
        path.CubicTo(cx + s * 0.62f, cy - s * 0.98f, cx + s, cy - s * 0.78f, cx + s, cy - s * 0.32f);
        path.CubicTo(cx + s, cy + s * 0.22f, cx + s * 0.35f, cy + s * 0.62f, cx, cy + s * 0.95f);
        path.Close();
        return path.Detach();
    }

    /// <summary>One sakura petal pointing up from (cx, cy): round shoulders and a notched tip.</summary>
    public static SKPath Petal(float cx, float cy, float length, float degrees)
    {
        var w = length * 0.42f;
        using var path = new SKPathBuilder();
        path.MoveTo(0, 0);
        path.CubicTo(-w * 0.9f, -length * 0.25f, -w * 1.15f, -length * 0.8f, -w * 0.45f, -length);
        path.LineTo(0, -length * 0.86f);
        path.LineTo(w * 0.45f, -length);
        path.CubicTo(w * 1.15f, -length * 0.8f, w * 0.9f, -length * 0.25f, 0, 0);
        path.Close();
        using var upright = path.Detach();
        // The petal is built with its base at the origin so that rotation turns it about that
        // base. PostConcat applies the translation second; the other order would swing the petal
        // around the canvas origin.
        var place = SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(cx, cy));
        using var placed = new SKPathBuilder();
        placed.AddPath(upright, in place);
        return placed.Detach();
    }

    /// <summary>A five-petalled sakura blossom of radius <paramref name="radius"/>.</summary>
    public static SKPath Blossom(float cx, float cy, float radius, float degrees)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 5; i++)
        {
            // Five steps of 72 degrees close the circle. AddPath takes the petal's outline into
            // the builder, so each petal can be disposed at the end of its turn.
            using var petal = Petal(cx, cy, radius, degrees + i * 72);
            path.AddPath(petal);
        }
        return path.Detach();
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static SKPath Sparkle(float cx, float cy, float radius)
    {
        var r = radius;
        // The control points lie this close to the centre, which pulls the sides inwards: at
        // radius 10 they are only 1.6 off each axis.
        var k = radius * 0.16f;
        using var path = new SKPathBuilder();
        path.MoveTo(cx, cy - r);
        path.QuadTo(cx + k, cy - k, cx + r, cy);
        path.QuadTo(cx + k, cy + k, cx, cy + r);
        path.QuadTo(cx - k, cy + k, cx - r, cy);
        path.QuadTo(cx - k, cy - k, cx, cy - r);
        path.Close();
        return path.Detach();
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(rect, radius, radius);
        return path.Detach();
    }

    /// <summary>Paints a blossom: petals in a soft radial blush, a deeper centre and tiny stamens.</summary>
    public static void PaintBlossom(SKCanvas canvas, float cx, float cy, float radius, float degrees, SKColor edge, SKColor heart, byte alpha = 255)
    {
        using var petals = Blossom(cx, cy, radius, degrees);
        // The petals' shoulders reach about 1.02 times the radius, so Clamp is needed to carry the
        // edge colour past the gradient's end.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
            [heart.WithAlpha(alpha), edge.WithAlpha(alpha)], [0.1f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(petals, paint);
        using var dot = new SKPaint { IsAntialias = true, Color = new SKColor(0xE0, 0x5A, 0x7E, (byte)(alpha * 0.8f)) };
        canvas.DrawCircle(cx, cy, radius * 0.14f, dot);
        using var stamen = new SKPaint { IsAntialias = true, Color = new SKColor(0xF6, 0xD0, 0x6A, alpha) };
        for (var i = 0; i < 5; i++)
        {
            // The extra 36 degrees puts each stamen midway between two petals: with degrees 12,
            // the first is at 48, between petals at 12 and 84. Sine for x and minus cosine for y
            // measure clockwise from straight up, as Petal does.
            var a = (degrees + 36 + i * 72) * MathF.PI / 180;
            canvas.DrawCircle(cx + MathF.Sin(a) * radius * 0.3f, cy - MathF.Cos(a) * radius * 0.3f, radius * 0.05f, stamen);
        }
    }
}
