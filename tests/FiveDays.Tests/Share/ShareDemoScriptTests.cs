/*
 * Plays the share scene through a script, then checks the effects outside the scene: the picture
 * on disk, the clipboard and the opened address.
 */
using FiveDays.Engine.Scripting;
using FiveDays.Scenes;

namespace FiveDays.Tests.Share;

/// <summary>The check scene played by a script, as a player would: the share button, the sheet, the privacy button.</summary>
public sealed class ShareDemoScriptTests : IDisposable
{
    private readonly ShareHost game = new(buildScene: ShareDemoScene.Build);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_share_button_captures_then_opens_the_sheet_with_the_fresh_picture_and_Esc_closes_it()
    {
        // The sheet must still be closed right after the click and open 40 frames later, which
        // leaves time for the capture to come first.
        const string script = """
            click buttonShare
            expect-inactive shareSheet
            frames 40
            expect-active shareSheet
            expect-text shareText 彼女ができました(＾▽＾)ﾉ☆
            expect-text sharePicture 画像：image.png（いまの画面）
            click shareCopyText
            expect-text shareMessage 文章をコピーしました
            key escape
            expect-inactive shareSheet
            click buttonPrivacy
            expect-text shareDemoStatus プライバシーポリシーをブラウザで開きます
            """;

        new ScriptRunner(game.Driver, TextWriter.Null).Run(script, "share.txt");

        Assert.True(File.Exists(game.Picture));
        Assert.Equal(ShareDemoController.ShareText, game.Host.App.Clipboard);
        // Exactly one address was opened, a local file, so sharing and copying opened none besides
        // the privacy button's.
        Assert.True(Assert.Single(game.Backend.OpenedUrls).IsFile);
    }
}
