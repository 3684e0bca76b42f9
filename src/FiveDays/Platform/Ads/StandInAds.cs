namespace FiveDays.Platform.Ads;

/// <summary>
/// The mobile ads service on a desktop: house ads for this game, drawn above every scene.
/// A phone's ads service answers on threads of its own, outside the frame loop. Here every answer is
/// due at a moment of the game clock (the backend's real time, which the headless backend advances by
/// one fixed frame at a time); once a frame, after every Update, the layer hands what is due to the ads
/// thread and waits until it has been raised. So handlers run on another thread, as on a phone, and
/// still see their events at the same frame on every run.
/// </summary>
internal sealed class StandInAds : IMobileAds
{
    private readonly List<Action> due = new();
    private readonly List<StandInBanner> banners = new();
    private readonly StandInRewardedVideo video;
    private AdLayer? layer;

    public StandInAds(EngineHost host, AdBehaviour behaviour)
    {
        Host = host;
        Behaviour = behaviour;
        video = new StandInRewardedVideo(this);
    }

    public EngineHost Host { get; }

    public AdBehaviour Behaviour { get; }

    /// <summary>The drawing layer, made on first use, when the game's drawing layers are set up.</summary>
    public AdLayer Layer => layer ??= AdLayer.Create(Host, this);

    public IRewardedVideoAd RewardedVideo
    {
        get
        {
            _ = Layer;
            return video;
        }
    }

    /// <summary>The game clock the delays count on.</summary>
    public double Now => Host.Backend.RealTime;

    public Log Log => Host.Log;

    public void Initialize(string appId)
    {
        _ = Layer;
        if (string.IsNullOrWhiteSpace(appId))
        {
            Log.Warning("ads: initialised without an application id");
        }
        Log.Info($"ads: house ads for '{appId}' (fill {(Behaviour.Fill ? "yes" : "no")}, load {Behaviour.LoadSeconds:0.###} s, video {Behaviour.VideoSeconds:0.###} s)");
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        _ = Layer;
        var banner = new StandInBanner(this, adUnitId, size, position);
        banners.Add(banner);
        return banner;
    }

    /// <summary>
    /// Queues an event for the ads thread; it goes out at the end of this frame's updates to the handlers
    /// attached by then, each on its own, so one that fails is logged and the others still hear it.
    /// </summary>
    public void Raise<T>(string eventName, Func<EventHandler<T>?> handlers, object sender, T args) => due.Add(() =>
    {
        foreach (var handler in handlers()?.GetInvocationList() ?? [])
        {
            try
            {
                ((EventHandler<T>)handler)(sender, args);
            }
            catch (Exception error)
            {
                Log.Error($"ads: a handler of the {eventName} event failed: {error}");
            }
        }
    });

    public void Forget(StandInBanner banner) => banners.Remove(banner);

    /// <summary>Answers what is due on the game clock and raises the queued events on the ads thread.</summary>
    public void Pump()
    {
        var now = Now;
        video.Advance(now);
        // By index, not over a copy: a banner's answer never adds or removes banners, and a copy each frame is garbage.
        for (var i = 0; i < banners.Count; i++)
        {
            banners[i].Advance(now);
        }
        if (due.Count == 0)
        {
            return;
        }
        var batch = due.ToArray();
        due.Clear();
        AdEventThread.Shared.Deliver(batch, Log);
    }
}
