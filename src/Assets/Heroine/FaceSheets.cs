/*
 * Fills two sheet builders with named sprites, each paired with a callback that paints it.
 * FaceSheetProducer calls each method once to read the outputs and again to build, so repeated
 * calls must register the same names. Eyes 1 to 12 come in four colours, and eye 7 is split: three
 * colours on the first sheet, the fourth on the second.
 */
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Heroine;

/// <summary>Which sprite goes on which sheet, under the names the game looks up.</summary>
internal static class FaceSheets
{
    public static SheetBuilder First()
    {
        var sheet = new SheetBuilder(Paths.Sheet(1));
        for (var eye = 1; eye <= 6; eye++)
        {
            for (var colour = 1; colour <= 4; colour++)
            {
                AddEye(sheet, eye, colour);
            }
        }
        for (var colour = 1; colour <= 3; colour++)
        {
            AddEye(sheet, 7, colour);
        }
        for (var brows = 1; brows <= 6; brows++)
        {
            AddBrows(sheet, brows);
        }
        for (var mouth = 1; mouth <= MouthPainter.Count; mouth++)
        {
            AddMouth(sheet, mouth);
        }
        return sheet;
    }

    public static SheetBuilder Second()
    {
        var sheet = new SheetBuilder(Paths.Sheet(2));
        AddEye(sheet, 7, 4);
        for (var eye = 8; eye <= 12; eye++)
        {
            for (var colour = 1; colour <= 4; colour++)
            {
                AddEye(sheet, eye, colour);
            }
        }
        // The closed shapes have no iris and are registered in one colour only, so there is no
        // eye_013002.
        AddEye(sheet, 13, 1);
        AddEye(sheet, 14, 1);
        for (var brows = 7; brows <= BrowPainter.Count; brows++)
        {
            AddBrows(sheet, brows);
        }
        return sheet;
    }

    /// <summary>
    /// Eye 7 in colour 4 becomes eye_007004. The callback captures these parameters, not the
    /// callers' loop variables, so it keeps its own numbers even if run after the loops end.
    /// </summary>
    private static void AddEye(SheetBuilder sheet, int eye, int colour) =>
        sheet.Add($"eye_{eye:000}{colour:000}", HeroineCanvas.Eyes.Width, HeroineCanvas.Eyes.Height,
            canvas => EyePainter.Draw(canvas, EyeShapes.Get(eye), EyeColor.All[colour - 1]));

    private static void AddMouth(SheetBuilder sheet, int mouth) =>
        sheet.Add($"mouth_{mouth:000}", HeroineCanvas.Mouth.Width, HeroineCanvas.Mouth.Height, canvas => MouthPainter.Draw(canvas, mouth));

    private static void AddBrows(SheetBuilder sheet, int brows) =>
        sheet.Add($"brows_{brows:000}", HeroineCanvas.Brows.Width, HeroineCanvas.Brows.Height, canvas => BrowPainter.Draw(canvas, brows));
}
