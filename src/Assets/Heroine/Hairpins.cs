/*
 * Paints small hair ornaments at fixed places on the figure, with Blossom alone taking its
 * position and size from the caller. Most build a path around a local anchor point, derive a tone
 * from the given colour and pass both to Trims.Piece, often with a callback that adds shading or
 * shine. Pin is the shared bobby pin, used for the pin pairs and below the star. Ornaments that
 * tilt do so by rotating the canvas between Save and Restore, so later drawing is not turned.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>Small things clipped into the hair: bows, pins, a star, hearts, flowers, a butterfly.</summary>
internal static class Hairpins
{
    /// <summary>
    /// The bow is drawn upright and tilted 18 degrees by turning the canvas around its own anchor,
    /// which therefore stays in place.
    /// </summary>
    public static void BigBow(SKCanvas canvas, SKColor colour)
    {
        canvas.Save();
        var at = Figure.OnCrown(38, 10);
        canvas.RotateDegrees(18, at.X, at.Y);
        Trims.Bow(canvas, at, Tone.Of(colour, Ink.Line), 1.45f);
        canvas.Restore();
    }

    /// <summary>Two bobby pins crossed in an X at the side of the fringe.</summary>
    public static void CrossedPins(SKCanvas canvas, SKColor colour, SKColor second)
    {
        // Both pins share one centre and lean 30 degrees either way, so they cross at 60 degrees
        // with the second on top.
        var at = Figure.At(-160, 372);
        Pin(canvas, at, -30, colour);
        Pin(canvas, at, 30, second);
    }

    /// <summary>Two pins side by side, slanting.</summary>
    public static void PairedPins(SKCanvas canvas, SKColor colour)
    {
        Pin(canvas, Figure.At(150, 360), 60, colour);
        Pin(canvas, Figure.At(168, 388), 60, colour);
    }

    /// <summary>
    /// Draws the pin lying flat and lets the canvas rotation tilt it about its middle; positive
    /// degrees turn it clockwise on screen.
    /// </summary>
    private static void Pin(SKCanvas canvas, SKPoint at, float degrees, SKColor colour)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, at.X, at.Y);
        // The bar is 80 by 12, and a corner radius of 6, half its height, makes the ends fully
        // round.
        var bar = new SKRoundRect(new SKRect(at.X - 40, at.Y - 6, at.X + 40, at.Y + 6), 6);
        using var fill = Ink.Fill(colour);
        canvas.DrawRoundRect(bar, fill);
        using var line = Ink.Stroke(Ink.Line, 3);
        canvas.DrawRoundRect(bar, line);
        using var shine = Ink.Stroke(Tone.Mix(colour, SKColors.White, 0.6f), 3);
        canvas.DrawLine(at.X - 30, at.Y - 1, at.X + 10, at.Y - 1, shine);
        canvas.Restore();
    }

    public static void Star(SKCanvas canvas, SKColor colour)
    {
        var at = Figure.At(158, 340);
        using var star = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // The extra 0.2 radians lean the star about 11 degrees clockwise. Its first tip lands
            // near (7, -35) from the anchor instead of straight up at (0, -36).
            var a = MathF.PI * 2 * i / 10 - MathF.PI / 2 + 0.2f;
            var r = i % 2 == 0 ? 36f : 16f;
            var p = new SKPoint(at.X + MathF.Cos(a) * r, at.Y + MathF.Sin(a) * r);
            if (i == 0)
            {
                star.MoveTo(p);
            }
            else
            {
                star.LineTo(p);
            }
        }
        star.Close();
        using var shape = star.Detach();
        var tone = Tone.Of(colour, Ink.Line);
        Trims.Piece(canvas, shape, tone, () =>
        {
            using var shade = Ink.Fill(tone.Shadow);
            // Shades the star from just right of its middle; the rectangle reaches past the 36 tip
            // radius so that the whole right side is covered.
            canvas.DrawRect(new SKRect(at.X + 2, at.Y - 40, at.X + 40, at.Y + 40), shade);
        }, 3.5f);
        // Drawn after the star, so the pin lies over its lower left part.
        Pin(canvas, Figure.At(130, 372), 40, Tone.Hex(0xF0D8A0));
    }

    public static void Heart(SKCanvas canvas, SKColor colour)
    {
        var at = Figure.At(-158, 340);
        using var heart = new SKPathBuilder();
        // Runs from the bottom tip up the left lobe to the notch, then down the mirrored right
        // one; a change to one curve needs its mirror in the other.
        heart.MoveTo(at.X, at.Y + 28);
        heart.CubicTo(at.X - 42, at.Y + 2, at.X - 30, at.Y - 30, at.X, at.Y - 12);
        heart.CubicTo(at.X + 30, at.Y - 30, at.X + 42, at.Y + 2, at.X, at.Y + 28);
        heart.Close();
        using var shape = heart.Detach();
        var tone = Tone.Of(colour, Ink.Line);
        Trims.Piece(canvas, shape, tone, () =>
        {
            using var shine = Ink.Fill(tone.Light);
            canvas.DrawOval(new SKRect(at.X - 24, at.Y - 16, at.X - 10, at.Y - 6), shine);
        }, 3.5f);
    }

    /// <summary>Five-petalled cherry blossoms, each petal notched at its tip.</summary>
    public static void Blossom(SKCanvas canvas, SKPoint at, float size, SKColor colour)
    {
        var tone = Tone.Of(colour, Ink.Line);
        using var flower = new SKPathBuilder();
        for (var i = 0; i < 5; i++)
        {
            // Petals are 72 degrees apart, the first pointing up. Each spreads its outer control
            // points 0.5 radians to either side, less than half the spacing (about 0.63), which
            // keeps neighbouring petals apart.
            var a = MathF.PI * 2 * i / 5 - MathF.PI / 2;
            var left = a - 0.5f;
            var right = a + 0.5f;
            var tip = size;
            flower.MoveTo(at);
            // The two curves meet at 0.82 of the size while the control points beside that meeting
            // point lie at 1.05, and this makes the notch. At size 30 the notch is 24.6 from the
            // centre and those control points 31.5.
            flower.CubicTo(at.X + MathF.Cos(left) * tip * 1.1f, at.Y + MathF.Sin(left) * tip * 1.1f,
                at.X + MathF.Cos(a - 0.2f) * tip * 1.05f, at.Y + MathF.Sin(a - 0.2f) * tip * 1.05f,
                at.X + MathF.Cos(a) * tip * 0.82f, at.Y + MathF.Sin(a) * tip * 0.82f);
            flower.CubicTo(at.X + MathF.Cos(a + 0.2f) * tip * 1.05f, at.Y + MathF.Sin(a + 0.2f) * tip * 1.05f,
                at.X + MathF.Cos(right) * tip * 1.1f, at.Y + MathF.Sin(right) * tip * 1.1f, at.X, at.Y);
            flower.Close();
        }
        using var shape = flower.Detach();
        Trims.Piece(canvas, shape, tone, null, 3);
        // The disc goes on last to hide the point where all five petals meet.
        using var middle = Ink.Fill(Tone.Hex(0xE05A78));
        canvas.DrawCircle(at, size * 0.16f, middle);
    }

    public static void BlossomSpray(SKCanvas canvas)
    {
        // Order matters where blossoms touch: the large one is painted first and the two paler,
        // smaller ones lie over it.
        Blossom(canvas, Figure.At(-176, 312), 30, Tone.Hex(0xF8C4D2));
        Blossom(canvas, Figure.At(-138, 290), 22, Tone.Hex(0xFBD8E2));
        Blossom(canvas, Figure.At(-196, 352), 20, Tone.Hex(0xFBD8E2));
    }

    /// <summary>A big tropical flower tucked over the ear.</summary>
    public static void Hibiscus(SKCanvas canvas, SKColor colour)
    {
        var at = Figure.At(-184, 350);
        var tone = Tone.Of(colour, Ink.Line);
        // Each petal is a separate piece with its own outline, so a later petal overlaps the one
        // before it, unlike the single path in Blossom.
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.PI * 2 * i / 5 - 0.4f;
            using var petal = new SKPathBuilder();
            petal.AddOval(new SKRect(-26, -20, 26, 20), SKPathDirection.Clockwise);
            using var petalPath = petal.Detach();
            canvas.Save();
            // The petal is defined around the origin, moved out 26 and then turned to point
            // outward. As 26 is also half its length, its inner end lands on the flower's centre.
            canvas.Translate(at.X + MathF.Cos(a) * 26, at.Y + MathF.Sin(a) * 26);
            canvas.RotateDegrees(a * 180 / MathF.PI);
            Trims.Piece(canvas, petalPath, tone, () =>
            {
                using var shade = Ink.Fill(tone.Shadow);
                // Negative x faces the flower's centre once the canvas is turned, so this darkens
                // the inner half of the petal.
                canvas.DrawOval(new SKRect(-30, -6, 0, 6), shade);
            }, 3);
            // Restoring for every petal keeps the moves and turns from adding up.
            canvas.Restore();
        }
        using var heart = Ink.Fill(Tone.Hex(0xF6D36A));
        canvas.DrawCircle(at, 9, heart);
        using var line = Ink.Stroke(Ink.Line, 2.5f);
        canvas.DrawCircle(at, 9, line);
    }

    public static void Butterfly(SKCanvas canvas, SKColor colour)
    {
        var at = Figure.At(160, 312);
        var tone = Tone.Of(colour, Ink.Line);
        canvas.Save();
        canvas.RotateDegrees(20, at.X, at.Y);
        foreach (var side in new[] { -1, 1 })
        {
            using var upper = new SKPathBuilder();
            upper.MoveTo(at);
            upper.CubicTo(at.X + side * 20, at.Y - 44, at.X + side * 56, at.Y - 34, at.X + side * 44, at.Y - 2);
            upper.CubicTo(at.X + side * 36, at.Y + 8, at.X + side * 14, at.Y + 4, at.X, at.Y);
            upper.Close();
            // The lower wing is a second contour in the same path, so both wings on a side are
            // painted as one piece.
            upper.MoveTo(at);
            upper.CubicTo(at.X + side * 30, at.Y + 4, at.X + side * 40, at.Y + 30, at.X + side * 22, at.Y + 34);
            upper.CubicTo(at.X + side * 10, at.Y + 34, at.X + side * 4, at.Y + 16, at.X, at.Y);
            upper.Close();
            using var wings = upper.Detach();
            Trims.Piece(canvas, wings, tone, () =>
            {
                using var spot = Ink.Fill(tone.Light);
                canvas.DrawCircle(at.X + side * 30, at.Y - 18, 8, spot);
            }, 3);
        }
        // The body covers the seam where the wing pairs meet, and is drawn before Restore so that
        // it shares their 20 degree tilt.
        var body = new SKRoundRect(new SKRect(at.X - 5, at.Y - 22, at.X + 5, at.Y + 24), 5);
        using var ink = Ink.Fill(Ink.Line);
        canvas.DrawRoundRect(body, ink);
        canvas.Restore();
    }

    /// <summary>A crescent moon and a little star on two gold pins.</summary>
    public static void MoonAndStar(SKCanvas canvas)
    {
        var gold = Tone.Of(Tone.Hex(0xF2CC5E), Ink.Line);
        var at = Figure.At(150, 330);
        using var moon = new SKPathBuilder();
        moon.AddCircle(at.X, at.Y, 28, SKPathDirection.Clockwise);
        using var moonDisc = moon.Detach();
        using var bite = new SKPathBuilder();
        // The bite is shifted 14 right and 10 up, about 17 in all, so the crescent opens to the
        // upper right and is 28 + 17 - 24 = 21 thick on the opposite side.
        bite.AddCircle(at.X + 14, at.Y - 10, 24, SKPathDirection.Clockwise);
        using var biteDisc = bite.Detach();
        using var crescent = moonDisc.Op(biteDisc, SKPathOp.Difference);
        // Op returns null when the path operation fails; the moon is then left out and the star
        // still drawn.
        if (crescent is not null)
        {
            Trims.Piece(canvas, crescent, gold, null, 3);
        }
        var star = Figure.At(184, 376);
        using var sparkle = new SKPathBuilder();
        sparkle.MoveTo(star.X, star.Y - 18);
        // Control points only 3 from the centre pull each side inward between tips 18 out. Halfway
        // along this curve the edge is at (6, -6), which gives the slim four-pointed shape.
        sparkle.QuadTo(star.X + 3, star.Y - 3, star.X + 18, star.Y);
        sparkle.QuadTo(star.X + 3, star.Y + 3, star.X, star.Y + 18);
        sparkle.QuadTo(star.X - 3, star.Y + 3, star.X - 18, star.Y);
        sparkle.QuadTo(star.X - 3, star.Y - 3, star.X, star.Y - 18);
        sparkle.Close();
        using var sparkleShape = sparkle.Detach();
        Trims.Piece(canvas, sparkleShape, gold, null, 3);
    }
}
