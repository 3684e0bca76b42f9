using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>
/// A glossy candy button: a face shaded top to bottom on a darker lip, a soft shadow below, and its
/// label (and pictogram) centred on the face.
/// </summary>
public static class ButtonArt
{
    private const float Lip = 9;
    // The label as tall as the face allows beside its pictogram: the smallest window shows a button at a sixth of its size.
    private const float LabelShare = 0.48f;

    /// <summary>The face's rectangle on a picture of that size; the lip and shadow take the margin below.</summary>
    public static SKRect Face(int width, int height) => new(8, 6, width - 8, height - 8 - Lip - 6);

    /// <summary>The plate as it shows, face and lip together, on a picture of that size.</summary>
    public static (float Left, float Top, float Right, float Bottom) Plate(int width, int height)
    {
        var face = Face(width, height);
        return (face.Left, face.Top, face.Right, face.Bottom + Lip);
    }

    /// <summary>The corner radius of the answer card, on its picture.</summary>
    public const float AnswerCorner = 36;

    public static void Draw(SKCanvas canvas, Lettering lettering, int width, int height, ButtonStyle style, string label, Icon icon)
    {
        var face = Face(width, height);
        DrawBody(canvas, face, style, face.Height / 2);
        if (label.Length == 0 && icon == Icon.None)
            return;

        // A button of a pictogram alone shows it large.
        var iconSize = icon == Icon.None ? 0 : face.Height * (label.Length == 0 ? 0.62f : 0.44f);
        var gap = icon == Icon.None || label.Length == 0 ? 0 : face.Height * 0.14f;
        var room = face.Width - face.Height * 0.7f - iconSize - gap;
        var size = label.Length == 0 ? 0 : lettering.Fit(label, face.Height * LabelShare, room, 2);
        var labelWidth = label.Length == 0 ? 0 : lettering.Width(label, size, 2);
        var left = face.MidX - (iconSize + gap + labelWidth) / 2;
        var midY = face.MidY + 1;
        if (icon != Icon.None)
            Icons.Draw(canvas, icon, left + iconSize / 2, midY, iconSize, style.Label, style.LabelEdge);
        if (label.Length > 0)
        {
            using var text = lettering.Shape(label, size, left + iconSize + gap + labelWidth / 2, midY, 2);
            LabelInk.Paint(canvas, text, size, style.Label, style.LabelEdge);
        }
    }

    /// <summary>
    /// The answer button, one of a two-by-two grid: a cream card with a small sakura at its left end and
    /// the rest of the face clear for the answer the game writes there (<see cref="AnswerLabelOffset"/>).
    /// </summary>
    public static void DrawAnswer(SKCanvas canvas, int width, int height)
    {
        var face = Face(width, height);
        DrawBody(canvas, face, ButtonStyle.Cream, AnswerCorner);
        using var stitch = Motifs.RoundRect(SKRect.Inflate(face, -12, -12), 26);
        Strokes.Line(canvas, stitch, Palette.Blush, 2.5f, 10, 8);
        var x = face.Left + 44;
        using var shape = Motifs.Blossom(x, face.MidY, 22, 12);
        Strokes.Outline(canvas, shape, SKColors.White, 5);
        Motifs.PaintBlossom(canvas, x, face.MidY, 22, 12, new SKColor(0xF0, 0x86, 0xA6), new SKColor(0xFF, 0xE4, 0xEC));
        using var heart = Motifs.Heart(face.Right - 26, face.Top + 26, 9);
        Strokes.Fill(canvas, heart, Palette.Blush);
    }

    /// <summary>How far right of the picture's centre the answer sits, clear of the sakura.</summary>
    public const float AnswerLabelOffset = 22;

    /// <summary>The button without its label: shadow, lip, shaded face, rims and gloss.</summary>
    public static void DrawBody(SKCanvas canvas, SKRect face, ButtonStyle style, float radius)
    {
        using var shadowShape = Motifs.RoundRect(new SKRect(face.Left + 4, face.Top + Lip + 4, face.Right - 4, face.Bottom + Lip + 4), radius);
        Strokes.Shadow(canvas, shadowShape, new SKColor(0x5A, 0x28, 0x48, 0x50), 7, 0, 2);
        using var lip = Motifs.RoundRect(new SKRect(face.Left, face.Top + Lip, face.Right, face.Bottom + Lip), radius);
        Strokes.Fill(canvas, lip, style.Rim);

        using var body = Motifs.RoundRect(face, radius);
        Strokes.FillVertical(canvas, body, style.Top, style.Bottom);
        Strokes.Line(canvas, body, style.Rim, 3);
        using var inner = Motifs.RoundRect(SKRect.Inflate(face, -6, -6), Math.Max(radius - 6, 2));
        Strokes.Line(canvas, inner, SKColors.White.WithAlpha(0x80), 2.5f);

        var glossRect = new SKRect(face.Left + radius * 0.45f, face.Top + 8, face.Right - radius * 0.45f, face.Top + face.Height * 0.48f);
        using var gloss = Motifs.RoundRect(glossRect, Math.Min(radius, glossRect.Height / 2));
        Strokes.FillVertical(canvas, gloss, SKColors.White.WithAlpha(0xA8), SKColors.White.WithAlpha(0x10));
        using var sparkle = Motifs.Sparkle(face.Left + radius * 0.62f, face.Top + face.Height * 0.3f, face.Height * 0.1f);
        Strokes.Fill(canvas, sparkle, SKColors.White.WithAlpha(0xE0));
    }
}
