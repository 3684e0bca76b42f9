/*
 * Counts the calls made on a banner and keeps the arguments it was created with, so tests can
 * compare them afterwards.
 */
using FiveDays.Platform.Ads;

namespace FiveDays.Tests.Ads;

/// <summary>A banner that records what the front asked of it.</summary>
internal sealed class FakeBanner(string adUnitId, AdSize size, AdPosition position) : IBannerView
{
    public event EventHandler<EventArgs>? Opening;

    public (string Unit, AdSize Size, AdPosition Position) CreatedWith { get; } = (adUnitId, size, position);

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    public bool Destroyed { get; private set; }

    /// <summary>
    /// The event is null without handlers, which counts as 0; that is how a test sees that the
    /// front has let go.
    /// </summary>
    public int Listeners => Opening?.GetInvocationList().Length ?? 0;

    public void Load(AdRequest request) => Loads++;

    public void Show() => Shows++;

    public void Destroy() => Destroyed = true;
}
