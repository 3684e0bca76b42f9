/*
 * Checks the atlas text format in both directions: AtlasFile.Write turns sprites into a header and
 * tab-separated lines, and AtlasFile.Read turns such text into sprites bound to a given texture.
 * One test sends sprites through both, while the others give the reader hand-written text or the
 * writer unusable names. The shared 64 by 32 Sheet sets the bounds that rectangles are checked
 * against, and FileName serves as the prefix of error messages, since the text itself comes from
 * strings.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using FiveDays.Engine.Content;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Tests.Content;

public class AtlasFileTests
{
    private const string FileName = "/assets/RawDate/sheet/立ち絵.atlas";

    private static readonly Texture Sheet = new("RawDate/sheet/立ち絵", 64, 32, null);

    public static TheoryData<string, int, string> BadAtlases => new()
    {
        { "", 1, "expected the header" },
        { "# atlas 2\nface\t0\t0\t8\t8\t0.5\t0.5\n", 1, "expected the header" },
        { "# atlas 1\nface\t0\t0\t8\t8\t0.5\n", 2, "expected 7 tab-separated fields" },
        { "# atlas 1\nface 0 0 8 8 0.5 0.5\n", 2, "expected 7 tab-separated fields" },
        { "# atlas 1\nface\t0\t0\t8\tbig\t0.5\t0.5\n", 2, "height 'big' is not a number" },
        { "# atlas 1\nface\t0\t0\t8\t8\t0,5\t0.5\n", 2, "pivot x '0,5' is not a number" },
        { "# atlas 1\nface\t0\t0\tNaN\t8\t0.5\t0.5\n", 2, "width 'NaN' is not a number" },
        { "# atlas 1\n\t0\t0\t8\t8\t0.5\t0.5\n", 2, "name is empty" },
        { "# atlas 1\nface\t60\t0\t8\t8\t0.5\t0.5\n", 2, "does not lie inside" },
        { "# atlas 1\nface\t0\t0\t0\t8\t0.5\t0.5\n", 2, "does not lie inside" },
        { "# atlas 1\nface\t0\t0\t8\t8\t0.5\t0.5\n\nface\t8\t0\t8\t8\t0.5\t0.5\n", 4, "named twice" },
    };

    [Fact]
    public void Written_atlas_reads_back_the_same_sprites_under_a_comma_decimal_culture()
    {
        Sprite[] sprites =
        [
            new("smile", Sheet, new RectangleF(0, 0, 32, 32), new Vector2(0.5f, 0.1f)),
            new("泣き顔", Sheet, new RectangleF(32.5f, 4, 31.5f, 28), new Vector2(0.25f, 1.125f)),
        ];
        var previous = CultureInfo.CurrentCulture;
        // German formatting writes 0.5 as 0,5, so the round trip fails if either side follows the
        // current culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var writer = new StringWriter();
            AtlasFile.Write(writer, sprites);
            var text = writer.ToString();

            Assert.Equal("# atlas 1\nsmile\t0\t0\t32\t32\t0.5\t0.1\n泣き顔\t32.5\t4\t31.5\t28\t0.25\t1.125\n", text);
            var read = AtlasFile.Read(new StringReader(text), Sheet, FileName);
            Assert.Equal(sprites.Select(s => (s.Name, s.Rect, s.Pivot)), read.Select(s => (s.Name, s.Rect, s.Pivot)));
            Assert.All(read, s => Assert.Same(Sheet, s.Texture));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Reader_skips_blank_lines_and_accepts_windows_line_ends()
    {
        // The line of two spaces must count as blank, and the carriage return must not stick to
        // the last field.
        var text = "# atlas 1\r\n\r\nface\t0\t0\t8\t8\t0.5\t0.5\r\n  \r\nhand\t8\t0\t8\t8\t0\t0\r\n";

        var read = AtlasFile.Read(new StringReader(text), Sheet, FileName);

        Assert.Equal(["face", "hand"], read.Select(s => s.Name));
    }

    [Theory]
    [MemberData(nameof(BadAtlases))]
    public void Bad_atlas_names_the_file_and_the_line(string text, int line, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => AtlasFile.Read(new StringReader(text), Sheet, FileName));

        Assert.StartsWith($"{FileName}:{line}: ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("tab\tname")]
    [InlineData("two\nlines")]
    public void Writer_refuses_names_the_reader_could_not_split(string name)
    {
        // A tab in the name would give the line an eighth field, and a newline would cut it in
        // two.
        var sprite = new Sprite(name, Sheet, new RectangleF(0, 0, 8, 8), new Vector2(0.5f, 0.5f));

        Assert.Throws<ArgumentException>(() => AtlasFile.Write(new StringWriter(), [sprite]));
    }
}
