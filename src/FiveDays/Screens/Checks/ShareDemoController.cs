/*
 * Handles the two buttons of the share check: sharing runs in two steps, a capture and then a
 * delayed share of that picture, while the privacy button reports on the status line whether the
 * browser accepted the page.
 */
using FiveDays.Engine.Ui;
using FiveDays.Platform;
using FiveDays.Platform.Browser;
using GodTouches;
using SNS;

namespace FiveDays.Scenes;

/// <summary>The check scene's buttons: share a fresh screenshot as the gallery does, and open the privacy page.</summary>
internal sealed class ShareDemoController : Component
{
    public const string ShareText = "彼女ができました(＾▽＾)ﾉ☆";
    public Text? Status { get; set; }

    public void OnClickShare()
    {
        TwitterView.ScreenCapture(Host);
        // Runs SharePicture by name after a delay, giving the capture time to finish.
        Invoke(nameof(SharePicture), BookmarkController.ShareDelay);
    }

    public void OnClickPrivacy() =>
        Say(WebBrowser.Open(Host, ServiceSettings.PrivacyPolicyUrl) ? "プライバシーポリシーをブラウザで開きます" : "プライバシーポリシーを開けませんでした");

    private void SharePicture() => TwitterView.Share(Host, ShareText, null, TwitterView.GetScreenCaptureUrl(Host));

    private void Say(string line)
    {
        if (Status is not null)
        {
            Status.Content = line;
            Status.Object.Parent?.SetActive(true);
        }
    }
}
