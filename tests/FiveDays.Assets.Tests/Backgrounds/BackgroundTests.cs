/*
 * Checks the pictures and atlases of the background and date-sheet producers, all read from the
 * single ProducerRun that the BackgroundPack class fixture holds. The tests look files up in
 * Run.Files by pack path, decode them and compare sizes, sprite names or alpha; the repeat test
 * instead calls a job's Make again. Atlas turns an atlas file into names and rectangles for both
 * date-sheet tests, so a change of the atlas line format has to be matched there.
 */
using System.Globalization;
using FiveDays.Assets.Backgrounds;
using SkiaSharp;

namespace FiveDays.Assets.Tests.Backgrounds;

public sealed class BackgroundTests(BackgroundPack pack) : IClassFixture<BackgroundPack>
{
    /// <summary>
    /// The numbering skips BG005. Keep the list ascending, because the test compares it in sequence
    /// with sorted paths.
    /// </summary>
    private static readonly string[] Codes = ["BG001", "BG002", "BG003", "BG004", "BG006", "BG007", "BG008", "BG009"];

    [Fact]
    public void Every_background_is_a_full_screen_picture_small_enough_for_the_pack()
    {
        // Taking every path with the BG prefix makes an extra background fail the comparison as
        // well as a missing one.
        var made = pack.Run.Files.Keys.Where(path => path.StartsWith("RawDate/png/BG", StringComparison.Ordinal)).Order().ToArray();

        Assert.Equal(Codes.Select(code => $"RawDate/png/{code}.png"), made);
        foreach (var path in made)
        {
            using var bitmap = SKBitmap.Decode(pack.Run.Files[path]);
            Assert.Equal((1080, 1920), (bitmap.Width, bitmap.Height));
            Assert.True(pack.Run.Files[path].Length < 1_500_000, $"{path} is {pack.Run.Files[path].Length} bytes");
        }
    }

    [Fact]
    public void Every_job_makes_exactly_the_files_it_announces()
    {
        foreach (var job in pack.Run.Jobs)
        {
            // Both sides are sorted, so the order of the files is free, but a duplicate or missing
            // path still fails.
            Assert.Equal(job.Outputs.Order(), pack.Run.Made[job.Name].Order());
        }
    }

    public static readonly TheoryData<string, int[], int, int> Sheets = new()
    {
        { "RawDate/png/UI1", [1, 2, 3, 4, 5, 6, 7, 8, 9], DateSheetProducer.PlateWidth, DateSheetProducer.PlateHeight },
        { "RawDate/png/UI2", [4, 5, 6, 7, 8, 9], DateSheetProducer.PageWidth, DateSheetProducer.PageHeight },
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Date_sheet_holds_exactly_its_sprites_at_one_shared_size_inside_the_texture(string sheet, int[] numbers, int width, int height)
    {
        // "RawDate/png/UI1" gives "UI1_n", so number 3 is expected as sprite "UI1_n3".
        var prefix = sheet[(sheet.LastIndexOf('/') + 1)..] + "_n";
        using var texture = SKBitmap.Decode(pack.Run.Files[sheet + ".png"]);
        var sprites = Atlas(pack.Run.Files[sheet + ".atlas"]);

        // Nothing is sorted here: the atlas must list its sprites in ascending number order.
        Assert.Equal(numbers.Select(n => prefix + n), sprites.Select(s => s.Name));
        foreach (var sprite in sprites)
        {
            Assert.Equal((width, height), (sprite.Rect.Width, sprite.Rect.Height));
            Assert.True(sprite.Rect.Left >= 0 && sprite.Rect.Top >= 0 && sprite.Rect.Right <= texture.Width && sprite.Rect.Bottom <= texture.Height, sprite.Name);
        }
    }

    [Fact]
    public void Date_pictures_are_drawn_not_left_blank()
    {
        foreach (var sheet in new[] { "RawDate/png/UI1", "RawDate/png/UI2" })
        {
            using var texture = SKBitmap.Decode(pack.Run.Files[sheet + ".png"]);
            foreach (var (name, rect) in Atlas(pack.Run.Files[sheet + ".atlas"]))
            {
                var centre = texture.GetPixel(rect.MidX, rect.MidY);
                // A quarter of the width in from the left, at half height: in a sprite 400 wide,
                // the point 100 pixels in.
                var corner = texture.GetPixel(rect.Left + rect.Width / 4, rect.Top + rect.Height / 2);
                Assert.True(centre.Alpha == 255 && corner.Alpha == 255, $"{name} has a hole in its card");
            }
        }
    }

    [Theory]
    [InlineData("RawDate/png/BG007.png")]
    [InlineData("RawDate/png/BG001.png")]
    [InlineData("RawDate/png/UI2.png")]
    public void A_second_run_makes_the_same_bytes(string path)
    {
        var job = pack.Run.Jobs.Single(j => j.Outputs.Contains(path));

        var again = job.Make().Single(file => file.Path == path);

        Assert.Equal(pack.Run.Files[path], again.Bytes);
    }

    private static List<(string Name, SKRectI Rect)> Atlas(byte[] bytes)
    {
        var lines = System.Text.Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("# atlas 1", lines[0]);
        return lines.Skip(1).Select(line => line.Split('\t')).Select(f =>
        {
            // Fields 1 to 4 are left, top, width and height; the range end 5 is exclusive. They
            // are parsed as floats with a point as decimal sign whatever the machine's culture,
            // then truncated to whole pixels.
            var n = f[1..5].Select(v => (int)float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            return (f[0], SKRectI.Create(n[0], n[1], n[2], n[3]));
        }).ToList();
    }
}
