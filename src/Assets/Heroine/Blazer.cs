/*
 * Paints a blazer outfit from back to front. The shirt, its collar and the bow come first, and the
 * jacket is then drawn over them with an opening deep enough to leave them in view. Lapels,
 * closing fold, buttons and crest go on top of the jacket. The shirt colour is fixed, while the
 * jacket, bow and trim take theirs from the outfit's colours.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A school blazer over a white shirt with a bow, notched lapels, two buttons and a crest.</summary>
internal static class Blazer
{
    private static readonly Tone Shirt = Tone.Of(Tone.Hex(0xFBFAF8), Ink.Line);

    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        new Garment(NeckDepth: 858, NeckHalf: 56).Draw(canvas, Shirt);
        Trims.ShirtCollar(canvas, Shirt);
        Trims.Bow(canvas, Figure.At(0, 888), c.Accent, 0.85f);
        // The opening reaches down to 1190, where the lapels end (1194) and the closing fold
        // begins, so these values must move together.
        var jacket = new Garment(NeckDepth: 1190, NeckHalf: 64);
        jacket.Draw(canvas, c.Main, _ =>
        {
            Curve.Stroke(canvas, c.Main.Shadow, 30, Figure.At(6, 1180), Figure.At(6, 1300), Figure.At(8, 1420), Figure.At(10, Garment.Bottom));
        });
        foreach (var side in new[] { -1, 1 })
        {
            using var lapel = Lapel(side);
            Trims.Piece(canvas, lapel, c.Main, () => Curve.Stroke(canvas, c.Main.Shadow, 18,
                Figure.At(side * 40, 880), Figure.At(side * 40, 960), Figure.At(side * 30, 1060), Figure.At(side * 14, 1160)));
        }
        Trims.Fold(canvas, Figure.At(-2, 1190), Figure.At(-2, 1300), Figure.At(-1, 1420), Figure.At(0, Garment.Bottom));
        foreach (var y in new[] { 1250f, 1380f })
        {
            Trims.Button(canvas, Figure.At(-26, y), c.Trim, 10);
        }
        Crest(canvas, Figure.At(-118, 1090), c.Trim);
        Trims.Fold(canvas, Figure.At(72, 1130), Figure.At(110, 1128), Figure.At(140, 1126), Figure.At(168, 1122));
    }

    /// <summary>A lapel from the collar to where the jacket closes, with its notch.</summary>
    private static SKPath Lapel(int side)
    {
        // Multiplying x by side, -1 or 1, mirrors the same outline across the centre line.
        using var path = new SKPathBuilder();
        path.MoveTo(Figure.At(side * 62, 812));
        path.CubicTo(Figure.At(side * 84, 840), Figure.At(side * 110, 866), Figure.At(side * 130, 890));
        // The notch: the edge steps in from 130 to 118, then out again to 138.
        path.LineTo(Figure.At(side * 118, 926));
        path.LineTo(Figure.At(side * 138, 936));
        path.CubicTo(Figure.At(side * 110, 1000), Figure.At(side * 60, 1100), Figure.At(side * 6, 1194));
        // Returns up the inner edge to the starting point.
        path.CubicTo(Figure.At(side * 30, 1100), Figure.At(side * 56, 960), Figure.At(side * 62, 812));
        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// The shield is laid out around the given point, 44 wide and reaching from 24 above it to 28
    /// below.
    /// </summary>
    private static void Crest(SKCanvas canvas, SKPoint at, Tone trim)
    {
        using var shield = new SKPathBuilder();
        shield.MoveTo(at.X - 22, at.Y - 24);
        shield.LineTo(at.X + 22, at.Y - 24);
        shield.CubicTo(at.X + 22, at.Y + 4, at.X + 12, at.Y + 18, at.X, at.Y + 28);
        shield.CubicTo(at.X - 12, at.Y + 18, at.X - 22, at.Y + 4, at.X - 22, at.Y - 24);
        shield.Close();
        using var shape = shield.Detach();
        Trims.Piece(canvas, shape, trim, null, 3);
        using var star = Ink.Stroke(Ink.Line.WithAlpha(200), 2.5f);
        canvas.DrawLine(at.X, at.Y - 14, at.X, at.Y + 14, star);
        canvas.DrawLine(at.X - 12, at.Y - 2, at.X + 12, at.Y - 2, star);
    }
}
