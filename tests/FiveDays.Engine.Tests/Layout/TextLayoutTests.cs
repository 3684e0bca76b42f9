using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Tests.Layout;

public sealed class TextLayoutTests
{
    // Wide characters are 10 pixels, everything else 5; lines are 20 pixels apart.
    private sealed class FixedMetrics : IGlyphMetrics
    {
        public float Advance(int codepoint, float size, FontStyle style) => LineBreakRules.IsWide(codepoint) ? 10f : 5f;

        public float LineHeight(float size) => 20f;
    }

    private static string[] Lines(string text, float width, bool wrap = true)
    {
        var layout = TextLayout.Build(TextMarkup.Parse(text), new TextLayoutSettings(10f, FontStyle.Normal, TextAnchor.UpperLeft, wrap, width, 100f, 1f), new FixedMetrics());
        var plain = TextMarkup.Parse(text).PlainText;
        var lines = new string[layout.LineCount];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = "";
        }
        foreach (var glyph in layout.Glyphs)
        {
            var line = (int)(glyph.Y / layout.LineHeight);
            lines[line] += char.ConvertFromUtf32(glyph.Codepoint);
        }
        return lines;
    }

    [Theory]
    [InlineData("あいうえおかきく", 40, "あいうえ|おかきく")] // kana breaks anywhere
    [InlineData("あいう。えお", 30, "あい|う。|えお")] // 。 never starts a line: う moves down with it, and the line ends after it
    [InlineData("あいうえ、おか", 40, "あいう|え、おか")]
    [InlineData("あい「うえお", 30, "あい|「うえ|お")] // 「 never ends a line
    [InlineData("あいうっかき", 30, "あい|うっか|き")] // small kana stays with what is before it
    [InlineData("あいうーかき", 30, "あい|うー|かき")]
    [InlineData("あいう！？か", 30, "あい|う！？|か")]
    [InlineData("あいう…かき", 30, "あい|う…|かき")]
    [InlineData("あいう）かき", 30, "あい|う）|かき")]
    [InlineData("あいう・かき", 30, "あい|う・|かき")]
    [InlineData("hello world", 30, "hello|world")] // words break at spaces
    [InlineData("abcdefgh", 20, "abcd|efgh")] // a word longer than the line is cut
    [InlineData("あいう\nえ", 100, "あいう|え")] // explicit breaks
    [InlineData("あいうえおか", 100, "あいうえおか")]
    public void Lines_break_by_the_japanese_rules(string text, float width, string expected)
    {
        Assert.Equal(expected.Split('|'), Lines(text, width));
    }

    [Theory]
    [InlineData("あいうえおかきくけこさ", 100, "あいうえおかきく|けこさ")] // no tail of one or two characters alone
    [InlineData("今日は学校で勉強をした", 100, "今日は学校で|勉強をした")] // between phrases, not inside a word or before a stranded た
    [InlineData("あいうえお、かきくけこさしす", 100, "あいうえお、|かきくけこさしす")] // after the comma rather than at the full width
    [InlineData("あいうえおかきくけこさしすせそ", 100, "あいうえおかきくけこ|さしすせそ")] // a long enough tail keeps the full first line
    [InlineData("あいうえおかきくけこ\nさ", 100, "あいうえおかきくけこ|さ")] // an explicit break is the writer's choice
    public void Breaks_fall_between_phrases_and_leave_no_short_tail(string text, float width, string expected)
    {
        Assert.Equal(expected.Split('|'), Lines(text, width));
    }

    [Theory]
    [InlineData("、。，．」』）】！？ー・…ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ")]
    public void No_listed_mark_ever_starts_a_wrapped_line(string marks)
    {
        foreach (var mark in marks)
        {
            var lines = Lines("あいう" + mark + "えおかきくけ", 30);
            Assert.All(lines.Skip(1), line => Assert.False(LineBreakRules.CannotStartLine(line[0]), $"'{mark}' started a line: {string.Join("|", lines)}"));
        }
    }

    [Theory]
    [InlineData("「『（【")]
    public void No_opening_bracket_ever_ends_a_wrapped_line(string marks)
    {
        foreach (var mark in marks)
        {
            var lines = Lines("あい" + mark + "うえおかきくけ", 30);
            Assert.All(lines.SkipLast(1), line => Assert.False(LineBreakRules.CannotEndLine(line[^1]), $"'{mark}' ended a line: {string.Join("|", lines)}"));
        }
    }

    [Fact]
    public void Without_wrapping_only_explicit_breaks_make_lines()
    {
        Assert.Equal(["あいうえおか", "き"], Lines("あいうえおか\nき", 20, wrap: false));
    }

    [Fact]
    public void Alignment_places_lines_in_the_rectangle()
    {
        var layout = TextLayout.Build(TextMarkup.Parse("あい"), new TextLayoutSettings(10f, FontStyle.Normal, TextAnchor.MiddleCenter, true, 100f, 100f, 1.5f), new FixedMetrics());
        Assert.Equal(40f, layout.Glyphs[0].X);
        Assert.Equal(35f, layout.Glyphs[0].Y); // one 30-pixel line centred in 100
    }

    [Fact]
    public void Colour_runs_reach_their_glyphs_and_indexes_point_into_the_plain_text()
    {
        var red = new Color(1f, 0f, 0f);
        var layout = TextLayout.Build(TextMarkup.Parse("あ<color=#FF0000>い う</color>え"), new TextLayoutSettings(10f, FontStyle.Normal, TextAnchor.UpperLeft, true, 100f, 100f, 1f), new FixedMetrics());
        Assert.Equal([(0, (Color?)null), (1, red), (3, red), (4, null)], layout.Glyphs.Select(g => (g.Index, g.Color)));
    }
}
