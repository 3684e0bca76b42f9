using FiveDays.Platform.Ads;

namespace FiveDays.Tests.Ads;

/// <summary>A rewarded video whose events the test fires, in any order, from a thread of its own.</summary>
internal sealed class FakeRewardedVideo : IRewardedVideoAd
{
    private volatile bool loaded;

    public event EventHandler<EventArgs>? Loaded;

    public event EventHandler<AdFailedToLoadEventArgs>? FailedToLoad;

    public event EventHandler<EventArgs>? Opening;

    public event EventHandler<EventArgs>? Started;

    public event EventHandler<AdRewardEventArgs>? Rewarded;

    public event EventHandler<EventArgs>? Closed;

    public event EventHandler<EventArgs>? LeavingApplication;

    public List<string> LoadedUnits { get; } = new();

    public int Shows { get; private set; }

    public bool ShowFails { get; set; }

    /// <summary>The thread the last events were fired on.</summary>
    public int FiringThread { get; private set; }

    /// <summary>Handlers attached to the closed event, which every listener attaches.</summary>
    public int Listeners => Closed?.GetInvocationList().Length ?? 0;

    /// <summary>Makes a video loaded without telling anyone, as if it had loaded earlier.</summary>
    public void MarkLoaded() => loaded = true;

    public bool IsLoaded() => loaded;

    public void Load(AdRequest request, string adUnitId) => LoadedUnits.Add(adUnitId);

    public bool Show()
    {
        Shows++;
        if (!loaded || ShowFails)
        {
            return false;
        }
        loaded = false;
        return true;
    }

    /// <summary>Fires the events in order on a new thread and waits for it; loaded marks the video loaded first.</summary>
    public void Fire(params AdEvent[] events)
    {
        var thread = new Thread(() =>
        {
            FiringThread = Environment.CurrentManagedThreadId;
            foreach (var e in events)
            {
                Raise(e);
            }
        });
        thread.Start();
        thread.Join();
    }

    private void Raise(AdEvent e)
    {
        switch (e)
        {
            case AdEvent.Loaded:
                loaded = true;
                Loaded?.Invoke(this, EventArgs.Empty);
                break;
            case AdEvent.FailedToLoad:
                FailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(AdFailedToLoadEventArgs.NoFill, "no fill"));
                break;
            case AdEvent.Opening:
                Opening?.Invoke(this, EventArgs.Empty);
                break;
            case AdEvent.Started:
                Started?.Invoke(this, EventArgs.Empty);
                break;
            case AdEvent.Rewarded:
                Rewarded?.Invoke(this, new AdRewardEventArgs("reward", 1));
                break;
            case AdEvent.Closed:
                Closed?.Invoke(this, EventArgs.Empty);
                break;
            case AdEvent.LeavingApplication:
                LeavingApplication?.Invoke(this, EventArgs.Empty);
                break;
        }
    }
}
