namespace FiveDays.Engine.Core;

/// <summary>
/// The local date and time. The only reader of the system clock; tests hand it a fake provider
/// and the command line can move it by whole days.
/// </summary>
public sealed class Clock
{
    private readonly TimeProvider provider;

    public Clock(TimeProvider provider, TimeSpan offset = default)
    {
        this.provider = provider;
        Offset = offset;
    }

    public static Clock FromSystem() => new(TimeProvider.System);

    /// <summary>Added to the provider's time.</summary>
    public TimeSpan Offset { get; set; }

    public DateTimeOffset UtcNow => provider.GetUtcNow() + Offset;

    /// <summary>Local date and time.</summary>
    public DateTime Now => TimeZoneInfo.ConvertTime(UtcNow, provider.LocalTimeZone).DateTime;

    public DateTime Today => Now.Date;

    /// <summary>Moves the clock so that today reads as <paramref name="today"/>; the time of day runs on.</summary>
    public void SetToday(DateOnly today)
    {
        var zone = provider.LocalTimeZone;
        var utc = provider.GetUtcNow();
        var local = TimeZoneInfo.ConvertTime(utc, zone);
        // Aim at the same wall-clock time on that day, so a summer-time change in between cannot move the date.
        var target = today.ToDateTime(TimeOnly.FromTimeSpan(local.TimeOfDay));
        Offset = new DateTimeOffset(target, zone.GetUtcOffset(target)) - utc;
    }
}
