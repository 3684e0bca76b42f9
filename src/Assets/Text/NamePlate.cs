/*
 * Paints a name label from back to front: the plate, the ribbons at its ends, the blossoms, and
 * the lettering last so that no decoration covers it. The decorations sit at fixed coordinates on
 * the 720 by 200 canvas, and only the text adapts to its content. The names are scaled first to
 * their allotted width, their final centres then place the readings, and the readings shrink
 * separately until they fit. The caller owns the lettering and can use it for many plates, as
 * nothing here disposes it.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Screens;
using SkiaSharp;

namespace FiveDays.Assets.Text;

/// <summary>
/// A heroine's name on a cream label with rose ribbon ends; the readings sit over the family and
/// given names like furigana.
/// </summary>
public static class NamePlate
{
    public const int Width = 720;
    public const int Height = 200;

    private const float NameSize = 68;
    private const float ReadingSize = 25;
    private const float TextWidth = 470;
    private const float CentreX = Width / 2f;
    private const float NameY = 128;
    private const float ReadingY = 70;

    /// <summary>
    /// Spans x 18 to 702 and y 24 to 182; the margin leaves room on the canvas for the blurred
    /// shadow, which is moved 7 down.
    /// </summary>
    private static readonly SKRect Plate = new(18, 24, Width - 18, Height - 18);

    public static byte[] Render(Lettering lettering, NameRow row) => Png.Draw(Width, Height, canvas => Draw(canvas, lettering, row));

    public static void Draw(SKCanvas canvas, Lettering lettering, NameRow row)
    {
        DrawLabel(canvas);
        DrawRibbon(canvas, 74, false);
        DrawRibbon(canvas, Width - 74, true);
        DrawBlossoms(canvas);
        DrawName(canvas, lettering, row);
    }

    private static void DrawLabel(SKCanvas canvas)
    {
        using var plate = Motifs.RoundRect(Plate, 44);
        Strokes.Shadow(canvas, plate, new SKColor(0x9A, 0x4A, 0x62, 0x50), 9, 0, 7);
        Strokes.FillVertical(canvas, plate, new SKColor(0xFF, 0xFD, 0xF7), Palette.CreamDeep);
        // The highlight ends 8 above the plate's middle and fades to nothing there, so it shows no
        // lower edge.
        using var gloss = Motifs.RoundRect(new SKRect(Plate.Left + 10, Plate.Top + 6, Plate.Right - 10, Plate.MidY - 8), 34);
        Strokes.FillVertical(canvas, gloss, SKColors.White.WithAlpha(0xB0), SKColors.White.WithAlpha(0));
        Strokes.Line(canvas, plate, Palette.Rose, 5);
        // The radius drops from 44 to 34 along with the inset of 11, which keeps the stitching
        // nearly parallel to the border at the corners.
        using var stitch = Motifs.RoundRect(SKRect.Inflate(Plate, -11, -11), 34);
        Strokes.Line(canvas, stitch, Palette.Blush, 2.5f, 9, 7);
    }

    /// <summary>A satin band wrapped round the label's end, with a small heart on it.</summary>
    private static void DrawRibbon(SKCanvas canvas, float x, bool right)
    {
        const float half = 19;
        canvas.Save();
        // The band is drawn over the full canvas height and relies on this clip to follow the
        // plate's rounded shape. Restore lifts the clip again before the heart is drawn.
        using (var plate = Motifs.RoundRect(Plate, 44))
            canvas.ClipPath(plate, antialias: true);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(x - half, 0), new SKPoint(x + half, 0),
            [Palette.RoseDeep, Palette.Rose, new SKColor(0xF4, 0x9A, 0xB2), Palette.Rose, Palette.RoseDeep], [0, 0.25f, 0.5f, 0.75f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRect(new SKRect(x - half, 0, x + half, Height), paint);
        using var edge = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0x90), StrokeWidth = 1.6f, Style = SKPaintStyle.Stroke };
        using var edgeEffect = SKPathEffect.CreateDash([5, 4], 0);
        edge.PathEffect = edgeEffect;
        canvas.DrawLine(x - half + 5, 0, x - half + 5, Height, edge);
        canvas.DrawLine(x + half - 5, 0, x + half - 5, Height, edge);
        canvas.Restore();
        using var heart = Motifs.Heart(x, Plate.MidY, 26);
        Strokes.Shadow(canvas, heart, Palette.RoseDeep.WithAlpha(0x90), 2, 0, 2);
        Strokes.Fill(canvas, heart, SKColors.White);
        // The sparkle sits 9 towards the middle of the label on both ribbons, at x 83 on the left
        // and x 637 on the right, so the two ends mirror each other.
        using var spark = Motifs.Sparkle(x + (right ? -1 : 1) * 9, Plate.MidY - 9, 5);
        Strokes.Fill(canvas, spark, Palette.BlushPale);
    }

    /// <summary>A sakura pinned on the left ribbon's top and two petals drifting by the right one.</summary>
    private static void DrawBlossoms(SKCanvas canvas)
    {
        // This path only casts the shadow. Its position, size and angle must match the
        // PaintBlossom call below, or the shadow drifts away from the flower.
        using var pin = Motifs.Blossom(74, Plate.Top + 6, 28, 8);
        Strokes.Shadow(canvas, pin, Palette.RoseDeep.WithAlpha(0x60), 3, 0, 2);
        Motifs.PaintBlossom(canvas, 74, Plate.Top + 6, 28, 8, new SKColor(0xF3, 0x9C, 0xB4), SKColors.White);
        using var petal = Motifs.Petal(Width - 112, Plate.Bottom - 14, 13, 128);
        Strokes.Fill(canvas, petal, new SKColor(0xF3, 0x9C, 0xB4));
        using var petal2 = Motifs.Petal(Width - 128, Plate.Bottom - 26, 9, 70);
        Strokes.Fill(canvas, petal2, Palette.Blush);
    }

    private static void DrawName(SKCanvas canvas, Lettering lettering, NameRow row)
    {
        var gap = NameSize * 0.42f;
        var size = NameSize;
        // The gap shrinks with the lettering, from 28.56 at size 68, so the total stays
        // proportional to the size.
        float Total(float s) => lettering.Width(row.Family, s) + lettering.Width(row.Given, s) + gap * s / NameSize;
        // Because of that proportion one division is enough: a total of 517 at size 68 gives about
        // 61.8, at which the total is 470.
        if (Total(size) > TextWidth)
            size *= TextWidth / Total(size);
        var familyWidth = lettering.Width(row.Family, size);
        var givenWidth = lettering.Width(row.Given, size);
        // Shape wants centres, so the outer edges are worked out first and half of each name's
        // width is taken inwards. Two names of width 136 at size 68 total 300.56, which puts the
        // left edge at 209.72 and the centres at 277.72 and 442.28.
        var left = CentreX - Total(size) / 2;
        var familyX = left + familyWidth / 2;
        var givenX = left + Total(size) - givenWidth / 2;

        using var family = lettering.Shape(row.Family, size, familyX, NameY);
        using var given = lettering.Shape(row.Given, size, givenX, NameY);
        foreach (var part in new[] { family, given })
        {
            // The outline also fills the shape, so it has to come before the gradient or it would
            // paint the letters white.
            Strokes.Outline(canvas, part, SKColors.White, 9);
            Strokes.FillVertical(canvas, part, new SKColor(0x8A, 0x52, 0x62), Palette.Cocoa);
        }

        // Needs the final name centres, so it comes after the names are scaled. The tracking of 1
        // passed to Shape must equal the one FitReadings measures with.
        var readingSize = FitReadings(lettering, row, familyX, givenX);
        using var familyReading = lettering.Shape(row.FamilyReading, readingSize, familyX, ReadingY, 1);
        using var givenReading = lettering.Shape(row.GivenReading, readingSize, givenX, ReadingY, 1);
        foreach (var part in new[] { familyReading, givenReading })
        {
            Strokes.Outline(canvas, part, SKColors.White, 5);
            Strokes.Fill(canvas, part, Palette.RoseDeep);
        }
    }

    /// <summary>Shrinks the readings until the two keep clear of each other and of the ribbons.</summary>
    private static float FitReadings(Lettering lettering, NameRow row, float familyX, float givenX)
    {
        var size = ReadingSize;
        // The fixed tracking does not shrink with the size, so width is not proportional and the
        // fit is found in steps of six percent. Twenty steps bound the loop, taking 25 down to
        // about 7.25 at the least, and that size is returned even if the test still fails.
        for (var i = 0; i < 20; i++)
        {
            var familyHalf = lettering.Width(row.FamilyReading, size, 1) / 2;
            var givenHalf = lettering.Width(row.GivenReading, size, 1) / 2;
            // Asks for a space of 0.6 of the size between the readings and keeps their outer edges
            // within x 105 to 615, which is 12 clear of the ribbons' inner edges at 93 and 627.
            var clear = familyX + familyHalf + size * 0.6f <= givenX - givenHalf
                && familyX - familyHalf >= CentreX - TextWidth / 2 - 20 && givenX + givenHalf <= CentreX + TextWidth / 2 + 20;
            if (clear)
                break;
            size *= 0.94f;
        }
        return size;
    }
}
