/*
 * Draws the shirt with its placket, buttons and racket mark, then the sleeve stripes, then the
 * collar and its tipping. The tipping must follow the collar, which would otherwise paint over it.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A tennis-club polo: a knit collar tipped in the trim colour, a two-button placket, striped cuffs.</summary>
internal static class TennisPolo
{
    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        new Garment(NeckDepth: 858, NeckHalf: 56, Hem: 1090).Draw(canvas, c.Main, _ =>
        {
            var placket = new SKRect(Figure.CentreX - 16, 862, Figure.CentreX + 16, 1000);
            using var line = Ink.Stroke(Ink.Line.WithAlpha(190), 3);
            canvas.DrawRect(placket, line);
            foreach (var y in new[] { 900f, 956f })
            {
                Trims.Button(canvas, Figure.At(0, y), c.Main, 6);
            }
            Racket(canvas, Figure.At(-110, 1010), c.Accent);
        });
        foreach (var side in new[] { -1, 1 })
        {
            foreach (var inset in new[] { 10f, 22f })
            {
                // The inset lifts the whole curve, so the outer ends lie at 1080 and 1068, above
                // the hem value of 1090.
                using var stripe = Curve.Cubic(Figure.At(side * 285, 1090 - inset), Figure.At(side * 250, 1100 - inset), Figure.At(side * 214, 1098 - inset), Figure.At(side * 189, 1088 - inset));
                Ink.StrokePath(canvas, stripe, c.Trim.Base, 5);
            }
        }
        Trims.ShirtCollar(canvas, c.Main, 1.6f);
        foreach (var side in new[] { -1, 1 })
        {
            // These points are placed by hand near the outer edge that a spread of 1.6 gives,
            // where the flap's corner is at 100. Change them together with that spread.
            using var tip = Curve.Cubic(Figure.At(side * 60, 818), Figure.At(side * 80, 846), Figure.At(side * 84, 862), Figure.At(side * 96, 868));
            Ink.StrokePath(canvas, tip, c.Trim.Base, 5);
        }
    }

    /// <summary>The club's embroidered mark: a little racket.</summary>
    private static void Racket(SKCanvas canvas, SKPoint at, Tone tone)
    {
        using var frame = Ink.Stroke(tone.Base, 4);
        // The head is centred 7 above the given point, which is where the cross string runs. Both
        // strings stop 2 short of the frame.
        canvas.DrawOval(new SKRect(at.X - 12, at.Y - 20, at.X + 12, at.Y + 6), frame);
        canvas.DrawLine(at.X, at.Y + 6, at.X, at.Y + 24, frame);
        using var net = Ink.Stroke(tone.Base.WithAlpha(150), 1.5f);
        canvas.DrawLine(at.X, at.Y - 18, at.X, at.Y + 4, net);
        canvas.DrawLine(at.X - 10, at.Y - 7, at.X + 10, at.Y - 7, net);
    }
}
