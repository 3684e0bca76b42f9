namespace FiveDays.Tests.Ads;

/// <summary>The events a test fires on the fake video.</summary>
internal enum AdEvent
{
    Loaded,
    FailedToLoad,
    Opening,
    Started,
    Rewarded,
    Closed,
    LeavingApplication,
}
