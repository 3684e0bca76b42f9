/*
 * Draws the heroine's headwear straight onto the canvas it is given, and each public method is a
 * complete hat that can be called on its own. A method builds closed outlines from Figure's
 * points, passes them to Trims.Piece with a tone, and hands over stripes, dots and shading as a
 * callback. Pieces are painted back to front, so a later one hides the edges and line ends of
 * those before it. The sweatband and visor share one forehead band, and the straw hat weaves its
 * brim and crown with the same helper.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>Hats and bands that sit on the crown: visor, cap, bandana, beret, straw hat, sweatband.</summary>
internal static class Hats
{
    /// <summary>A terry sweatband across the top of the fringe, with a stripe.</summary>
    public static void Sweatband(SKCanvas canvas, SKColor stripe)
    {
        var white = Tone.Of(Tone.Hex(0xFDFDFB), Ink.Line);
        using var band = ForeheadBand(40);
        Trims.Piece(canvas, band, white, () =>
        {
            using var line = Ink.Stroke(stripe, 9);
            // The stripe has its own curve, flatter than the band's: both pass y = 380 or so at
            // the middle, but the stripe ends at 404 where the band's spine ends at 420. Its ends
            // at ±250 overshoot the band's ±244, so it runs right out to both tips.
            using var middle = Curve.Cubic(Figure.At(-250, 404), Figure.At(-120, 372), Figure.At(120, 372), Figure.At(250, 404));
            canvas.DrawPath(middle, line);
            using var shade = Ink.Fill(white.Shadow);
            // Shading follows the stripe so that it covers the stripe too on this side. The
            // rectangle is taller and wider than the band, and only its left edge, at 150 from the
            // centre, is meant to show.
            canvas.DrawRect(new SKRect(Figure.CentreX + 150, 340, Figure.CentreX + 260, 440), shade);
        });
    }

    /// <summary>A band round the head at the hairline, dipping toward the temples.</summary>
    private static SKPath ForeheadBand(float height) => Curve.Band(Figure.At(-244, 420), Figure.At(-130, 366), Figure.At(130, 366), Figure.At(244, 420), t => height / 2 * (0.8f + 0.2f * MathF.Sin(MathF.PI * t)));

    /// <summary>
    /// The brim is painted after the band, so it covers the band's middle. Its outline runs left to
    /// right along the upper edge and returns through the lowest point at (0, 446), ending where it
    /// began so that Close adds no extra edge.
    /// </summary>
    public static void Visor(SKCanvas canvas, SKColor colour)
    {
        var tone = Tone.Of(colour, Ink.Line);
        using var band = ForeheadBand(26);
        Trims.Piece(canvas, band, tone);
        using var brim = new SKPathBuilder();
        brim.MoveTo(Figure.At(-196, 394));
        brim.CubicTo(Figure.At(-120, 376), Figure.At(120, 376), Figure.At(196, 394));
        brim.CubicTo(Figure.At(170, 430), Figure.At(80, 446), Figure.At(0, 446));
        brim.CubicTo(Figure.At(-80, 446), Figure.At(-170, 430), Figure.At(-196, 394));
        brim.Close();
        using var shape = brim.Detach();
        Trims.Piece(canvas, shape, tone, () =>
        {
            using var under = Ink.Fill(tone.Shadow);
            // Shades the brim from y = 420 down to its lowest point at 446; the rectangle is
            // slightly larger than the brim at the sides and below.
            canvas.DrawRect(new SKRect(Figure.CentreX - 200, 420, Figure.CentreX + 200, 450), under);
        });
    }

    /// <summary>
    /// Paints the dome, then the button, then the brim, an order that hides the loose ends of the
    /// seams. The second colour is used only for the badge on the front.
    /// </summary>
    public static void Cap(SKCanvas canvas, SKColor colour, SKColor second)
    {
        var tone = Tone.Of(colour, Ink.Line);
        using var dome = new SKPathBuilder();
        dome.MoveTo(Figure.OverCrown(-76, 8));
        // MoveTo has already placed -76, so the loop starts one step later. Steps of 4 land
        // exactly on 76, which the closing curve needs as its starting point.
        for (var d = -72f; d <= 76f; d += 4)
        {
            dome.LineTo(Figure.OverCrown(d, 8));
        }
        // The pen is now at the d = 76 end, so the control at +150 comes first; swapping the two
        // would make the lower edge cross itself.
        dome.CubicTo(Figure.At(150, 370), Figure.At(-150, 370), Figure.OverCrown(-76, 8));
        dome.Close();
        using var shape = dome.Detach();
        Trims.Piece(canvas, shape, tone, () =>
        {
            using var shade = Ink.Fill(tone.Shadow);
            canvas.DrawRect(new SKRect(Figure.CentreX + 90, 180, Figure.CentreX + 260, 420), shade);
            using var seam = Ink.Stroke(Ink.Line.WithAlpha(170), 3);
            foreach (var x in new[] { -80f, 80f })
            {
                // The sign of x mirrors the seam: 80 gives offsets 64, 96 and 104, and -80 their
                // negatives. Both start at (0, 214), under the button, and end at y = 372, just
                // below the brim's upper edge.
                Ink.Cubic(canvas, seam, Figure.At(0, 214), Figure.At(x * 0.8f, 230), Figure.At(x * 1.2f, 300), Figure.At(x * 1.3f, 372));
            }
            using var front = Ink.Fill(Tone.Of(second, Ink.Line).Base);
            canvas.DrawOval(new SKRect(Figure.CentreX - 34, 276, Figure.CentreX + 34, 330), front);
        });
        Trims.Button(canvas, Figure.At(0, 212), tone, 10);
        using var brim = new SKPathBuilder();
        brim.MoveTo(Figure.At(-200, 380));
        brim.CubicTo(Figure.At(-120, 356), Figure.At(120, 356), Figure.At(200, 380));
        brim.CubicTo(Figure.At(176, 430), Figure.At(90, 452), Figure.At(0, 452));
        brim.CubicTo(Figure.At(-90, 452), Figure.At(-176, 430), Figure.At(-200, 380));
        brim.Close();
        using var brimShape = brim.Detach();
        Trims.Piece(canvas, brimShape, tone, () =>
        {
            using var under = Ink.Fill(tone.Shadow);
            canvas.DrawRect(new SKRect(Figure.CentreX - 210, 424, Figure.CentreX + 210, 460), under);
        });
    }

    /// <summary>A cotton bandana over the crown, knotted at the side with two little ends.</summary>
    public static void Bandana(SKCanvas canvas, SKColor colour)
    {
        var tone = Tone.Of(colour, Ink.Line);
        using var cloth = new SKPathBuilder();
        cloth.MoveTo(Figure.OverCrown(-80, 4));
        // Follows the crown as the cap's dome does, but over a wider span, -80 to 80, and with a
        // smaller second argument, 4 instead of 8.
        for (var d = -76f; d <= 80f; d += 4)
        {
            cloth.LineTo(Figure.OverCrown(d, 4));
        }
        cloth.CubicTo(Figure.At(160, 340), Figure.At(-160, 340), Figure.OverCrown(-80, 4));
        cloth.Close();
        using var shape = cloth.Detach();
        Trims.Piece(canvas, shape, tone, () =>
        {
            using var dot = Ink.Fill(SKColors.White);
            for (var y = 220; y < 380; y += 34)
            {
                // Integer division numbers the rows, and odd ones shift by half a step: y = 220
                // gives 6 and starts at -220, y = 254 gives 7 and starts at -203. Changing the row
                // spacing means changing the divisor as well.
                for (var x = -220 + (y / 34 % 2) * 17; x < 230; x += 34)
                {
                    canvas.DrawCircle(Figure.At(x, y), 5, dot);
                }
            }
            using var shade = Ink.Fill(tone.Shadow);
            canvas.DrawRect(new SKRect(Figure.CentreX + 140, 200, Figure.CentreX + 260, 420), shade);
        });
        var knot = Figure.OnCrown(-58, -6);
        foreach (var (dx, dy) in new[] { (-40f, -26f), (-34f, 20f) })
        {
            // Each end leaves the knot nearly sideways and then bends: for (-40, -26) the controls
            // are offset by (-16, -5.2) and (-32, -20.8).
            using var end = Curve.Band(knot, new SKPoint(knot.X + dx * 0.4f, knot.Y + dy * 0.2f), new SKPoint(knot.X + dx * 0.8f, knot.Y + dy * 0.8f), new SKPoint(knot.X + dx, knot.Y + dy), Curve.Pointed(16));
            Trims.Piece(canvas, end, tone, null, 3.5f);
        }
        using var knotPaint = Ink.Fill(tone.Shadow);
        // Painted after both ends to cover the point where they meet.
        canvas.DrawCircle(knot, 14, knotPaint);
        using var knotLine = Ink.Stroke(Ink.Line, 3.5f);
        canvas.DrawCircle(knot, 14, knotLine);
    }

    /// <summary>
    /// The whole beret, stalk included, is drawn under a tilt of 8 degrees anticlockwise, so
    /// Restore must stay last. The disc's centre lies 12 pixels left of the head's centre line.
    /// </summary>
    public static void Beret(SKCanvas canvas, SKColor colour)
    {
        var tone = Tone.Of(colour, Ink.Line);
        canvas.Save();
        canvas.RotateDegrees(-8, Figure.CentreX, 280);
        var disc = new SKRect(Figure.CentreX - 262, 160, Figure.CentreX + 238, 352);
        using var beret = new SKPathBuilder();
        beret.AddOval(disc, SKPathDirection.Clockwise);
        using var shape = beret.Detach();
        Trims.Piece(canvas, shape, tone, () =>
        {
            using var shade = Ink.Fill(tone.Shadow);
            canvas.DrawOval(new SKRect(disc.Left, disc.MidY, disc.Right, disc.Bottom + 30), shade);
            using var light = Ink.Fill(tone.Light.WithAlpha(150));
            canvas.DrawOval(new SKRect(disc.Left + 60, disc.Top + 16, disc.Left + 200, disc.Top + 44), light);
        });
        using var stalk = Ink.Stroke(Ink.Line, 10);
        canvas.DrawLine(Figure.CentreX - 10, disc.Top + 4, Figure.CentreX - 4, disc.Top - 16, stalk);
        // A 5-pixel line over the 10-pixel one leaves 2.5 pixels of ink on each side, and the
        // round caps carry that border around the tips.
        using var stalkFill = Ink.Stroke(tone.Base, 5);
        canvas.DrawLine(Figure.CentreX - 10, disc.Top + 4, Figure.CentreX - 4, disc.Top - 16, stalkFill);
        canvas.Restore();
    }

    /// <summary>
    /// The brim goes first so that the crown stands on it. The ribbon is a plain rectangle inside
    /// the crown's callback, wider than the crown by 10 pixels a side.
    /// </summary>
    public static void StrawHat(SKCanvas canvas, SKColor ribbon)
    {
        var straw = Tone.Of(Tone.Hex(0xF2DCA0), Ink.Line);
        var brim = new SKRect(Figure.CentreX - 326, 262, Figure.CentreX + 326, 372);
        using var brimPath = new SKPathBuilder();
        brimPath.AddOval(brim, SKPathDirection.Clockwise);
        using var brimShape = brimPath.Detach();
        Trims.Piece(canvas, brimShape, straw, () => Weave(canvas, straw, brim));
        var top = new SKRect(Figure.CentreX - 176, 150, Figure.CentreX + 176, 330);
        using var crown = new SKPathBuilder();
        crown.MoveTo(top.Left, top.Bottom - 14);
        crown.CubicTo(top.Left - 4, top.Top + 40, top.Left + 40, top.Top, top.MidX, top.Top);
        crown.CubicTo(top.Right - 40, top.Top, top.Right + 4, top.Top + 40, top.Right, top.Bottom - 14);
        crown.QuadTo(top.MidX, top.Bottom + 20, top.Left, top.Bottom - 14);
        crown.Close();
        using var crownShape = crown.Detach();
        Trims.Piece(canvas, crownShape, straw, () =>
        {
            Weave(canvas, straw, top);
            using var band = Ink.Fill(ribbon);
            canvas.DrawRect(new SKRect(top.Left - 10, top.Bottom - 66, top.Right + 10, top.Bottom - 30), band);
            using var shade = Ink.Fill(straw.Shadow.WithAlpha(180));
            // Translucent and painted after the ribbon, so weave and ribbon both stay visible
            // under the shade.
            canvas.DrawRect(new SKRect(top.MidX + 90, top.Top, top.Right + 10, top.Bottom + 20), shade);
        });
        using var edge = Ink.Stroke(Ink.Line, 3);
        // These lines repeat the ribbon's top and bottom offsets, 66 and 30, and must move with
        // it.
        canvas.DrawLine(top.Left + 2, top.Bottom - 66, top.Right - 2, top.Bottom - 66, edge);
        canvas.DrawLine(top.Left + 2, top.Bottom - 30, top.Right - 2, top.Bottom - 30, edge);
    }

    /// <summary>
    /// Rules rows across the full width of the area, so callers run it inside a Trims.Piece
    /// callback. Rows start 14 below the top and repeat every 16: the crown's begin at 164 and the
    /// brim's at 276, seven steps on, so the two line up.
    /// </summary>
    private static void Weave(SKCanvas canvas, Tone straw, SKRect area)
    {
        using var weave = Ink.Stroke(straw.Shadow.WithAlpha(170), 2.5f);
        for (var y = area.Top + 14; y < area.Bottom; y += 16)
        {
            canvas.DrawLine(area.Left, y, area.Right, y, weave);
        }
    }
}
