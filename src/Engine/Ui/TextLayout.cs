using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>
/// A text broken into lines and placed in its rectangle. The whole text is laid out at once, so a
/// reveal that shows a growing prefix (<see cref="PlacedGlyph.Index"/> below a count) never reflows.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(PlacedGlyph[] glyphs, int lineCount, float lineHeight)
    {
        Glyphs = glyphs;
        LineCount = lineCount;
        LineHeight = lineHeight;
    }

    /// <summary>Visible characters in text order; spaces and line breaks are left out.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs { get; }

    public int LineCount { get; }

    public float LineHeight { get; }

    public float Height => LineCount * LineHeight;

    public static TextLayout Build(TextMarkup markup, in TextLayoutSettings settings, IGlyphMetrics metrics)
    {
        var text = markup.PlainText;
        var cells = Measure(text, settings, metrics);
        var lines = new List<(int Start, int End, float Width)>();
        var paragraphStart = 0;
        for (var i = 0; i <= cells.Count; i++)
        {
            if (i == cells.Count || cells[i].Codepoint == '\n')
            {
                BreakParagraph(cells, paragraphStart, i, settings, lines);
                paragraphStart = i + 1;
            }
        }
        var lineHeight = metrics.LineHeight(settings.Size) * settings.LineSpacing;
        var top = VerticalOffset(settings, lines.Count * lineHeight);
        var glyphs = new List<PlacedGlyph>(cells.Count);
        for (var line = 0; line < lines.Count; line++)
        {
            var (start, end, width) = lines[line];
            var x = HorizontalOffset(settings, width);
            var y = top + line * lineHeight;
            for (var i = start; i < end; i++)
            {
                var cell = cells[i];
                if (!LineBreakRules.IsSpace(cell.Codepoint))
                {
                    glyphs.Add(new PlacedGlyph(cell.Index, cell.Codepoint, x, y, cell.Advance, ColourAt(markup, cell.Index)));
                }
                x += cell.Advance;
            }
        }
        return new TextLayout(glyphs.ToArray(), lines.Count, lineHeight);
    }

    private static List<TextCell> Measure(string text, in TextLayoutSettings settings, IGlyphMetrics metrics)
    {
        var cells = new List<TextCell>(text.Length);
        for (var i = 0; i < text.Length;)
        {
            var codepoint = LineBreakRules.CodepointAt(text, i);
            if (codepoint == '\r')
            {
                i++;
                continue;
            }
            var advance = codepoint == '\n' ? 0f : metrics.Advance(codepoint, settings.Size, settings.Style);
            cells.Add(new TextCell(i, codepoint, advance));
            i += codepoint > 0xFFFF ? 2 : 1;
        }
        return cells;
    }

    /// <summary>
    /// Fewest lines first: greedy filling finds how many the paragraph needs. Then, among the ways to
    /// break it into that many lines, <see cref="LineBreakChoice"/> picks the one with the best break points
    /// and no short tail left alone; a paragraph that needed a forced cut keeps the greedy lines.
    /// </summary>
    private static void BreakParagraph(List<TextCell> cells, int start, int end, in TextLayoutSettings settings, List<(int, int, float)> lines)
    {
        var greedy = GreedyBreaks(cells, start, end, settings, out var forced);
        var breaks = greedy.Count > 0 && !forced ? LineBreakChoice.Choose(cells, start, end, settings.Width, greedy.Count + 1) ?? greedy : greedy;
        var lineStart = start;
        foreach (var at in breaks)
        {
            lines.Add((lineStart, at, Width(cells, lineStart, at)));
            lineStart = at;
        }
        lines.Add((lineStart, end, Width(cells, lineStart, end)));
    }

    /// <summary>A line takes characters until the next would pass the width, then ends at the last allowed break.</summary>
    private static List<int> GreedyBreaks(List<TextCell> cells, int start, int end, in TextLayoutSettings settings, out bool forced)
    {
        var breaks = new List<int>();
        forced = false;
        var lineStart = start;
        var x = 0f;
        var lastBreak = -1;
        for (var i = start; i < end; i++)
        {
            var cell = cells[i];
            if (i > lineStart && LineBreakRules.CanBreakBetween(cells[i - 1].Codepoint, cell.Codepoint))
            {
                lastBreak = i;
            }
            var overflows = settings.Wrap && i > lineStart && x + cell.Advance > settings.Width && !LineBreakRules.IsSpace(cell.Codepoint);
            if (overflows)
            {
                forced |= lastBreak <= lineStart;
                var breakAt = lastBreak > lineStart ? lastBreak : ForcedBreak(cells, lineStart, i);
                if (breakAt > lineStart && breakAt < end)
                {
                    breaks.Add(breakAt);
                    lineStart = breakAt;
                    lastBreak = -1;
                    x = 0f;
                    i = breakAt - 1;
                    continue;
                }
            }
            x += cell.Advance;
        }
        return breaks;
    }

    /// <summary>With no allowed break on the line, cut before the overflowing character, but keep a closing mark off the next line's start.</summary>
    private static int ForcedBreak(List<TextCell> cells, int lineStart, int overflowing)
    {
        var at = overflowing;
        while (at > lineStart + 1 && (LineBreakRules.CannotStartLine(cells[at].Codepoint) || LineBreakRules.CannotEndLine(cells[at - 1].Codepoint)))
        {
            at--;
        }
        return LineBreakRules.CannotStartLine(cells[at].Codepoint) ? overflowing + 1 : at;
    }

    /// <summary>Width without the spaces a line ends with.</summary>
    private static float Width(List<TextCell> cells, int start, int end)
    {
        while (end > start && LineBreakRules.IsSpace(cells[end - 1].Codepoint))
        {
            end--;
        }
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += cells[i].Advance;
        }
        return width;
    }

    private static float HorizontalOffset(in TextLayoutSettings settings, float lineWidth) => settings.Alignment switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (settings.Width - lineWidth) / 2f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => settings.Width - lineWidth,
        _ => 0f,
    };

    private static float VerticalOffset(in TextLayoutSettings settings, float height) => settings.Alignment switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => (settings.Height - height) / 2f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => settings.Height - height,
        _ => 0f,
    };

    private static Color? ColourAt(TextMarkup markup, int index)
    {
        foreach (var run in markup.Runs)
        {
            if (index >= run.Start && index < run.Start + run.Length)
            {
                return run.Color;
            }
        }
        return null;
    }

}
