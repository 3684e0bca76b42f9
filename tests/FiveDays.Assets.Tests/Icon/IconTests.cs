/*
 * Tests the application icon from its raw pixels up to the files the generator writes. The
 * container tests hand AppIcon.Png to IconFiles as the source of each size, then walk the
 * resulting bytes by the offsets and lengths stored in them. The last two tests go through
 * Generator.Run, one writing to a temporary folder and one expecting a refusal.
 */
using System.Buffers.Binary;
using FiveDays.Assets.Icon;
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Tests.Icon;

public sealed class IconTests
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    [Theory]
    [InlineData(16)]
    [InlineData(512)]
    public void The_icon_is_a_round_badge_clear_in_its_corners_with_a_white_heart_in_the_middle(int size)
    {
        // Four bytes per pixel, row after row from the top left, with alpha as the fourth; the
        // offsets below rest on this layout.
        var rgba = AppIcon.Rgba(size);
        byte Alpha(int x, int y) => rgba[(y * size + x) * 4 + 3];

        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(size - 1, size - 1));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        var centre = (size / 2 * size + size / 2) * 4;
        Assert.Equal([255, 255, 255], rgba[centre..(centre + 3)]);
        // The disc below the heart is rose.
        var low = ((size * 7 / 8) * size + size / 2) * 4;
        // At size 16 the sample is row 14, column 8. Red must lead green by more than 60, which
        // white or grey cannot do.
        Assert.True(rgba[low] > rgba[low + 1] + 60, "the disc is rose");
    }

    [Fact]
    public void The_windows_icon_lists_each_png_with_its_size_and_where_it_lies()
    {
        var ico = IconFiles.Ico(AppIcon.Png);

        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(IconFiles.WindowsSizes.Length, count);
        // Image data starts right after the 6-byte header and the 16-byte entries; three images
        // would put the first at 54.
        var end = 6 + 16 * count;
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            var size = IconFiles.WindowsSizes[i];
            // The width field is a single byte, so the format writes 256 as 0.
            Assert.Equal(size == 256 ? 0 : size, entry[0]);
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            // Each image must start where the one before ended, so there are no gaps or overlaps;
            // the check after the loop rules out trailing bytes.
            Assert.Equal(end, offset);
            Assert.Equal(AppIcon.Png(size), ico[offset..(offset + length)]);
            end += length;
        }
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void The_mac_icon_is_a_chain_of_typed_blocks_of_pngs_whose_lengths_add_up()
    {
        var icns = IconFiles.Icns(AppIcon.Png);

        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // Skips the 8-byte file header. A block's length includes its own 8 bytes of type and
        // length, so adding it leads straight to the next block.
        for (var at = 8; at < icns.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4));
            types.Add(System.Text.Encoding.ASCII.GetString(icns, at, 4));
            Assert.Equal(PngSignature, icns[(at + 8)..(at + 16)]);
            at += length;
            Assert.True(at <= icns.Length);
        }
        Assert.Equal(["icp4", "icp5", "icp6", "ic07", "ic08", "ic09"], types);
    }

    [Fact]
    public void The_generator_writes_every_size_and_both_containers()
    {
        // The random name keeps simultaneous runs apart. The test does not create the folder
        // itself, so the generator has to.
        var folder = Path.Combine(Path.GetTempPath(), "fivedays-icons-" + Guid.NewGuid().ToString("N"));
        try
        {
            var output = new StringWriter();
            Assert.Equal(Generator.Success, Generator.Run(["--icons", folder], output, new StringWriter()));

            // Both lists are sorted because the order of a directory listing is not guaranteed.
            // Comparing them whole also catches unexpected extra files.
            var expected = AppIcon.Sizes.Select(size => $"{size}x{size}.png").Append("five-days.ico").Append("five-days.icns").Order();
            Assert.Equal(expected, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
            Assert.Equal(AppIcon.Png(48), File.ReadAllBytes(Path.Combine(folder, "48x48.png")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Icons_go_alone_on_the_generators_command_line()
    {
        var errors = new StringWriter();
        Assert.Equal(Generator.BadCommandLine, Generator.Run(["--icons", "a", "--out", "b"], new StringWriter(), errors));
        Assert.Contains("--icons goes alone", errors.ToString());
    }
}
