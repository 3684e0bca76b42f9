using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>A stretch of the plain text drawn in one colour; null means the widget's own colour.</summary>
public readonly record struct TextRun(int Start, int Length, Color? Color);
