namespace FiveDays.Engine.Ui;

/// <summary>What a text is laid out with: font size in pixels, style, where it sits, and the rectangle it fills.</summary>
public readonly record struct TextLayoutSettings(float Size, FontStyle Style, TextAnchor Alignment, bool Wrap, float Width, float Height, float LineSpacing);
