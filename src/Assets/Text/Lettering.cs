using FiveDays.Assets.Pipeline;
using SkiaSharp;

namespace FiveDays.Assets.Text;

/// <summary>
/// Japanese lettering in the game's rounded font, one instance per job. Kana and punctuation are set
/// on their ink rather than their full-width boxes, so lines read as evenly spaced as typeset text.
/// </summary>
public sealed class Lettering : IDisposable
{
    private readonly SKTypeface typeface;
    private readonly float centreOffset;

    public Lettering()
    {
        var bytes = File.ReadAllBytes(FontPath);
        typeface = SKTypeface.FromData(SKData.CreateCopy(bytes));
        using var font = Font(100);
        font.MeasureText("国", out var box);
        centreOffset = -box.MidY / 100;
    }

    public static string FontPath => GeneratorData.File("fonts/MTLmr3m.ttf");

    /// <summary>True when the font draws every character of the text.</summary>
    public bool Covers(string text)
    {
        using var font = Font(10);
        return font.ContainsGlyphs(text);
    }

    /// <summary>Width of the text at that size, as <see cref="Shape"/> sets it.</summary>
    public float Width(string text, float size, float tracking = 0) => Layout(text, size, tracking).Width;

    /// <summary>The largest size up to <paramref name="size"/> at which the text fits the width.</summary>
    public float Fit(string text, float size, float maxWidth, float tracking = 0)
    {
        var width = Width(text, size, tracking);
        return width <= maxWidth ? size : size * maxWidth / width;
    }

    /// <summary>
    /// The text as one path, centred on (<paramref name="centreX"/>, <paramref name="centreY"/>):
    /// horizontally on its advance, vertically on the middle of a kanji's ink.
    /// </summary>
    public SKPath Shape(string text, float size, float centreX, float centreY, float tracking = 0)
    {
        var (positions, width) = Layout(text, size, tracking);
        var originX = centreX - width / 2;
        var baseline = centreY + centreOffset * size;
        for (var i = 0; i < positions.Length; i++)
            positions[i] = new SKPoint(positions[i].X + originX, baseline);
        using var font = Font(size);
        return font.GetTextPath(text, positions);
    }

    public void Dispose() => typeface.Dispose();

    private SKFont Font(float size) => new(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.None };

    private (SKPoint[] Positions, float Width) Layout(string text, float size, float tracking)
    {
        using var font = Font(size);
        var widths = new float[text.Length];
        var bounds = new SKRect[text.Length];
        font.GetGlyphWidths(text, widths, bounds);
        var positions = new SKPoint[text.Length];
        var x = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var ink = bounds[i];
            float offset = 0, advance = widths[i];
            if (c is ' ' or '　')
                advance = size * (c == ' ' ? 0.3f : 0.55f);
            else if (IsSetOnInk(c) && ink.Width > 0)
            {
                var pad = size * (IsKana(c) ? 0.05f : 0.07f);
                // Closing punctuation keeps some of its box as space, except at the end of the line.
                var after = i == text.Length - 1 ? 0 : c is '、' or '。' or '，' or '．' ? size * 0.22f : c is '！' or '？' ? size * 0.3f : 0;
                offset = pad - ink.Left;
                advance = ink.Width + 2 * pad + after;
            }
            else if (IsIdeograph(c))
                advance = widths[i] * 0.98f;
            positions[i] = new SKPoint(x + offset, 0);
            x += advance + (i < text.Length - 1 ? tracking : 0);
        }
        return (positions, x);
    }

    private static bool IsKana(char c) => c is >= '\u3041' and <= '\u30FF' and not '・';

    private static bool IsIdeograph(char c) => c is >= '\u4E00' and <= '\u9FFF' or '々' or '〆';

    private static bool IsSetOnInk(char c) =>
        IsKana(c) || c is >= '\u3000' and <= '\u303F' || c is >= '\uFF01' and <= '\uFF60' || c is '…' or '♪' or '♡' or '♥' or '☆' or '★' or '・';
}
