namespace FiveDays.Engine.Ui;

/// <summary>How wide characters and lines are in a font; supplied by whoever draws text.</summary>
public interface IGlyphMetrics
{
    /// <summary>The pen advance of one character, in pixels, at that font size and style.</summary>
    float Advance(int codepoint, float size, FontStyle style);

    /// <summary>The distance from one baseline to the next at line spacing 1, in pixels.</summary>
    float LineHeight(float size);
}
