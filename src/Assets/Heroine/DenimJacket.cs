/*
 * Draws two garments, a tee in the trim colour and then the jacket in the main colour, whose much
 * deeper neckline leaves the tee showing down the front. Pockets and front stitching are drawn
 * from the jacket's own callback, and the collar and buttons follow on top. Left and right come
 * from the same coordinates, multiplied by a side of -1 or 1.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>An open denim jacket over a plain tee: pointed collar, flap pockets, contrast stitching.</summary>
internal static class DenimJacket
{
    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        new Garment(NeckDepth: 866, NeckHalf: 58).Draw(canvas, c.Trim);
        new Garment(NeckDepth: 1700, NeckHalf: 84).Draw(canvas, c.Main, _ =>
        {
            foreach (var side in new[] { -1, 1 })
            {
                Pocket(canvas, side, c);
                // The seam keeps near the front opening, drifting from 96 off centre at the top to
                // 46 at the bottom, so it has to move with NeckHalf.
                Stitch(canvas, c.Accent, Figure.At(side * 96, 840), Figure.At(side * 100, 1000), Figure.At(side * 60, 1300), Figure.At(side * 46, Garment.Bottom), 12);
            }
        });
        foreach (var side in new[] { -1, 1 })
        {
            using var collar = new SKPathBuilder();
            collar.MoveTo(Figure.At(side * 80, 812));
            collar.CubicTo(Figure.At(side * 110, 826), Figure.At(side * 140, 842), Figure.At(side * 162, 858));
            collar.LineTo(Figure.At(side * 140, 940));
            collar.CubicTo(Figure.At(side * 120, 900), Figure.At(side * 100, 860), Figure.At(side * 80, 812));
            collar.Close();
            using var shape = collar.Detach();
            Trims.Piece(canvas, shape, c.Main, () => Ink.StrokePath(canvas, shape, c.Main.Shadow, 12), Ink.Detail + 0.5f);
            Trims.Button(canvas, Figure.At(side * 108, 1080), Tone.Of(Tone.Hex(0xC8844A), Ink.Line), 8);
        }
    }

    private static void Pocket(SKCanvas canvas, int side, OutfitColours c)
    {
        // The flap's point at 142 is midway between its top corners at 108 and 176.
        using var flap = new SKPathBuilder();
        flap.MoveTo(Figure.At(side * 108, 1010));
        flap.LineTo(Figure.At(side * 176, 1010));
        flap.LineTo(Figure.At(side * 172, 1040));
        flap.LineTo(Figure.At(side * 142, 1054));
        flap.LineTo(Figure.At(side * 112, 1040));
        flap.Close();
        using var shape = flap.Detach();
        Trims.Piece(canvas, shape, c.Main, () =>
        {
            using var shade = Ink.Fill(c.Main.Shadow);
            // The band spans both sides of the centre, so one rectangle serves either pocket; it
            // starts at 1030 and darkens the lower part of the flap.
            canvas.DrawRect(new SKRect(Figure.CentreX - 200, 1030, Figure.CentreX + 200, 1060), shade);
        }, Ink.Detail);
        Stitch(canvas, c.Accent, Figure.At(side * 112, 1020), Figure.At(side * 130, 1020), Figure.At(side * 156, 1020), Figure.At(side * 170, 1020), 8);
    }

    /// <summary>Contrast topstitching: a dashed line.</summary>
    private static void Stitch(SKCanvas canvas, Tone tone, SKPoint a, SKPoint b, SKPoint c, SKPoint d, float dash)
    {
        using var paint = Ink.Stroke(tone.Base, 2.5f);
        // Gaps are 0.7 of a dash: 12 gives gaps of 8.4 on the front seam, and 8 gives 5.6 on the
        // pocket.
        paint.PathEffect = SKPathEffect.CreateDash([dash, dash * 0.7f], 0);
        Ink.Cubic(canvas, paint, a, b, c, d);
    }
}
