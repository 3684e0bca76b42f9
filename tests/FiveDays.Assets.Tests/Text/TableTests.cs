/*
 * Checks the name, hobby and personality tables, both as the shared TextPack run put them in the
 * pack and as they are committed. GameTable splits the pack's copies into rows and fields for the
 * tests of content, while the encoding test compares raw bytes. The last test asks Lettering
 * whether the font covers the text of the tables and comments.
 */
using System.Text;
using FiveDays.Assets.Text;

namespace FiveDays.Assets.Tests.Text;

[Collection(nameof(TextPack))]
public sealed class TableTests(TextPack pack)
{
    [Theory]
    [InlineData("名前", 150, 5)]
    [InlineData("趣味", 74, 1)]
    [InlineData("性格", 36, 1)]
    public void Table_in_the_pack_has_its_rows_and_no_empty_field(string table, int rows, int fields)
    {
        var parsed = GameTable.Parse(pack.Run.Files[$"RawDate/csv/{table}.csv"]);

        Assert.Equal(rows, parsed.Count);
        Assert.All(parsed, row => Assert.Equal(fields, row.Length));
        Assert.All(parsed.SelectMany(row => row), field => Assert.False(string.IsNullOrWhiteSpace(field)));
    }

    [Fact]
    public void Name_rows_are_numbered_in_order_with_hiragana_readings_and_distinct_names()
    {
        var rows = GameTable.Parse(pack.Run.Files["RawDate/csv/名前.csv"]);

        // Compared as text, so "001" in place of "1" would fail as well as a gap or a wrong order.
        Assert.Equal(Enumerable.Range(1, 150).Select(n => n.ToString()), rows.Select(row => row[0]));
        // Columns 2 and 4 hold the readings. The range is hiragana, the long vowel mark is allowed
        // besides, and the plus sign refuses an empty reading.
        Assert.All(rows.SelectMany(row => new[] { row[2], row[4] }), reading => Assert.Matches(@"^[\u3041-\u3096ー]+$", reading));
        // The space keeps the two parts apart, so that "ab" with "c" does not count as the same
        // name as "a" with "bc".
        Assert.Equal(rows.Count, rows.Select(row => row[1] + " " + row[3]).Distinct().Count());
        Assert.True(rows.Select(row => row[1]).Distinct().Count() >= 100, "family names should vary");
        Assert.True(rows.Select(row => row[3]).Distinct().Count() >= 100, "given names should vary");
    }

    [Theory]
    [InlineData("趣味")]
    [InlineData("性格")]
    public void Hobbies_and_personalities_are_all_different(string table)
    {
        var entries = GameTable.Parse(pack.Run.Files[$"RawDate/csv/{table}.csv"]).Select(row => row[0]).ToList();

        Assert.Equal(entries.Count, entries.Distinct().Count());
    }

    [Theory]
    [InlineData("名前")]
    [InlineData("趣味")]
    [InlineData("性格")]
    public void Committed_table_is_utf8_without_mark_with_lf_lines_and_copied_unchanged(string table)
    {
        var committed = File.ReadAllBytes(TableProducer.SourcePath(table));

        Assert.False(committed.AsSpan().StartsWith(Encoding.UTF8.Preamble), "no byte-order mark");
        Assert.DoesNotContain((byte)'\r', committed);
        Assert.Equal((byte)'\n', committed[^1]);
        // Equality byte for byte carries the three checks above over to the pack's copy.
        Assert.Equal(committed, pack.Run.Files[$"RawDate/csv/{table}.csv"]);
    }

    [Fact]
    public void The_font_draws_every_character_of_the_tables_and_comments()
    {
        // Line ends and commas only separate fields and are not drawn, so they are dropped from
        // the tables. The comment lines are added after that, so a comma in a comment must be in
        // the font.
        var text = string.Concat(TableProducer.Tables.Select(table => File.ReadAllText(TableProducer.SourcePath(table))))
            .Replace("\n", "").Replace(",", "") + string.Concat(CommentProducer.Lines);
        using var lettering = new Lettering();

        var missing = text.Distinct().Where(c => !lettering.Covers(c.ToString())).ToArray();

        Assert.Empty(missing);
    }
}
