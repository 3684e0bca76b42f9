/*
 * Checks how the share sheet judges the picture it was handed: missing, stale, fresh, or none at
 * all. Asking for a capture only records the request, and the file is written when a frame ends,
 * so the tests steer the state by choosing how many frames run between capture, share and check.
 * The state is read from the sheet or straight from CaptureRequests, and the sheet's text and
 * preview are compared with it.
 */
using FiveDays.Engine.Graphics;
using FiveDays.Platform.Share;
using SNS;

namespace FiveDays.Tests.Share;

/// <summary>The sheet says when the picture it was handed is missing or older than the capture asked for last.</summary>
public sealed class SharePictureStateTests : IDisposable
{
    private const string Missing = "画像がありません（画面の撮影がまだ保存されていません）";
    private const string Stale = "画像が最新ではありません（前の撮影のままです）";
    private const string Fresh = "画像：image.png（いまの画面）";

    private readonly ShareHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_share_made_before_its_capture_lands_says_the_picture_is_stale_until_the_capture_is_written()
    {
        // Three bytes are no real picture, but a file that exists before the request is what makes
        // the state stale and not missing.
        File.WriteAllBytes(game.Picture, [1, 2, 3]);

        TwitterView.ScreenCapture();
        TwitterView.Share("abc", null, TwitterView.GetScreenCaptureUrl());
        Assert.Equal(PictureState.Stale, game.Sheet!.CheckPicture());
        Assert.Equal(Stale, game.Shown(ShareSheet.PictureName));

        // The capture is written at the end of this frame, and the line and the preview follow it in the next.
        var old = game.Sheet.Preview!.Sprite;
        game.Driver.Frames(2);
        Assert.Equal(Fresh, game.Shown(ShareSheet.PictureName));
        var preview = game.Sheet.Preview.Sprite!;
        Assert.NotSame(old, preview);
        // The preview is the capture itself; it is uploaded at the small size the sheet shows it at.
        Assert.Equal((Screen.ReferenceWidth, Screen.ReferenceHeight), (preview.Texture.Width, preview.Texture.Height));
    }

    [Fact]
    public void A_capture_that_never_lands_leaves_the_picture_missing()
    {
        // No capture was asked for and the data folder is new, so the path names a file that does
        // not exist.
        TwitterView.Share("abc", null, TwitterView.GetScreenCaptureUrl());
        game.Driver.Frames(2);

        Assert.Equal(PictureState.Missing, game.Sheet!.CheckPicture());
        Assert.Equal(Missing, game.Shown(ShareSheet.PictureName));
        Assert.Null(game.Host.Find(ShareSheet.PreviewName));
    }

    [Fact]
    public void A_picture_that_was_written_and_asked_for_again_is_stale_until_rewritten()
    {
        TwitterView.ScreenCapture();
        game.Driver.Frames(1);
        Assert.Equal(PictureState.Fresh, CaptureRequests.Check(game.Picture));

        TwitterView.ScreenCapture();
        // The earlier file is still on disk here; the new request alone turns it from fresh to
        // stale.
        Assert.Equal(PictureState.Stale, CaptureRequests.Check(game.Picture));
        game.Driver.Frames(1);
        Assert.Equal(PictureState.Fresh, CaptureRequests.Check(game.Picture));
    }

    [Fact]
    public void A_pipe_in_place_of_the_picture_shows_no_preview_and_warns_once()
    {
        TwitterView.ScreenCapture();
        game.Driver.Frames(2);
        // The bytes are kept before the file goes, since the pipe takes over both its name and its
        // content.
        var picture = File.ReadAllBytes(game.Picture);
        File.Delete(game.Picture);
        using var pipe = new WaitingPipe(game.Picture, picture);

        TwitterView.Share("abc", null, TwitterView.GetScreenCaptureUrl());
        game.Driver.Frames(2);

        Assert.Null(game.Host.Find(ShareSheet.PreviewName));
        // Two frames have run with the sheet open, so a warning repeated on each frame would fail
        // this.
        Assert.Single(game.LogLines, line => line.StartsWith("Warning: ", StringComparison.Ordinal) && line.Contains("not a regular file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_share_of_text_alone_says_it_has_no_picture()
    {
        TwitterView.Share("abc");
        game.Driver.Frames(1);

        // Null means that no picture was handed over, which is distinct from one that was promised
        // and is missing.
        Assert.Null(game.Sheet!.CheckPicture());
        Assert.Equal("画像なし（文章だけのシェア）", game.Shown(ShareSheet.PictureName));
        Assert.Equal("abc", game.Shown(ShareSheet.TextName));
    }
}
