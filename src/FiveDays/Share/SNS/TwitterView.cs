using FiveDays.Platform;
using FiveDays.Platform.Share;

namespace SNS;

/// <summary>
/// Shares a text and a screenshot with any app that takes them: the screenshot, without the ads a
/// phone's own capture never holds, is saved as "image.png" in the saved-data folder, and a send intent with the text and the picture goes to
/// the system's chooser. Nothing is reported back. The forms without a host act for the game running
/// on the calling thread; components pass their own.
/// </summary>
public static class TwitterView
{
    public const string CaptureFileName = "image.png";
    public const string SendType = "text/plain";
    public const string SendPictureType = "image/png";
    /// <summary>From this API level on, pictures go out as content addresses of the file provider.</summary>
    public const int ContentAddressSdkInt = 24;

    /// <summary>Asks for a screenshot of this frame as "image.png"; the file is complete from the next frame on.</summary>
    public static void ScreenCapture() => ScreenCapture(EngineHost.Current);

    public static void ScreenCapture(EngineHost host)
    {
        CaptureRequests.Asked(GetScreenCaptureUrl(host));
        host.App.CapturePictureTo(GetScreenCaptureUrl(host));
    }

    public static string GetScreenCaptureUrl() => GetScreenCaptureUrl(EngineHost.Current);

    public static string GetScreenCaptureUrl(EngineHost host) => host.App.PersistentDataPath + "/" + CaptureFileName;

    public static void Share(string text) => Share(text, null, null);

    public static void Share(string text, string? url) => Share(text, url, null);

    /// <param name="textureUrl">A file path to a PNG picture, not an address.</param>
    public static void Share(string text, string? url, string? textureUrl) => _Share(EngineHost.Current, text, url, textureUrl);

    /// <param name="textureUrl">A file path to a PNG picture, not an address.</param>
    public static void Share(EngineHost host, string text, string? url, string? textureUrl) => _Share(host, text, url, textureUrl);

    private static void _Share(EngineHost host, string text, string? url, string? textureUrl)
    {
        // The activity that starts the chooser: the game's own, valid for as long as it runs.
        var activity = ShareActivity.Of(host);
        // Released when the share ends, also when a step fails; the failure goes on to the caller.
        using var intent = new ShareIntent();
        intent.SetAction(ShareIntent.ActionSend);
        intent.SetType(string.IsNullOrEmpty(textureUrl) ? SendType : SendPictureType);
        if (!string.IsNullOrEmpty(url))
        {
            text = text + "\t" + url;
        }
        if (!string.IsNullOrEmpty(text))
        {
            intent.PutExtra(ShareIntent.ExtraText, text);
        }
        if (!string.IsNullOrEmpty(textureUrl))
        {
            var address = BuildVersion.SdkInt >= ContentAddressSdkInt
                ? FileProvider.GetUriForFile(activity.GetApplicationContext(), ServiceSettings.ApplicationId + FileProvider.AuthoritySuffix, textureUrl)
                : new Uri(Path.GetFullPath(textureUrl));
            intent.PutExtra(ShareIntent.ExtraStream, address);
        }
        using var chooser = ShareIntent.CreateChooser(intent, "");
        activity.StartActivity(chooser);
    }
}
