namespace FiveDays.Engine.Ui;

/// <summary>
/// Chooses where a paragraph breaks once its number of lines is known. Every line still fits and
/// keeps the line-breaking rules; among those choices it prefers breaks between phrases (after
/// punctuation, or where kana gives way to kanji) over breaks inside a word, fuller lines over
/// ragged ones, and never strands a tail of a few characters on the last line.
/// </summary>
internal static class LineBreakChoice
{
    /// <summary>A last line of at most this many characters, and at most <see cref="ShortTailShare"/> of the width, reads as stranded.</summary>
    private const int ShortTailCharacters = 3;

    private const float ShortTailShare = 0.25f;

    private const float ShortTailCost = 2f;

    private const float RaggedWeight = 0.5f;

    /// <summary>Punctuation after which a line may end as if at a comma.</summary>
    private const string PhraseEnds = "、。，．」』）】〕〉》］｝！？…‥・：；,.!?)]}:;";

    /// <summary>The breaks (the index each new line starts at) for <paramref name="lineCount"/> lines, or null when none fit.</summary>
    public static List<int>? Choose(List<TextCell> cells, int start, int end, float width, int lineCount)
    {
        var candidates = new List<int> { start };
        for (var i = start + 1; i < end; i++)
        {
            if (LineBreakRules.CanBreakBetween(cells[i - 1].Codepoint, cells[i].Codepoint))
            {
                candidates.Add(i);
            }
        }
        candidates.Add(end);
        var count = candidates.Count;
        // cost[k, j]: the best k + 1 lines from the start to candidate j; from[k, j]: the candidate the last of them starts at.
        var cost = new float[lineCount, count];
        var from = new int[lineCount, count];
        for (var k = 0; k < lineCount; k++)
        {
            for (var j = 0; j < count; j++)
            {
                cost[k, j] = float.PositiveInfinity;
            }
        }
        for (var j = 1; j < count; j++)
        {
            var last = j == count - 1;
            // Longer lines first; once a line no longer fits, no earlier start can.
            for (var i = j - 1; i >= 0; i--)
            {
                var line = LineCost(cells, candidates[i], candidates[j], width, last);
                if (float.IsPositiveInfinity(line))
                {
                    break;
                }
                for (var k = 0; k < lineCount; k++)
                {
                    var before = k == 0 ? (i == 0 ? 0f : float.PositiveInfinity) : cost[k - 1, i];
                    if (before + line < cost[k, j])
                    {
                        cost[k, j] = before + line;
                        from[k, j] = i;
                    }
                }
            }
        }
        if (float.IsPositiveInfinity(cost[lineCount - 1, count - 1]))
        {
            return null;
        }
        var breaks = new int[lineCount - 1];
        var at = count - 1;
        for (var k = lineCount - 1; k > 0; k--)
        {
            at = from[k, at];
            breaks[k - 1] = candidates[at];
        }
        return [.. breaks];
    }

    /// <summary>Infinite when the characters do not fit the width.</summary>
    private static float LineCost(List<TextCell> cells, int start, int end, float width, bool last)
    {
        var trimmed = end;
        while (trimmed > start && LineBreakRules.IsSpace(cells[trimmed - 1].Codepoint))
        {
            trimmed--;
        }
        var used = 0f;
        for (var i = start; i < trimmed; i++)
        {
            used += cells[i].Advance;
        }
        if (used > width)
        {
            return float.PositiveInfinity;
        }
        if (last)
        {
            return trimmed - start <= ShortTailCharacters && used <= width * ShortTailShare ? ShortTailCost : 0f;
        }
        var slack = (width - used) / width;
        return RaggedWeight * slack * slack + BreakCost(cells[end - 1].Codepoint, cells[end].Codepoint);
    }

    /// <summary>How much a break between these two characters looks like a break inside a word.</summary>
    private static float BreakCost(int before, int after)
    {
        if (LineBreakRules.IsSpace(before) || PhraseEnds.Contains((char)before) || LineBreakRules.CannotEndLine(after))
        {
            return 0f;
        }
        return (Kind(before), Kind(after)) switch
        {
            (Script.Kana, Script.Kanji or Script.Katakana or Script.Latin) => 0.1f,
            (Script.Kanji, Script.Katakana) or (Script.Katakana, Script.Kanji) => 0.3f,
            (Script.Katakana, Script.Kana) => 0.4f,
            (Script.Kana, Script.Kana) => 0.5f,
            (Script.Kanji, Script.Kana) or (Script.Kanji, Script.Kanji) => 0.6f,
            (Script.Katakana, Script.Katakana) => 1f,
            _ => 0.5f,
        };
    }

    private static Script Kind(int codepoint) => codepoint switch
    {
        >= 0x3040 and <= 0x309F => Script.Kana,
        >= 0x30A0 and <= 0x30FF or >= 0xFF66 and <= 0xFF9F => Script.Katakana,
        >= 0x3400 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or 0x3005 => Script.Kanji,
        >= '0' and <= '9' or >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= 0xFF10 and <= 0xFF5A => Script.Latin,
        _ => Script.Other,
    };

    private enum Script
    {
        Kana,
        Katakana,
        Kanji,
        Latin,
        Other,
    }
}
