using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Backends.Headless;

/// <summary>
/// Metrics of a font on an em grid, as Japanese fonts are: wide characters, and punctuation such as
/// "…" that such fonts set full width, one em; the rest half an em.
/// </summary>
internal sealed class EmGridMetrics : IGlyphMetrics
{
    public float Advance(int codepoint, float size, FontStyle style) =>
        LineBreakRules.IsWide(codepoint) || codepoint is >= 0x2010 and <= 0x206F ? size : size / 2f;

    public float LineHeight(float size) => size * 1.3f;
}
