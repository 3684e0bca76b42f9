/*
 * Checks the finished screen pictures: that each exists at its expected size, that the fade masks
 * and veils have the brightness and alpha the screens rely on, and that drawing is repeatable. The
 * pictures are made once, in the ScreenPack that xUnit shares among the tests of this class, and
 * each test decodes what it needs from the PNG bytes. The Pictures table serves two tests, one for
 * the sizes and one for the number of files, so it has to list everything the producers make.
 */
using FiveDays.Assets.Screens;
using FiveDays.Assets.Tests.Text;
using SkiaSharp;

namespace FiveDays.Assets.Tests.Screens;

public sealed class ScreenPictureTests(ScreenPack pack) : IClassFixture<ScreenPack>
{
    /// <summary>
    /// Path, width and height of each picture. A producer that gains or loses a file needs its row
    /// here changed too, or the count in Jobs_make_exactly_the_files_they_declare_and_nothing_else
    /// no longer agrees.
    /// </summary>
    public static readonly TheoryData<string, int, int> Pictures = new()
    {
        { "RawDate/png/UI/Title/back.png", 1080, 1920 },
        { "RawDate/png/UI/Title/logo.png", 1000, 660 },
        { "RawDate/png/UI/Button/start.png", 640, 190 },
        { "RawDate/png/UI/Button/gallery.png", 640, 190 },
        { "RawDate/png/UI/Button/privacy.png", 600, 124 },
        { "RawDate/png/UI/Button/answer.png", 520, 150 },
        { "RawDate/png/UI/Button/favorite.png", 480, 160 },
        { "RawDate/png/UI/Button/share.png", 480, 160 },
        { "RawDate/png/UI/Button/retry.png", 480, 160 },
        { "RawDate/png/UI/Button/back.png", 480, 160 },
        { "RawDate/png/UI/Button/delete.png", 480, 160 },
        { "RawDate/png/UI/Button/yes.png", 380, 140 },
        { "RawDate/png/UI/Button/no.png", 380, 140 },
        { "RawDate/png/UI/Button/close.png", 380, 140 },
        { "RawDate/png/UI/Button/blank.png", 380, 140 },
        { "RawDate/png/UI/Button/gear.png", 150, 150 },
        { "RawDate/png/UI/Window/message.png", 1040, 300 },
        { "RawDate/png/UI/Window/page_mark.png", 64, 64 },
        { "RawDate/png/UI/Window/notice.png", 900, 580 },
        { "RawDate/png/UI/Window/offer_slot.png", 900, 880 },
        { "RawDate/png/UI/Window/offer_retry.png", 900, 880 },
        { "RawDate/png/UI/Window/profile.png", 1000, 640 },
        { "RawDate/png/UI/Window/ribbon.png", 1060, 230 },
        { "RawDate/png/UI/Window/dialog_yes.png", 820, 600 },
        { "RawDate/png/UI/Window/dialog_yesno.png", 820, 600 },
        { "RawDate/png/UI/Window/gray.png", 270, 480 },
        { "RawDate/png/UI/Window/white.png", 270, 480 },
        { "RawDate/png/UI/Fade/wipe.png", 512, 912 },
        { "RawDate/png/UI/Fade/iris.png", 512, 912 },
        { "RawDate/png/UI/icon.png", 256, 256 },
        { "RawDate/png/UI/Ad/banner.png", 960, 150 },
        { "RawDate/png/UI/Ad/video_back.png", 1080, 1920 },
        { "RawDate/png/UI/Ad/video_board.png", 740, 560 },
        { "RawDate/png/UI/Ad/video_mascot.png", 240, 230 },
        { "RawDate/png/UI/Ad/video_bubble.png", 60, 60 },
        { "RawDate/png/UI/Ad/video_sparkle.png", 96, 96 },
        { "RawDate/png/UI/Ad/video_jelly_0.png", 150, 150 },
        { "RawDate/png/UI/Ad/video_jelly_1.png", 150, 150 },
        { "RawDate/png/UI/Ad/video_jelly_2.png", 150, 150 },
        { "RawDate/png/UI/Ad/video_jelly_3.png", 150, 150 },
        { "RawDate/png/UI/Ad/wait_heart.png", 48, 48 },
        { "RawDate/png/UI/Ad/video_logo.png", 900, 340 },
        { "RawDate/png/UI/Ad/video_copy.png", 1000, 190 },
        { "RawDate/png/UI/Ad/video_button.png", 760, 210 },
        { "RawDate/png/UI/Ad/video_tag.png", 900, 90 },
        { "RawDate/png/UI/Ad/video_pill.png", 480, 84 },
        { "RawDate/png/UI/Ad/video_badge.png", 108, 64 },
        { "RawDate/png/UI/Ad/video_close.png", 124, 124 },
        { "RawDate/png/UI/Settings/window.png", 1000, 1400 },
        { "RawDate/png/UI/Settings/track.png", 400, 36 },
        { "RawDate/png/UI/Settings/fill.png", 400, 36 },
        { "RawDate/png/UI/Settings/knob.png", 72, 72 },
        { "RawDate/png/UI/Settings/switch_on.png", 180, 84 },
        { "RawDate/png/UI/Settings/switch_off.png", 180, 84 },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Screen_picture_is_made_at_its_size(string path, int width, int height)
    {
        // Asked first so that a missing picture fails with its path, not with a lookup error from
        // the next line.
        Assert.True(pack.Run.Files.ContainsKey(path), path);
        using var bitmap = SKBitmap.Decode(pack.Run.Files[path]);

        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
    }

    [Fact]
    public void Jobs_make_exactly_the_files_they_declare_and_nothing_else()
    {
        // Compares, job by job, what was declared with what was really made.
        Assert.All(pack.Run.Jobs, job => Assert.Equal(job.Outputs, pack.Run.Made[job.Name]));
        // The size test finds a file for each row of the table, so equal counts mean that there is
        // no file beyond it.
        Assert.Equal(Pictures.Count, pack.Run.Files.Count);
    }

    [Fact]
    public void Fade_masks_run_from_black_where_the_cover_starts_to_white_where_it_ends()
    {
        using var wipe = SKBitmap.Decode(pack.Run.Files[FadeMaskProducer.WipePath]);
        using var iris = SKBitmap.Decode(pack.Run.Files[FadeMaskProducer.IrisPath]);

        // The mask must use the whole range: if its darkest value were 10 or its brightest 245,
        // part of the fade would have no pixels to act on.
        Assert.Equal((0, 255), Range(wipe));
        // The mask is 512 × 912, so (511, 911) is its last pixel, the corner opposite the start.
        // The limits leave some room because a corner pixel need not be exactly black or white.
        Assert.True(wipe.GetPixel(0, 0).Red < 20 && wipe.GetPixel(511, 911).Red > 235, "the wipe starts at the top left");
        Assert.Equal((0, 255), Range(iris));
        Assert.True(iris.GetPixel(256, 430).Red > 235, "the iris closes last on the middle");
        // Dark corners are where the cover starts, so the iris closes from the outside inwards.
        Assert.All(new[] { (0, 0), (511, 0), (0, 911), (511, 911) }, corner => Assert.True(iris.GetPixel(corner.Item1, corner.Item2).Red < 40));
        // Both points lie in column 256, and the second is much nearer the bright middle tested
        // above, so the mask has to rise between them.
        Assert.True(iris.GetPixel(256, 150).Red < iris.GetPixel(256, 400).Red, "brighter towards the heart");
    }

    /// <summary>
    /// The bounds are alpha values from 0 to 255: 0x60 to 0xD0 is 96 to 208, a veil that dims
    /// without hiding. The notice window is the exception, with 0xFF at both ends: its middle must
    /// be fully opaque.
    /// </summary>
    [Theory]
    [InlineData("RawDate/png/UI/Window/gray.png", 0x60, 0xD0)]
    [InlineData("RawDate/png/UI/Window/white.png", 0x80, 0xE0)]
    [InlineData("RawDate/png/UI/Window/message.png", 0xB0, 0xEC)]
    [InlineData("RawDate/png/UI/Window/notice.png", 0xFF, 0xFF)]
    public void Veils_and_the_message_window_let_the_scene_show_through(string path, int least, int most)
    {
        using var bitmap = SKBitmap.Decode(pack.Run.Files[path]);

        // One pixel in the middle stands for the whole picture, away from edges, rims and shadows.
        var alpha = bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2).Alpha;

        Assert.InRange(alpha, least, most);
    }

    [Fact]
    public void Two_runs_make_identical_bytes()
    {
        // Repeats only two of the producers, to keep the test short; the loop below goes over the
        // new run's files and looks each up in the shared one.
        var again = new ProducerRun("ScreensAgain", new TitleProducer(), new FadeMaskProducer());

        // Compares the encoded bytes, not the pixels, so a change in the PNG encoding between runs
        // would fail as well.
        Assert.All(again.Files, file => Assert.Equal(pack.Run.Files[file.Key], file.Value));
    }

    /// <summary>
    /// Reads the red channel alone, as the other mask checks do.
    /// </summary>
    private static (int Least, int Most) Range(SKBitmap bitmap)
    {
        // The limits start the wrong way round so that the first pixel replaces both: a value of
        // 40 gives (40, 40), and later pixels can only widen that.
        int least = 255, most = 0;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
            {
                var value = bitmap.GetPixel(x, y).Red;
                least = Math.Min(least, value);
                most = Math.Max(most, value);
            }
        return (least, most);
    }
}
