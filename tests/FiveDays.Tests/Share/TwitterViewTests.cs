/*
 * Checks what TwitterView hands to the sheet and how it treats captures and repeated shares. A
 * share shows up as game.Sheet, whose Request holds the type, text and stream, while a capture is
 * only a request until the driver runs a frame. The tests therefore run frames wherever they need
 * a picture written or a replaced sheet gone.
 */
using SNS;

namespace FiveDays.Tests.Share;

public sealed class TwitterViewTests : IDisposable
{
    private readonly ShareHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The picture alone decides the type. A non-empty url is joined to the text with a tab, even
    /// when the text is empty, and an empty url counts as none. With neither text nor url the text
    /// extra is null, not "".
    /// </summary>
    public static TheoryData<string, string?, bool, string, string?> Intents => new()
    {
        // text, url, with a picture → type, text extra (null: none)
        { "abc", null, false, "text/plain", "abc" },
        { "abc", "x", false, "text/plain", "abc\tx" },
        { "abc", "", false, "text/plain", "abc" },
        { "", "x", false, "text/plain", "\tx" },
        { "", null, true, "image/png", null },
        { "彼女ができました(＾▽＾)ﾉ☆", null, true, "image/png", "彼女ができました(＾▽＾)ﾉ☆" },
    };

    [Theory]
    [MemberData(nameof(Intents))]
    public void The_send_intent_carries_the_type_the_text_and_a_stream_only_with_a_picture(string text, string? url, bool picture, string type, string? textExtra)
    {
        File.WriteAllBytes(game.Picture, [1, 2, 3]);

        TwitterView.Share(text, url, picture ? TwitterView.GetScreenCaptureUrl() : null);

        var request = game.Sheet!.Request;
        Assert.Equal(type, request.Type);
        Assert.Equal(textExtra, request.Text);
        Assert.Equal(picture, request.Stream is not null);
    }

    [Fact]
    public void Two_captures_in_a_row_leave_only_the_latest_picture()
    {
        TwitterView.ScreenCapture();
        game.Driver.Frames(1);
        var first = File.ReadAllBytes(game.Picture);

        // Something else on screen, then a second capture and a reference copy of the same frame.
        game.Host.Find(ShareHost.ButtonName)!.SetActive(false);
        TwitterView.ScreenCapture();
        var reference = Path.Combine(game.Folder, "second.png");
        // Asked for before the same frame as the second capture, so both files show the same
        // screen and can be compared byte for byte.
        game.Host.App.CaptureScreenshotTo(reference);
        game.Driver.Frames(1);

        Assert.Equal(File.ReadAllBytes(reference), File.ReadAllBytes(game.Picture));
        Assert.NotEqual(first, File.ReadAllBytes(game.Picture));
        // The reference copy lies one level up, in game.Folder, and is not counted here.
        Assert.Single(Directory.GetFiles(game.DataFolder, "*.png"));
    }

    [Fact]
    public void A_picture_the_file_provider_does_not_cover_fails_to_the_caller_and_opens_no_sheet()
    {
        // Beside the data folder, not inside it.
        var outside = Path.Combine(game.Folder, "elsewhere.png");
        File.WriteAllBytes(outside, [1]);

        Assert.Throws<ArgumentException>(() => TwitterView.Share("abc", null, outside));
        Assert.Null(game.Sheet);
    }

    [Fact]
    public void A_second_share_replaces_the_open_sheet()
    {
        TwitterView.Share("first");
        // Kept in a variable because game.Sheet looks the sheet up by name each time and would
        // find the second one later.
        var first = game.Sheet!.Object;
        TwitterView.Share("second");
        game.Driver.Frames(1);

        Assert.True(first.IsDestroyed);
        Assert.Equal("second", game.Sheet!.Request.Text);
    }
}
