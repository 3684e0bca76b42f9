using System.Numerics;
using Raylib_cs;
using static FiveDays.Bench.WindowContent;

namespace FiveDays.Bench;

/// <summary>
/// The bare program's text: one raylib font per shown pixel size with just the characters shown,
/// and every label split into DrawTextEx calls laid out the way the engine lays them out.
/// </summary>
internal sealed class BareFonts : IDisposable
{
    private const float LineHeightPerSize = 1.3f;

    private readonly Dictionary<int, Font> fonts = new();

    public BareFonts(byte[] fontFile, float scale)
    {
        foreach (var group in Labels.GroupBy(label => PixelSize(label, scale)))
        {
            var codepoints = group.SelectMany(label => label.Pieces).SelectMany(piece => piece.Text.EnumerateRunes()).Select(rune => rune.Value).Distinct().ToArray();
            fonts.Add(group.Key, Raylib.LoadFontFromMemory(".ttf", fontFile, group.Key, codepoints, codepoints.Length));
        }
    }

    /// <summary>The calls that draw a label whose box centre is at <paramref name="centre"/> in window pixels.</summary>
    public IEnumerable<BareText> Lay(WindowLabel label, Vector2 centre, float scale)
    {
        var font = fonts[PixelSize(label, scale)];
        var size = (float)font.BaseSize;
        var lineHeight = size * LineHeightPerSize;
        var lines = Lines(label);
        var top = label.TopLeft ? centre.Y - label.Box.Y * scale / 2f : centre.Y - lines.Count * lineHeight / 2f;
        for (var line = 0; line < lines.Count; line++)
        {
            var width = lines[line].Sum(piece => Raylib.MeasureTextEx(font, piece.Text, size, 0f).X);
            var x = label.TopLeft ? centre.X - label.Box.X * scale / 2f : centre.X - width / 2f;
            var y = MathF.Round(top + line * lineHeight + (lineHeight - size) / 2f);
            foreach (var piece in lines[line])
            {
                var colour = Rgb(piece.Rgb ?? label.Rgb, 255);
                // Bold as the engine fakes it: the same glyphs again, shifted right.
                for (var shift = 0; shift <= (label.Bold ? 2 : 0); shift++)
                {
                    yield return new BareText(font, piece.Text, new Vector2(MathF.Round(x) + shift, y), colour);
                }
                x += Raylib.MeasureTextEx(font, piece.Text, size, 0f).X;
            }
        }
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
        {
            Raylib.UnloadFont(font);
        }
    }

    public static Color Rgb(uint rgb, byte alpha) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    private static int PixelSize(WindowLabel label, float scale) => (int)MathF.Round(label.Size * scale);

    private static List<List<TextPiece>> Lines(WindowLabel label)
    {
        var lines = new List<List<TextPiece>> { new() };
        foreach (var piece in label.Pieces)
        {
            var parts = piece.Text.Split('\n');
            for (var i = 0; i < parts.Length; i++)
            {
                if (i > 0)
                {
                    lines.Add([]);
                }
                if (parts[i].Length > 0)
                {
                    lines[^1].Add(piece with { Text = parts[i] });
                }
            }
        }
        return lines;
    }
}
