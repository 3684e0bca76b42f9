using FiveDays.Engine.Core;
using Raylib_cs;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>A font file and its advances, measured once per character; rasterises glyphs through raylib.</summary>
internal sealed unsafe class FontFace
{
    /// <summary>Advances are measured at this pixel size and scaled, so layout is the same at every size.</summary>
    private const int ReferenceSize = 256;

    private const int IdeographicSpace = 0x3000;

    private readonly byte[] file;
    private readonly Log log;
    private readonly Dictionary<int, float> advances = new();

    public FontFace(byte[] file, string name, Log log)
    {
        this.file = file;
        this.log = log;
        Name = name;
        FontFileCheck.Validate(file, name);
        // Raylib's own reader may still reject the file; Load throws if so.
        using var probe = Load([' '], ReferenceSize);
    }

    public string Name { get; }

    /// <summary>The pen advance as a fraction of the font size; 0 for a character the font lacks.</summary>
    public float EmAdvance(int codepoint)
    {
        if (!advances.TryGetValue(codepoint, out var advance))
        {
            advance = Measure(codepoint);
            advances.Add(codepoint, advance);
        }
        return advance;
    }

    /// <summary>Rasterises the characters at a pixel size; characters the font lacks come back without an image.</summary>
    public FontGlyphs Load(ReadOnlySpan<int> codepoints, int pixelSize)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib_cs.Raylib.LoadFontData(data, file.Length, pixelSize, wanted, codepoints.Length, FontType.Default);
        }
        if (glyphs == null)
        {
            throw new InvalidDataException($"The font '{Name}' cannot be read: raylib rejected it.");
        }
        return new FontGlyphs(glyphs, codepoints.Length);
    }

    private float Measure(int codepoint)
    {
        // Raylib gives no advance to blank glyphs other than U+0020.
        if (codepoint == IdeographicSpace)
        {
            return 1f;
        }
        if (codepoint == '\t')
        {
            return 4f * EmAdvance(' ');
        }
        using var glyphs = Load([codepoint], ReferenceSize);
        var glyph = glyphs.Glyphs[0];
        if (glyph.Image.Data == null)
        {
            log.Warning($"The font '{Name}' has no glyph for U+{codepoint:X4}; it is left out.");
            return 0f;
        }
        return glyph.AdvanceX / (float)ReferenceSize;
    }
}
