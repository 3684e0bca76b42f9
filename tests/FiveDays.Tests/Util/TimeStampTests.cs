/*
 * Checks the conversion of a DateTime to whole Unix seconds, the current time stamp and the form
 * of generated UUIDs. Only the test of the current time builds a UtilHost, because it has to
 * replace the engine clock with a stopped one.
 */
using FiveDays.Util;

namespace FiveDays.Tests.Util;

public sealed class TimeStampTests
{
    /// <summary>A clock stopped at one instant, in a chosen local zone.</summary>
    private sealed class StoppedTime(DateTimeOffset now, TimeZoneInfo zone) : TimeProvider
    {
        /// <summary>
        /// The given instant may carry any offset, but GetUtcNow has to return UTC, so 18:30:15 at
        /// +9 is handed out as 09:30:15.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();

        public override TimeZoneInfo LocalTimeZone => zone;
    }

    /// <summary>
    /// Fractions are cut off, not rounded, so 1.999 seconds gives 1. An Unspecified value counts as
    /// UTC and a local one is converted, which is why the three forms of the 2001 moment share one
    /// result.
    /// </summary>
    public static TheoryData<DateTime, ulong> Moments => new()
    {
        { new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), 0 },
        { new DateTime(1970, 1, 1, 9, 0, 0, DateTimeKind.Utc), 32_400 },
        { new DateTime(1970, 1, 1, 0, 0, 1, 999, DateTimeKind.Utc), 1 },
        { new DateTime(2001, 9, 9, 1, 46, 40, DateTimeKind.Utc), 1_000_000_000 },
        { new DateTime(2001, 9, 9, 1, 46, 40, DateTimeKind.Unspecified), 1_000_000_000 },
        { new DateTime(2001, 9, 9, 1, 46, 40, DateTimeKind.Utc).ToLocalTime(), 1_000_000_000 },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_moment_gives_whole_seconds_since_the_unix_epoch(DateTime moment, ulong expected)
    {
        Assert.Equal(expected, NSSystem.GetUnixTimeFrom(moment));
    }

    [Fact]
    public void A_moment_before_the_epoch_has_no_time_stamp()
    {
        // This moment would be -1 seconds, which the unsigned result cannot hold.
        Assert.Throws<ArgumentOutOfRangeException>(() => NSSystem.GetUnixTimeFrom(new DateTime(1969, 12, 31, 23, 59, 59, DateTimeKind.Utc)));
    }

    [Fact]
    public void Now_is_read_from_the_engine_clock()
    {
        var tokyo = TimeZoneInfo.CreateCustomTimeZone("Test+9", TimeSpan.FromHours(9), "Test+9", "Test+9");
        var clock = new Clock(new StoppedTime(new DateTimeOffset(2026, 12, 24, 18, 30, 15, TimeSpan.FromHours(9)), tokyo));
        using var engine = new UtilHost(clock: clock);

        // The number stands for 09:30:15 UTC. Taking the local wall time as UTC would give a
        // result 32,400 higher.
        Assert.Equal(1_798_104_615ul, NSSystem.GetUnixTimeNow());
    }

    [Fact]
    public void A_uuid_is_32_lowercase_hex_digits()
    {
        var first = NSSystem.GenerateUUID();

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.NotEqual(first, NSSystem.GenerateUUID());
    }
}
