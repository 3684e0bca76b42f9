/*
 * Checks the name plates and comment pictures: that each exists at its size, shows the right row
 * and keeps long text off its ends, and that a second run repeats the bytes. The pictures come
 * from the TextPack shared by the test collection, which is only read here. Where the content
 * matters, a test renders the expected picture itself with NamePlate or SpeechBubble and compares
 * it with the pack's or with another.
 */
using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Tests.Text;

[Collection(nameof(TextPack))]
public sealed class TextPictureTests(TextPack pack)
{
    /// <summary>The picture path the game builds for name row n: number n + 1, three digits below 100, four from 100 on.</summary>
    private static string GameNamePath(int row) => $"RawDate/png/Text/name_{(row + 1).ToString(row + 1 <= 99 ? "000" : "0000")}.png";

    [Fact]
    public void Every_name_and_comment_picture_the_game_can_ask_for_exists_at_its_shared_size()
    {
        // Names count from row 0 and comments from 1: row 0 gives name_001, row 149 gives
        // name_0150, and the comments run from comment_001 to comment_033.
        var names = Enumerable.Range(0, 150).Select(GameNamePath);
        var comments = Enumerable.Range(1, 33).Select(c => $"RawDate/png/Text/comment_{c:000}.png");

        Assert.All(names, path => AssertPicture(path, NamePlate.Width, NamePlate.Height));
        Assert.All(comments, path => AssertPicture(path, SpeechBubble.Width, SpeechBubble.Height));
        // 150 names, 33 comments and the three tables, so a file beyond those fails the test.
        Assert.Equal(150 + 33 + 3, pack.Run.Files.Count);
    }

    [Fact]
    public void Jobs_make_exactly_the_files_they_declare()
    {
        Assert.All(pack.Run.Jobs, job => Assert.Equal(job.Outputs, pack.Run.Made[job.Name]));
    }

    /// <summary>
    /// The first and last rows, and the two on either side of the change in digits: row 98 is
    /// name_099, row 99 is name_0100.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(98)]
    [InlineData(99)]
    [InlineData(149)]
    public void Name_picture_of_a_row_shows_that_row(int row)
    {
        var rows = GameTable.Parse(pack.Run.Files["RawDate/csv/名前.csv"]);
        // The row before, or row 1 for the first. The second assertion shows that the two pictures
        // differ, so a numbering that is off by one cannot pass unnoticed.
        var neighbour = row == 0 ? 1 : row - 1;
        using var lettering = new Lettering();

        var expected = NamePlate.Render(lettering, Name(rows[row]));

        Assert.Equal(expected, pack.Run.Files[GameNamePath(row)]);
        Assert.NotEqual(NamePlate.Render(lettering, Name(rows[neighbour])), pack.Run.Files[GameNamePath(row)]);
    }

    [Fact]
    public void Comment_pictures_all_differ()
    {
        // Distinct would compare byte arrays by reference and find them all different; as Base64
        // text they are compared by content.
        var pictures = Enumerable.Range(1, 33).Select(c => Convert.ToBase64String(pack.Run.Files[$"RawDate/png/Text/comment_{c:000}.png"]));

        Assert.Equal(33, CommentProducer.Lines.Distinct().Count());
        Assert.Equal(33, pictures.Distinct().Count());
    }

    [Fact]
    public void Overlong_text_shrinks_inside_the_plate_and_the_bubble()
    {
        using var lettering = new Lettering();
        // The short texts serve as references that stay clear of the ends. If a long text failed
        // to shrink, it would paint over columns that the short one leaves bare, and the pixels
        // there would differ.
        var shortPlate = Decode(NamePlate.Render(lettering, new NameRow("森", "もり", "凛", "りん")));
        var longPlate = Decode(NamePlate.Render(lettering, new NameRow("小鳥遊西園寺", "たかなしさいおんじ", "今日子今日子", "きょうこきょうこ")));
        var shortBubble = Decode(SpeechBubble.Render(lettering, "ね"));
        var longBubble = Decode(SpeechBubble.Render(lettering, string.Concat(Enumerable.Repeat("ずっと会いたかったよ！", 4))));

        // The ribbon ends of the plate and the rounded ends of the bubble stay untouched by the text.
        Assert.True(SameColumns(shortPlate, longPlate, 0, 110), "plate's left ribbon");
        Assert.True(SameColumns(shortPlate, longPlate, NamePlate.Width - 110, NamePlate.Width), "plate's right ribbon");
        Assert.True(SameColumns(shortBubble, longBubble, 0, 90), "bubble's left end");
        Assert.True(SameColumns(shortBubble, longBubble, SpeechBubble.Width - 90, SpeechBubble.Width), "bubble's right end");
    }

    [Fact]
    public void Two_runs_make_identical_bytes()
    {
        var again = new ProducerRun("TextAgain", new NamePlateProducer(), new CommentProducer());

        Assert.All(again.Files, file => Assert.Equal(pack.Run.Files[file.Key], file.Value));
    }

    /// <summary>
    /// Skips row[0], the number; the rest is family name, its reading, given name, its reading.
    /// </summary>
    private static NameRow Name(string[] row) => new(row[1], row[2], row[3], row[4]);

    private void AssertPicture(string path, int width, int height)
    {
        Assert.True(pack.Run.Files.ContainsKey(path), path);
        using var bitmap = Decode(pack.Run.Files[path]);
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
    }

    private static SKBitmap Decode(byte[] png) => SKBitmap.Decode(png);

    /// <summary>
    /// Column "to" is not included. The height is taken from the first picture, so both must be of
    /// the same size.
    /// </summary>
    private static bool SameColumns(SKBitmap a, SKBitmap b, int from, int to)
    {
        for (var y = 0; y < a.Height; y++)
            for (var x = from; x < to; x++)
                if (a.GetPixel(x, y) != b.GetPixel(x, y))
                    return false;
        return true;
    }
}
