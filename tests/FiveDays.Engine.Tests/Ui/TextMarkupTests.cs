/*
 * Checks how colour tags are split from text into plain text and coloured runs, and that the Text
 * widget exposes the same parse through Markup. Describe flattens the runs into one string, with
 * "|" between runs and ":" before a colour, so a table row can state the whole result.
 */
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Tests.Ui;

// The test folder of the text layout owns the name Text nearby.
using Text = FiveDays.Engine.Ui.Text;

public sealed class TextMarkupTests
{
    /// <summary>
    /// A tag counts only with a closing partner and six or eight hex digits after the "#";
    /// otherwise it stays as text. In the #XYZ row the bad tag opens nothing, so the first closing
    /// tag ends the red run and the second is left over as plain text.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text", "plain text")]
    [InlineData("", "", "")]
    [InlineData("a <color=#FF0000>red</color> word", "a red word", "a |red:FF0000| word")]
    [InlineData("<color=#FF0000>r<color=#00FF00>g</color>r</color>", "rgr", "r:FF0000|g:00FF00|r:FF0000")]
    [InlineData("<color=#FF0000>a</color><color=#0000FF>b</color>", "ab", "a:FF0000|b:0000FF")]
    [InlineData("<color=#FF0000>never closed", "<color=#FF0000>never closed", "<color=#FF0000>never closed")]
    [InlineData("closed</color> twice", "closed</color> twice", "closed</color> twice")]
    [InlineData("<color=#FF0000>a</color>b</color>", "ab</color>", "a:FF0000|b</color>")]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x</color>", "<color=#GG0000>x</color>")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("<color=#F00>x</color>", "<color=#F00>x</color>", "<color=#F00>x</color>")]
    [InlineData("<color=#FF0000>a<color=#XYZ>b</color>c</color>", "a<color=#XYZ>bc</color>", "a<color=#XYZ>b:FF0000|c</color>")]
    [InlineData("<color=#00FF0080>half</color>", "half", "half:00FF0080")]
    [InlineData("今日は<color=#FF8800>晴れ</color>です", "今日は晴れです", "今日は|晴れ:FF8800|です")]
    public void Markup_splits_into_plain_text_and_coloured_runs(string text, string plain, string runs)
    {
        var parsed = TextMarkup.Parse(text);

        Assert.Equal(plain, parsed.PlainText);
        Assert.Equal(runs, Describe(parsed));
        // The runs must cover the plain text completely, uncoloured stretches included; for empty
        // text the sum is 0.
        Assert.Equal(plain.Length, parsed.Runs.Sum(r => r.Length));
    }

    [Fact]
    public void Text_widget_draws_the_plain_text()
    {
        var text = new Text { Content = "<color=#123456>blue</color>ish" };

        Assert.Equal("blueish", text.Markup.PlainText);
        Assert.Equal(Color.FromHex("123456"), text.Markup.Runs[0].Color);
    }

    /// <summary>
    /// A run without a colour gets no suffix, which keeps it distinct from a coloured one.
    /// </summary>
    private static string Describe(TextMarkup parsed) =>
        string.Join("|", parsed.Runs.Select(r => parsed.PlainText.Substring(r.Start, r.Length) + (r.Color is { } c ? ":" + c.ToHex() : "")));
}
