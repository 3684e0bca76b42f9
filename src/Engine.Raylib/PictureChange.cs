using System.Numerics;
using FiveDays.Engine.Graphics;
using RectangleF = System.Drawing.RectangleF;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Where a frame's picture differs from the one on screen, in window pixels. A command that moved
/// less than half a pixel, or whose colour changed by less than half a step of 255, shows the same,
/// so a slow drift redraws once it has come far enough to be seen, and not at every frame.
/// </summary>
internal static class PictureChange
{
    public const float PixelTolerance = 0.5f;
    public const float ColorTolerance = 0.5f / 255f;

    // Room for what a command may draw outside its box: the edges of a glyph, smoothing at the rim.
    private const float Margin = 2f;

    // Past this many parts, or this share of the window, one whole redraw costs less than the parts.
    private const int MaxAreas = 32;
    private const float WholeShare = 0.5f;

    /// <summary>
    /// Fills <paramref name="areas"/> with the parts of the window to redraw, apart from each other
    /// (the whole window when parts would not save much); false when <paramref name="now"/> shows the
    /// same as <paramref name="shown"/>.
    /// </summary>
    public static bool Between(DrawList now, DrawList shown, RectangleF window, List<RectangleF> areas)
    {
        areas.Clear();
        if (now.Count != shown.Count)
        {
            areas.Add(window);
            return true;
        }
        var current = now.Commands;
        var before = shown.Commands;
        for (var i = 0; i < current.Length; i++)
        {
            if (Looks(current[i], before[i]))
            {
                continue;
            }
            // A shape's mask or a text's look may reach past its box in ways the box does not say: all of it.
            if (current[i].Kind == DrawKind.Text || current[i].MaskOnly)
            {
                areas.Clear();
                areas.Add(window);
                return true;
            }
            var area = RectangleF.Union(current[i].ScreenRect, before[i].ScreenRect);
            area.Inflate(Margin, Margin);
            area.Intersect(window);
            if (!area.IsEmpty)
            {
                Add(areas, area);
            }
        }
        if (areas.Count > MaxAreas || Covered(areas) > WholeShare * window.Width * window.Height)
        {
            areas.Clear();
            areas.Add(window);
        }
        return areas.Count > 0;
    }

    /// <summary>Adds an area, merged with any it overlaps, so no pixel is redrawn twice in a frame.</summary>
    private static void Add(List<RectangleF> areas, RectangleF area)
    {
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (areas[i].IntersectsWith(area))
            {
                area = RectangleF.Union(area, areas[i]);
                areas.RemoveAt(i);
                // The grown area may reach others it missed before.
                i = areas.Count;
            }
        }
        areas.Add(area);
    }

    private static float Covered(List<RectangleF> areas)
    {
        var sum = 0f;
        foreach (var area in areas)
        {
            sum += area.Width * area.Height;
        }
        return sum;
    }

    /// <summary>True when the two commands put the same picture on screen, within the tolerances.</summary>
    public static bool Looks(in DrawCommand now, in DrawCommand before)
    {
        if (!(now with { Transform = before.Transform, ScreenRect = before.ScreenRect, Color = before.Color }).Equals(before))
        {
            return false;
        }
        return Near(now.Color, before.Color) && CornersNear(now, before);
    }

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < ColorTolerance && MathF.Abs(a.G - b.G) < ColorTolerance
        && MathF.Abs(a.B - b.B) < ColorTolerance && MathF.Abs(a.A - b.A) < ColorTolerance;

    private static bool CornersNear(in DrawCommand now, in DrawCommand before)
    {
        if (now.Transform == before.Transform)
        {
            return true;
        }
        var rect = now.LocalRect;
        return Near(new Vector2(rect.Left, rect.Top), now.Transform, before.Transform)
            && Near(new Vector2(rect.Right, rect.Top), now.Transform, before.Transform)
            && Near(new Vector2(rect.Left, rect.Bottom), now.Transform, before.Transform)
            && Near(new Vector2(rect.Right, rect.Bottom), now.Transform, before.Transform);
    }

    private static bool Near(Vector2 corner, in Matrix3x2 now, in Matrix3x2 before)
    {
        var moved = Vector2.Transform(corner, now) - Vector2.Transform(corner, before);
        return MathF.Abs(moved.X) < PixelTolerance && MathF.Abs(moved.Y) < PixelTolerance;
    }
}
