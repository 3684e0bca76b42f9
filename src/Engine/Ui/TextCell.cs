namespace FiveDays.Engine.Ui;

/// <summary>One character of a text being laid out: where it is in the plain text, what it is, how far it moves the pen.</summary>
internal readonly record struct TextCell(int Index, int Codepoint, float Advance);
