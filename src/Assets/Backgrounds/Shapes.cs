/*
 * Turns simple geometry into SkiaSharp paths: polygons, rectangles, ovals, circles, joined sets
 * and convex outlines. Each factory fills a short-lived builder and detaches the finished path, so
 * the path outlives the builder. Hull gets its corners from HullPoints and closes them through
 * Poly.
 */
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>Paths built from points; the caller disposes them.</summary>
internal static class Shapes
{
    public static SKPath Poly(params ReadOnlySpan<SKPoint> points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close: true);
        return builder.Detach();
    }

    public static SKPath Rect(SKRect rect)
    {
        using var builder = new SKPathBuilder();
        builder.AddRect(rect, SKPathDirection.Clockwise);
        return builder.Detach();
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise);
        return builder.Detach();
    }

    public static SKPath Oval(SKRect rect)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(rect, SKPathDirection.Clockwise);
        return builder.Detach();
    }

    public static SKPath Circle(SKPoint centre, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(centre.X, centre.Y, radius, SKPathDirection.Clockwise);
        return builder.Detach();
    }

    /// <summary>All the paths as one; it disposes them.</summary>
    public static SKPath Union(IEnumerable<SKPath> paths)
    {
        using var builder = new SKPathBuilder();
        foreach (var path in paths)
        {
            // The outline is in the builder before its source is released. Contours are appended,
            // not merged, and an empty sequence gives an empty path.
            using (path)
            {
                builder.AddPath(path, SKPathAddMode.Append);
            }
        }
        return builder.Detach();
    }

    /// <summary>The smallest convex outline around the points, for light shafts.</summary>
    public static SKPath Hull(IEnumerable<SKPoint> points) => Poly(HullPoints(points));

    /// <summary>The corners of the smallest convex outline around the points, in turn (monotone chain).</summary>
    public static SKPoint[] HullPoints(IEnumerable<SKPoint> points)
    {
        var sorted = points.OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        var hull = new List<SKPoint>(sorted.Length * 2);
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            foreach (var p in sorted)
            {
                // Drops the last corner while the step to p turns the wrong way or runs straight
                // on. Counting from start keeps the second pass from eating into the first chain.
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0)
                {
                    hull.RemoveAt(hull.Count - 1);
                }
                hull.Add(p);
            }
            // Each pass ends on the point the other begins with, so that point is dropped here.
            // With no points there is nothing to remove and this throws.
            hull.RemoveAt(hull.Count - 1);
            Array.Reverse(sorted);
        }
        return hull.ToArray();
    }

    /// <summary>
    /// Twice the signed area of the triangle o, a, b, zero when they are in line: (0,0), (1,0),
    /// (1,1) gives 1.
    /// </summary>
    private static float Cross(SKPoint o, SKPoint a, SKPoint b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
