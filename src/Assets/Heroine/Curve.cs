using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>Path helpers: mirrored outlines and tapered shapes grown along a cubic spine.</summary>
internal static class Curve
{
    private const int Steps = 48;

    /// <summary>
    /// A closed outline symmetric about the centre line: the right half is given from a point on the
    /// centre line down to another, as (control, control, end) cubics with x measured from the centre.
    /// </summary>
    public static SKPath Mirrored(SKPoint start, params (SKPoint C1, SKPoint C2, SKPoint End)[] rightHalf)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(Figure.At(start));
        foreach (var (c1, c2, end) in rightHalf)
        {
            path.CubicTo(Figure.At(c1), Figure.At(c2), Figure.At(end));
        }
        for (var i = rightHalf.Length - 1; i >= 0; i--)
        {
            var back = i > 0 ? rightHalf[i - 1].End : start;
            path.CubicTo(Figure.AtMirrored(rightHalf[i].C2), Figure.AtMirrored(rightHalf[i].C1), Figure.AtMirrored(back));
        }
        path.Close();
        return path.Detach();
    }

    public static SKPoint Bezier(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float t)
    {
        var u = 1 - t;
        var a = u * u * u;
        var b = 3 * u * u * t;
        var c = 3 * u * t * t;
        var d = t * t * t;
        return new SKPoint(a * p0.X + b * p1.X + c * p2.X + d * p3.X, a * p0.Y + b * p1.Y + c * p2.Y + d * p3.Y);
    }

    /// <summary>The part of a cubic between two of its parameters, as a cubic of its own.</summary>
    public static (SKPoint P0, SKPoint P1, SKPoint P2, SKPoint P3) Part(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float t0, float t1)
    {
        var a = Bezier(p0, p1, p2, p3, t0);
        var d = Bezier(p0, p1, p2, p3, t1);
        var scale = (t1 - t0) / 3;
        var ta = Tangent(p0, p1, p2, p3, t0);
        var td = Tangent(p0, p1, p2, p3, t1);
        return (a, new SKPoint(a.X + ta.X * scale, a.Y + ta.Y * scale), new SKPoint(d.X - td.X * scale, d.Y - td.Y * scale), d);
    }

    /// <summary>Derivative of a cubic.</summary>
    public static SKPoint Tangent(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float t)
    {
        var u = 1 - t;
        var a = 3 * u * u;
        var b = 6 * u * t;
        var c = 3 * t * t;
        return new SKPoint(
            a * (p1.X - p0.X) + b * (p2.X - p1.X) + c * (p3.X - p2.X),
            a * (p1.Y - p0.Y) + b * (p2.Y - p1.Y) + c * (p3.Y - p2.Y));
    }

    /// <summary>
    /// A filled band around a cubic spine whose half-width at t is <paramref name="width"/>(t):
    /// locks of hair, tapered ink strokes, ribbon tails.
    /// </summary>
    public static SKPath Band(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, Func<float, float> width)
    {
        var left = new SKPoint[Steps + 1];
        var right = new SKPoint[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            var p = Bezier(p0, p1, p2, p3, t);
            var ahead = Bezier(p0, p1, p2, p3, Math.Min(1, t + 0.01f));
            var behind = Bezier(p0, p1, p2, p3, Math.Max(0, t - 0.01f));
            var dx = ahead.X - behind.X;
            var dy = ahead.Y - behind.Y;
            var len = MathF.Max(0.0001f, MathF.Sqrt(dx * dx + dy * dy));
            var nx = -dy / len;
            var ny = dx / len;
            var w = width(t);
            left[i] = new SKPoint(p.X + nx * w, p.Y + ny * w);
            right[i] = new SKPoint(p.X - nx * w, p.Y - ny * w);
        }
        using var path = new SKPathBuilder();
        path.MoveTo(left[0]);
        for (var i = 1; i <= Steps; i++)
        {
            path.LineTo(left[i]);
        }
        for (var i = Steps; i >= 0; i--)
        {
            path.LineTo(right[i]);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>Half-width that starts full and narrows to a point: a lock of hair.</summary>
    public static Func<float, float> Pointed(float root) => t => root * MathF.Pow(1 - t, 0.85f);

    /// <summary>Half-width that swells in the middle and vanishes at both ends: a brush stroke.</summary>
    public static Func<float, float> Swell(float middle) => t => middle * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * t)), 0.7f);

    /// <summary>A tapered ink stroke along a cubic.</summary>
    public static void Stroke(SKCanvas canvas, SKColor color, float width, SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3)
    {
        using var path = Band(p0, p1, p2, p3, Swell(width / 2));
        Ink.FillPath(canvas, path, color);
    }

    public static SKPath Cubic(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(p0);
        path.CubicTo(p1, p2, p3);
        return path.Detach();
    }

    /// <summary>The outline with every enclosed gap filled: each contour taken as a solid shape of its own.</summary>
    public static SKPath FillHoles(SKPath path)
    {
        var contours = new List<SKPath>();
        using var iterator = path.CreateRawIterator();
        var points = new SKPoint[4];
        SKPathBuilder? current = null;
        SKPathVerb verb;
        while ((verb = iterator.Next(points)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    Finish();
                    current = new SKPathBuilder();
                    current.MoveTo(points[0]);
                    break;
                case SKPathVerb.Line:
                    current?.LineTo(points[1]);
                    break;
                case SKPathVerb.Quad:
                    current?.QuadTo(points[1], points[2]);
                    break;
                case SKPathVerb.Conic:
                    current?.ConicTo(points[1], points[2], iterator.ConicWeight());
                    break;
                case SKPathVerb.Cubic:
                    current?.CubicTo(points[1], points[2], points[3]);
                    break;
                case SKPathVerb.Close:
                    current?.Close();
                    break;
            }
        }
        Finish();
        var filled = Union(contours);
        foreach (var contour in contours)
        {
            contour.Dispose();
        }
        return filled;

        void Finish()
        {
            if (current is not null)
            {
                contours.Add(current.Detach());
                current.Dispose();
                current = null;
            }
        }
    }

    public static SKPath Union(IEnumerable<SKPath> parts)
    {
        var result = new SKPath();
        foreach (var part in parts)
        {
            using var next = result.Op(part, SKPathOp.Union) ?? throw new InvalidOperationException("path union failed");
            result.Dispose();
            result = new SKPath(next);
        }
        return result;
    }
}
