using System.Text;

namespace FiveDays.Engine.Ui;

/// <summary>
/// Where a line may break. Japanese text may break between any two characters, except that no line
/// starts with closing punctuation, a prolonged sound mark or a small kana, and no line ends with
/// opening brackets. Latin words break only at spaces. Our own, since the runtime has no line
/// breaking rules to ask.
/// </summary>
public static class LineBreakRules
{
    private const string NoStart =
        "、。，．」』）】！？ー・…‥" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ" +
        "〕〉》〙〗〟’”｠»］｝：；゛゜ゝゞヽヾ々〻" +
        "｡｣､･ｰｧｨｩｪｫｬｭｮｯ" +
        ",.!?)]}:;%";

    private const string NoEnd = "「『（【［｛〔〈《〘〖〝‘“｟«([{";

    public static bool CannotStartLine(int codepoint) => codepoint <= 0xFFFF && NoStart.Contains((char)codepoint);

    public static bool CannotEndLine(int codepoint) => codepoint <= 0xFFFF && NoEnd.Contains((char)codepoint);

    /// <summary>Whether a line may end after <paramref name="before"/> and start again with <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (CannotStartLine(after) || CannotEndLine(before))
        {
            return false;
        }
        if (IsSpace(before))
        {
            return true;
        }
        if (IsSpace(after))
        {
            return false;
        }
        return IsWide(before) || IsWide(after);
    }

    public static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or 0x3000;

    /// <summary>Characters of scripts written without spaces between words (kana, kanji, full-width forms, emoji).</summary>
    public static bool IsWide(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF
            or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFFEF
            or >= 0x1F000
            or >= 0x20000;

    internal static int CodepointAt(string text, int index) =>
        Rune.TryGetRuneAt(text, index, out var rune) ? rune.Value : text[index];
}
