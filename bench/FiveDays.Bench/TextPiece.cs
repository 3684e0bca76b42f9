namespace FiveDays.Bench;

/// <summary>A stretch of a label in one colour; a null colour is the label's own.</summary>
internal readonly record struct TextPiece(string Text, uint? Rgb = null);
