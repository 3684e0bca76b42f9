/*
 * Draws a plain shirt, then adds cuff and collar bands on both sides and finally a name patch, so
 * each layer covers the one before. Positions come from Figure.At, with side as -1 or 1 to mirror
 * the bands.
 */
using FiveDays.Assets.Pipeline;
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>School gym clothes: a white shirt with coloured trim at the neck and sleeves and a name patch.</summary>
internal static class GymShirt
{
    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        var shirt = new Garment(NeckDepth: 872, NeckHalf: 60, Hem: 1096);
        shirt.Draw(canvas, c.Main);
        foreach (var side in new[] { -1, 1 })
        {
            using var cuff = Curve.Band(Figure.At(side * 286, 1084), Figure.At(side * 250, 1094), Figure.At(side * 214, 1092), Figure.At(side * 188, 1082), _ => 7);
            Trims.Piece(canvas, cuff, c.Trim, null, Ink.Detail);
            // The collar halves start at 60 and meet at depth 872, the same figures as NeckHalf
            // and NeckDepth, and have to follow them.
            using var collar = Curve.Band(Figure.At(side * 60, 818), Figure.At(side * 60, 845), Figure.At(side * 30, 872), Figure.At(0, 872), _ => 8);
            Trims.Piece(canvas, collar, c.Trim, null, Ink.Detail);
        }
        NamePatch(canvas, Figure.At(-100, 1050), c.Trim);
    }

    /// <summary>The sewn-on cloth with the class written in marker.</summary>
    private static void NamePatch(SKCanvas canvas, SKPoint at, Tone trim)
    {
        var rect = new SKRect(at.X - 56, at.Y - 34, at.X + 56, at.Y + 34);
        using var cloth = Ink.Fill(SKColors.White);
        canvas.DrawRect(rect, cloth);
        using var edge = Ink.Stroke(trim.Base, 6);
        canvas.DrawRect(rect, edge);
        // This stroke runs over the same rectangle as the 6-wide trim stroke, leaving 1.75 of trim
        // colour visible on either side.
        using var line = Ink.Stroke(Ink.Line, 2.5f);
        canvas.DrawRect(rect, line);
        // FromFile returns null when the font can't be loaded, and the default typeface then takes
        // over.
        using var typeface = SKTypeface.FromFile(GeneratorData.File("fonts/MTLmr3m.ttf")) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 40) { Embolden = true };
        using var marker = Ink.Fill(Tone.Hex(0x2E2A3A));
        // The y passed to DrawText is the baseline, so it sits 14 below the patch's middle to
        // centre the letters by eye.
        canvas.DrawText("2-B", at.X, at.Y + 14, SKTextAlign.Center, font, marker);
    }
}
