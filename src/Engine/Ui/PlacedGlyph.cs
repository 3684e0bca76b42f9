using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>
/// One character of a laid-out text: its place in the plain text, and the top-left corner of its
/// cell measured from the top-left corner of the text's rectangle (y down).
/// </summary>
public readonly record struct PlacedGlyph(int Index, int Codepoint, float X, float Y, float Advance, Color? Color);
