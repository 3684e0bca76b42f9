/*
 * Draws the blouse with the collar's shadow on it, then the collar with its lines, then the scarf.
 * Collar builds the outline twice, once shifted for the shadow and once in place, while Edge
 * supplies the open curves stroked inside it. The outer curves in Collar and Edge are separate
 * sets of numbers, so reshaping one means reshaping the other.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>The sailor uniform: a wide collar edged with two lines and a scarf knotted at the V.</summary>
internal static class SailorSuit
{
    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        new Garment(NeckDepth: 905, NeckHalf: 56).Draw(canvas, c.Main, _ =>
        {
            // The collar's shadow on the blouse.
            using var shade = Collar(8, 14);
            // Painted in the garment's own callback, before the real collar, which then covers all
            // but the offset rim.
            Ink.FillPath(canvas, shade, c.Main.Shadow);
        });
        using var collar = Collar(0, 0);
        // Mixes 92% of the way to white, so a trim channel of 100 becomes 243 and the lines keep a
        // faint tint.
        var lineColour = Tone.Mix(c.Trim.Base, SKColors.White, 0.92f);
        Trims.Piece(canvas, collar, c.Trim, () =>
        {
            foreach (var side in new[] { -1, 1 })
            {
                using var rim = Edge(side, 0);
                Ink.StrokePath(canvas, rim, c.Trim.Shadow, 16);
            }
            foreach (var inset in new[] { 16f, 28f })
            {
                foreach (var side in new[] { -1, 1 })
                {
                    using var stripe = Edge(side, inset);
                    Ink.StrokePath(canvas, stripe, lineColour, 5);
                }
            }
        });
        Scarf(canvas, c.Accent);
    }

    /// <summary>Both lapels of the collar, shifted by (dx, dy) when drawn as their own shadow.</summary>
    private static SKPath Collar(float dx, float dy)
    {
        using var both = new SKPathBuilder();
        foreach (var side in new[] { -1, 1 })
        {
            // The shift is added after mirroring, so both lapels move the same way: with dx = 8
            // the starting points -54 and 54 become -46 and 62. The caller owns the returned path
            // and disposes it.
            both.MoveTo(Figure.At(side * 54 + dx, 812 + dy));
            both.CubicTo(Figure.At(side * 110 + dx, 842 + dy), Figure.At(side * 180 + dx, 858 + dy), Figure.At(side * 226 + dx, 872 + dy));
            both.CubicTo(Figure.At(side * 232 + dx, 900 + dy), Figure.At(side * 234 + dx, 922 + dy), Figure.At(side * 232 + dx, 944 + dy));
            both.CubicTo(Figure.At(side * 150 + dx, 980 + dy), Figure.At(side * 60 + dx, 1010 + dy), Figure.At(0 + dx, 1048 + dy));
            both.LineTo(Figure.At(0 + dx, 1000 + dy));
            both.CubicTo(Figure.At(side * 20 + dx, 960 + dy), Figure.At(side * 44 + dx, 880 + dy), Figure.At(side * 54 + dx, 812 + dy));
            both.Close();
        }
        return both.Detach();
    }

    /// <summary>A line following the collar's outer edge, inset from it.</summary>
    private static SKPath Edge(int side, float inset)
    {
        using var path = new SKPathBuilder();
        // The inset is weighted differently at each point to keep the line roughly parallel to a
        // bending edge. At inset 16 the start moves from (226, 872) to (216.4, 876.8). The path
        // stays open because it is only stroked.
        path.MoveTo(Figure.At(side * (226 - inset * 0.6f), 872 + inset * 0.3f));
        path.CubicTo(Figure.At(side * (232 - inset), 900), Figure.At(side * (234 - inset), 922 - inset * 0.3f), Figure.At(side * (232 - inset), 944 - inset * 0.9f));
        path.CubicTo(Figure.At(side * (150 - inset * 0.4f), 980 - inset), Figure.At(side * (60 - inset * 0.2f), 1010 - inset), Figure.At(side * 10, 1042 - inset * 1.2f));
        return path.Detach();
    }

    /// <summary>The scarf: a knot where the lapels meet and two tails with notched ends.</summary>
    private static void Scarf(SKCanvas canvas, Tone tone)
    {
        foreach (var side in new[] { -1, 1 })
        {
            using var tail = new SKPathBuilder();
            tail.MoveTo(Figure.At(side * 6, 1010));
            tail.CubicTo(Figure.At(side * 24, 1060), Figure.At(side * 40, 1110), Figure.At(side * 58, 1166));
            tail.LineTo(Figure.At(side * 42, 1152));
            tail.LineTo(Figure.At(side * 26, 1176));
            // Returns past the centre line to the other side, so the two tails overlap at the top.
            tail.CubicTo(Figure.At(side * 16, 1120), Figure.At(side * 4, 1070), Figure.At(side * -10, 1024));
            tail.Close();
            using var shape = tail.Detach();
            Trims.Piece(canvas, shape, tone, () => Curve.Stroke(canvas, tone.Shadow, 14,
                Figure.At(side * 4, 1030), Figure.At(side * 14, 1080), Figure.At(side * 24, 1130), Figure.At(side * 30, 1172)), Ink.Detail + 0.5f);
        }
        // Drawn last so its knot covers the point where each tail starts.
        Trims.Bow(canvas, Figure.At(0, 1006), tone, 0.9f);
    }
}
