/*
 * Checks that a Clock can be moved to another date while its local time of day stays the same, and
 * that it then runs on with its time provider. A FakeTimeProvider supplies the instant and the
 * zone, so results don't depend on the machine. The hard cases are zones where the local date
 * differs from the UTC date, and moves across a summer time change.
 */
using System.Globalization;
using FiveDays.Engine.Core;
using Microsoft.Extensions.Time.Testing;

namespace FiveDays.Engine.Tests.Core;

public sealed class ClockTests
{
    /// <summary>A zone one hour east of UTC with summer time from the last Sunday of March to the last of October.</summary>
    private static readonly TimeZoneInfo SummerTimeZone = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Summer",
        TimeSpan.FromHours(1),
        "Test summer zone",
        "Test winter",
        "Test summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date,
                DateTime.MaxValue.Date,
                TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    /// <summary>
    /// Columns are the UTC instant, the zone, the date to set and the expected local time. In the
    /// first summer row 22:30 UTC is 23:30 local at +1. April is at +2, so adding whole days to the
    /// UTC instant would give 00:30 on 2 April instead of 23:30 on 1 April.
    /// </summary>
    public static TheoryData<string, TimeZoneInfo, string, string> DateMoves => new()
    {
        { "2024-05-01T08:15:00Z", TimeZoneInfo.Utc, "2024-06-10", "2024-06-10 08:15" },
        { "2024-05-01T08:15:00Z", TimeZoneInfo.Utc, "2023-12-24", "2023-12-24 08:15" },
        // The local date is already the next day.
        { "2024-05-01T20:00:00Z", TimeZoneInfo.CreateCustomTimeZone("Test/East", TimeSpan.FromHours(9), "east", "east"), "2024-06-10", "2024-06-10 05:00" },
        // Late at night in winter, moved into summer time.
        { "2024-03-01T22:30:00Z", SummerTimeZone, "2024-04-01", "2024-04-01 23:30" },
        // Just after midnight in summer, moved into winter time.
        { "2024-07-01T22:30:00Z", SummerTimeZone, "2024-12-01", "2024-12-01 00:30" },
    };

    [Theory]
    [MemberData(nameof(DateMoves))]
    public void Setting_today_moves_the_date_and_keeps_the_time_of_day(string utcNow, TimeZoneInfo zone, string today, string expectedNow)
    {
        var time = new FakeTimeProvider(DateTimeOffset.Parse(utcNow, CultureInfo.InvariantCulture));
        time.SetLocalTimeZone(zone);
        var clock = new Clock(time);

        clock.SetToday(DateOnly.Parse(today, CultureInfo.InvariantCulture));

        Assert.Equal(expectedNow, clock.Now.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
        Assert.Equal(today, clock.Today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Moved_clock_runs_on_with_the_provider()
    {
        // The fake provider's local zone is UTC unless set, so the clock reads 23:00 on 10 June
        // after the move, and two hours more must carry it over midnight to 01:00 on 11 June.
        var time = new FakeTimeProvider(new DateTimeOffset(2024, 5, 1, 23, 0, 0, TimeSpan.Zero));
        var clock = new Clock(time);
        clock.SetToday(new DateOnly(2024, 6, 10));

        time.Advance(TimeSpan.FromHours(2));

        Assert.Equal(new DateTime(2024, 6, 11, 1, 0, 0), clock.Now);
    }
}
