using FiveDays.Platform;
using FiveDays.Platform.Share;

namespace SNS;

/// <summary>
/// Shares a text and a screenshot with any app that takes them: the screenshot is saved as
/// "image.png" in the saved-data folder, and a send intent with the text and the picture goes to
/// the system's chooser. Nothing is reported back.
/// </summary>
public static class TwitterView
{
    public const string CaptureFileName = "image.png";
    public const string SendType = "text/plain";
    public const string SendPictureType = "image/png";
    /// <summary>From this API level on, pictures go out as content addresses of the file provider.</summary>
    public const int ContentAddressSdkInt = 24;

    // The activity that starts the chooser; fetched once and valid for the life of the process.
    private static readonly ShareActivity activity = ShareActivity.Current;

    /// <summary>Asks for a screenshot of this frame as "image.png"; the file is complete from the next frame on.</summary>
    public static void ScreenCapture()
    {
        CaptureRequests.Asked(GetScreenCaptureUrl());
        EngineHost.Current.App.CaptureScreenshot(CaptureFileName);
    }

    public static string GetScreenCaptureUrl() => EngineHost.Current.App.PersistentDataPath + "/" + CaptureFileName;

    public static void Share(string text) => Share(text, null, null);

    public static void Share(string text, string? url) => Share(text, url, null);

    /// <param name="textureUrl">A file path to a PNG picture, not an address.</param>
    public static void Share(string text, string? url, string? textureUrl) => _Share(text, url, textureUrl);

    private static void _Share(string text, string? url, string? textureUrl)
    {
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
