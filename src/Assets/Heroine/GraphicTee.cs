/*
 * Draws a short garment with one of three motifs on the front. Each public method gives Draw a
 * painter for its motif; Draw passes that painter into Garment.Draw as a callback and then lays
 * ribbing along the neckline. The three motif painters build their outlines from offsets to the
 * shared Centre point, so moving that point moves whichever motif is drawn. Each outline goes to
 * Trims.Piece in the accent tone.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A casual T-shirt with a printed motif: a heart, a star or a cat.</summary>
internal static class GraphicTee
{
    public static void Heart(SKCanvas canvas, OutfitColours c) => Draw(canvas, c, print => HeartPrint(canvas, print));

    public static void Star(SKCanvas canvas, OutfitColours c) => Draw(canvas, c, print => StarPrint(canvas, print));

    public static void Cat(SKCanvas canvas, OutfitColours c) => Draw(canvas, c, print => CatPrint(canvas, print));

    /// <summary>
    /// The callback ignores the argument it is given and paints with the accent tone, so the
    /// motif's colour is independent of the main cloth.
    /// </summary>
    private static void Draw(SKCanvas canvas, OutfitColours c, Action<Tone> print)
    {
        new Garment(NeckDepth: 868, NeckHalf: 60, Hem: 1092).Draw(canvas, c.Main, _ => print(c.Accent));
        foreach (var side in new[] { -1, 1 })
        {
            // Side mirrors one half of the neckline, and both halves meet at (0, 868). The 60 and
            // 868 repeat NeckHalf and NeckDepth above, so change them together or the ribbing
            // leaves the neck edge.
            Trims.Ribbing(canvas, c.Trim, 12, Figure.At(side * 60, 818), Figure.At(side * 60, 846), Figure.At(side * 30, 868), Figure.At(0, 868));
        }
    }

    private static readonly SKPoint Centre = Figure.At(0, 1140);

    private static void HeartPrint(SKCanvas canvas, Tone tone)
    {
        using var heart = new SKPathBuilder();
        // Starts at the bottom tip, climbs the left lobe to the notch 36 above Centre, and returns
        // down the mirrored right lobe.
        heart.MoveTo(Centre.X, Centre.Y + 70);
        heart.CubicTo(Centre.X - 110, Centre.Y + 10, Centre.X - 80, Centre.Y - 80, Centre.X, Centre.Y - 36);
        heart.CubicTo(Centre.X + 80, Centre.Y - 80, Centre.X + 110, Centre.Y + 10, Centre.X, Centre.Y + 70);
        heart.Close();
        using var shape = heart.Detach();
        Trims.Piece(canvas, shape, tone, () => Curve.Stroke(canvas, tone.Light, 12,
            new SKPoint(Centre.X - 66, Centre.Y - 10), new SKPoint(Centre.X - 66, Centre.Y - 40), new SKPoint(Centre.X - 44, Centre.Y - 52), new SKPoint(Centre.X - 24, Centre.Y - 44)), 4);
    }

    private static void StarPrint(SKCanvas canvas, Tone tone)
    {
        using var star = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Ten points lie 36 degrees apart, and the quarter turn subtracted here puts the first
            // at the top. Even points are tips at radius 74, odd ones inner corners at 32: i = 0
            // gives (0, -74) from Centre, i = 1 about (19, -26).
            var a = MathF.PI * 2 * i / 10 - MathF.PI / 2;
            var r = i % 2 == 0 ? 74f : 32f;
            var p = new SKPoint(Centre.X + MathF.Cos(a) * r, Centre.Y + MathF.Sin(a) * r);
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
        Trims.Piece(canvas, shape, tone, null, 4);
    }

    private static void CatPrint(SKCanvas canvas, Tone tone)
    {
        using var face = new SKPathBuilder();
        face.MoveTo(Centre.X - 56, Centre.Y - 6);
        face.LineTo(Centre.X - 50, Centre.Y - 66);
        face.LineTo(Centre.X - 18, Centre.Y - 40);
        face.QuadTo(Centre.X, Centre.Y - 46, Centre.X + 18, Centre.Y - 40);
        face.LineTo(Centre.X + 50, Centre.Y - 66);
        face.LineTo(Centre.X + 56, Centre.Y - 6);
        // Both control points sit 44 below Centre, but the curve only reaches (2 * -6 + 6 * 44) /
        // 8 = 31.5 below it, which is where the chin lies.
        face.CubicTo(Centre.X + 56, Centre.Y + 44, Centre.X - 56, Centre.Y + 44, Centre.X - 56, Centre.Y - 6);
        face.Close();
        using var shape = face.Detach();
        Trims.Piece(canvas, shape, tone, null, 4);
        using var ink = Ink.Fill(Ink.Line);
        // Eyes and mouth come after the face, which would otherwise cover them.
        canvas.DrawCircle(Centre.X - 22, Centre.Y - 4, 6, ink);
        canvas.DrawCircle(Centre.X + 22, Centre.Y - 4, 6, ink);
        Curve.Stroke(canvas, Ink.Line, 4, new SKPoint(Centre.X - 10, Centre.Y + 10), new SKPoint(Centre.X - 6, Centre.Y + 16), new SKPoint(Centre.X - 2, Centre.Y + 16), new SKPoint(Centre.X, Centre.Y + 10));
        Curve.Stroke(canvas, Ink.Line, 4, new SKPoint(Centre.X, Centre.Y + 10), new SKPoint(Centre.X + 2, Centre.Y + 16), new SKPoint(Centre.X + 6, Centre.Y + 16), new SKPoint(Centre.X + 10, Centre.Y + 10));
    }
}
