namespace FiveDays.Platform.Share;

/// <summary>
/// The running activity as the share helper sees it: it gives the application context and starts
/// the chooser, which on a desktop is the game's own share sheet over the current scene.
/// </summary>
public sealed class ShareActivity
{
    public static ShareActivity Current { get; } = new();

    public ApplicationContext GetApplicationContext() => new(ServiceSettings.ApplicationId, EngineHost.Current.App.PersistentDataPath);

    public void StartActivity(ShareIntent intent)
    {
        if (intent.Action != ShareIntent.ActionChooser || !intent.Extras.TryGetValue(ShareIntent.ExtraIntent, out var wrapped) || wrapped is not ShareIntent send)
        {
            throw new ArgumentException($"only a chooser can be started here, not '{intent.Action}'", nameof(intent));
        }
        if (send.Action != ShareIntent.ActionSend)
        {
            throw new ArgumentException($"the chooser only offers sends, not '{send.Action}'", nameof(intent));
        }
        ShareSheet.Open(ShareRequest.From(send, GetApplicationContext()));
    }
}
