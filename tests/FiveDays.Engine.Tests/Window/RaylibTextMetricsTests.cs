/*
 * Checks the advances and line heights RaylibText reports for a real font, and that it refuses
 * bytes it cannot read as one. The font is searched for upwards from the test's output folder,
 * read once, and shared through FontFile with the window tests as well.
 */
using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Core;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Tests.Window;

/// <summary>Measuring needs only raylib's rasteriser, not a window.</summary>
public sealed class RaylibTextMetricsTests
{
    /// <summary>
    /// Read on first use and then the same array for all callers, so no test may write to it; the
    /// slices taken below are copies.
    /// </summary>
    private static readonly Lazy<byte[]> Font = new(() => File.ReadAllBytes(FindFont()));

    internal static byte[] FontFile => Font.Value;

    [Theory]
    [InlineData('あ', FontStyle.Normal)]
    [InlineData('鬱', FontStyle.Bold)]
    [InlineData('A', FontStyle.Italic)]
    [InlineData('i', FontStyle.BoldItalic)]
    [InlineData(' ', FontStyle.Normal)]
    [InlineData(0x3000, FontStyle.Normal)] // ideographic space: no outline, still a full-width advance
    [InlineData('…', FontStyle.Bold)]
    public void Advances_are_positive_and_linear_in_size(int codepoint, FontStyle style)
    {
        var text = new RaylibText(FontFile, "MTLmr3m.ttf", new Log());

        var small = text.Advance(codepoint, 20f, style);
        var large = text.Advance(codepoint, 40f, style);

        Assert.True(small > 0f);
        Assert.Equal(2f * small, large, 1e-4f);
        // Line height must scale as advances do: 39 is three times 13.
        Assert.Equal(3f * text.LineHeight(13f), text.LineHeight(39f), 1e-4f);
    }

    [Fact]
    public void A_character_the_font_lacks_takes_no_room_and_is_reported_once()
    {
        var log = new Log();
        var lines = new List<(LogLevel Level, string Message)>();
        using var sink = log.AddSink((level, message) => lines.Add((level, message)));
        var text = new RaylibText(FontFile, "MTLmr3m.ttf", log);

        Assert.Equal(0f, text.Advance(0x0E01, 40f, FontStyle.Normal)); // Thai: not in a Japanese font
        // Another size and style of the same character: the report is once per character, not once
        // per size or style.
        Assert.Equal(0f, text.Advance(0x0E01, 20f, FontStyle.Bold));

        var line = Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("U+0E01", line.Message);
        Assert.Contains("MTLmr3m.ttf", line.Message);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("random bytes")]
    [InlineData("header only")]
    [InlineData("cut short")]
    public void A_file_that_is_not_a_readable_font_is_refused_by_name(string damage)
    {
        // The last two begin just as the real font does, so a check of the leading bytes alone
        // would let them through. The long slice needs a font file of at least 100,000 bytes.
        var bytes = damage switch
        {
            "empty" => [],
            "random bytes" => RandomBytes(4096),
            "header only" => FontFile[..40],
            _ => FontFile[..100_000],
        };

        var error = Assert.Throws<InvalidDataException>(() => new RaylibText(bytes, "broken.ttf", new Log()));

        Assert.Contains("broken.ttf", error.Message);
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    private static string FindFont()
    {
        // Goes from the output folder to its parents and ends after the root, whose parent is
        // null.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "src", "Assets", "data", "fonts", "MTLmr3m.ttf");
            if (File.Exists(path))
            {
                return path;
            }
        }
        throw new FileNotFoundException("MTLmr3m.ttf not found above the test folder");
    }
}
