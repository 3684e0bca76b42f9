/*
 * Separates colour tags from text in two passes. MatchTags first records which tags pair up, keyed
 * by their position in the source; Parse then copies everything else and keeps a stack of colours,
 * closing a run at each matched tag. Run positions therefore count characters of the plain text,
 * not of the source.
 */
using System.Text;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>
/// Splits text with <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> markup (nesting allowed, #RRGGBBAA too) into
/// plain text and coloured runs. A tag without its partner, or with a colour that does not parse,
/// is shown as it is written.
/// </summary>
public sealed class TextMarkup
{
    private const string CloseTag = "</color>";
    private const string OpenPrefix = "<color=";

    private TextMarkup(string plainText, IReadOnlyList<TextRun> runs)
    {
        PlainText = plainText;
        Runs = runs;
    }

    public static TextMarkup Empty { get; } = new("", []);

    public string PlainText { get; }

    /// <summary>Runs covering the plain text, in order, without gaps.</summary>
    public IReadOnlyList<TextRun> Runs { get; }

    public static TextMarkup Parse(string text)
    {
        if (text.Length == 0)
        {
            return Empty;
        }
        if (!text.Contains(OpenPrefix, StringComparison.Ordinal))
        {
            // With no opening tag nothing can pair, so a stray closing tag stays visible in one
            // uncoloured run.
            return new TextMarkup(text, [new TextRun(0, text.Length, null)]);
        }
        var tags = MatchTags(text);
        var plain = new StringBuilder(text.Length);
        var runs = new List<TextRun>();
        var colours = new Stack<Color>();
        var runStart = 0;
        for (var i = 0; i < text.Length;)
        {
            if (tags.TryGetValue(i, out var tag))
            {
                // Must precede the stack change, so that the text gathered so far gets the colour
                // that was in force for it.
                Flush();
                if (tag.Colour is { } colour)
                {
                    colours.Push(colour);
                }
                else
                {
                    // Cannot find the stack empty, because MatchTags records a closing tag only
                    // together with its opening one.
                    colours.Pop();
                }
                i += tag.Length;
                continue;
            }
            plain.Append(text[i]);
            i++;
        }
        Flush();
        return new TextMarkup(plain.ToString(), runs);

        // Adds no empty runs. Plain "ab", coloured "cd" and plain "e" give runs at 0, 2 and 4 with
        // lengths 2, 2 and 1.
        void Flush()
        {
            if (plain.Length > runStart)
            {
                runs.Add(new TextRun(runStart, plain.Length - runStart, colours.Count > 0 ? colours.Peek() : null));
                runStart = plain.Length;
            }
        }
    }

    /// <summary>Finds the opening and closing tags that pair up; everything else is plain text.</summary>
    private static Dictionary<int, Tag> MatchTags(string text)
    {
        var matched = new Dictionary<int, Tag>();
        var open = new Stack<(int Index, Tag Tag)>();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '<')
            {
                continue;
            }
            if (string.CompareOrdinal(text, i, CloseTag, 0, CloseTag.Length) == 0)
            {
                if (open.Count > 0)
                {
                    var (index, tag) = open.Pop();
                    // An opening tag is recorded only once its partner turns up; those left on the
                    // stack remain ordinary text.
                    matched[index] = tag;
                    matched[i] = new Tag(CloseTag.Length, null);
                }
                // One less than the length, since the loop adds the last step.
                i += CloseTag.Length - 1;
                continue;
            }
            if (string.CompareOrdinal(text, i, OpenPrefix, 0, OpenPrefix.Length) != 0)
            {
                continue;
            }
            var end = text.IndexOf('>', i);
            if (end < 0)
            {
                // With no closing bracket ahead, no further tag of either kind can be complete.
                break;
            }
            var value = text.AsSpan(i + OpenPrefix.Length, end - i - OpenPrefix.Length);
            // When the colour is rejected, i stays put and the scan resumes at the next character,
            // so a valid tag further on is still found.
            if (value.Length > 0 && value[0] == '#' && Color.TryParseHex(value, out var colour))
            {
                open.Push((i, new Tag(end - i + 1, colour)));
                i = end;
            }
        }
        return matched;
    }

    /// <summary>
    /// Length is how many source characters Parse skips; a null Colour marks a closing tag.
    /// </summary>
    private readonly record struct Tag(int Length, Color? Colour);
}
