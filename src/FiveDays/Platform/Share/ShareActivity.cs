using System.Runtime.CompilerServices;

namespace FiveDays.Platform.Share;

/// <summary>
/// The running activity as the share helper sees it: it gives the application context and starts
/// the chooser, which on a desktop is the game's own share sheet over the current scene. Each
/// running game is its own activity.
/// </summary>
public sealed class ShareActivity
{
    private static readonly ConditionalWeakTable<EngineHost, ShareActivity> Activities = new();

    private readonly EngineHost host;

    private ShareActivity(EngineHost host)
    {
        this.host = host;
    }

    /// <summary>The activity of that game, the same one for as long as it runs.</summary>
    public static ShareActivity Of(EngineHost host) => Activities.GetValue(host, static game => new ShareActivity(game));

    public ApplicationContext GetApplicationContext() => new(ServiceSettings.ApplicationId, host.App.PersistentDataPath);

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
        ShareSheet.Open(host, ShareRequest.From(send, GetApplicationContext()));
    }
}
