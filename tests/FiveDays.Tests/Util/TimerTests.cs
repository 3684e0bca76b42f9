/*
 * Drives Timer with simulated frames and checks when it expires, pauses, restarts or takes a new
 * interval. Each frame is worth 0.4 scaled seconds, and Updates runs one frame before each timer
 * update, returning one letter per update. A T marks the update that reaches the interval; after
 * it the timer stands still until ReStart or SetForce sets it going again. The alias keeps the
 * name apart from System.Threading.Timer.
 */
using Timer = FiveDays.Util.Timer;

namespace FiveDays.Tests.Util;

public sealed class TimerTests : IDisposable
{
    // Frame deltas are capped at 0.1 s, so 0.4 s frames are 0.1 s frames at four times speed.
    private readonly UtilHost engine = new(frameDelta: 0.1f);

    public TimerTests()
    {
        engine.Host.Time.TimeScale = 4f;
    }

    public void Dispose() => engine.Dispose();

    /// <summary>Runs a frame, then updates the timer once; T or F per update.</summary>
    private string Updates(Timer timer, int count, Func<Timer, bool>? update = null)
    {
        var results = "";
        for (var i = 0; i < count; i++)
        {
            // The frame has to come first, because the update counts the time of the frame that
            // was just run.
            engine.Frames(1);
            results += (update ?? (t => t.TimeUpdate()))(timer) ? "T" : "F";
        }
        return results;
    }

    /// <summary>
    /// The counted time goes 0.4, 0.8, 1.2, so an interval of 1.0 expires on the third update and
    /// 0.8 on the second. An interval of 0 never starts and gives no T, yet isExpire is true at the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(1.0f, "FFTFF")]
    [InlineData(0.8f, "FTFF")] // reached exactly: expiry is not strict
    [InlineData(0.4f, "TFF")]
    [InlineData(-1f, "TF")] // a negative interval is non-zero, so it runs
    [InlineData(0f, "FFF")]
    public void A_timer_expires_once_on_the_update_that_reaches_its_interval(float interval, string expected)
    {
        var timer = new Timer(interval);

        Assert.Equal(expected, Updates(timer, expected.Length));
        Assert.False(timer.isRunning);
        Assert.True(timer.isExpire);
    }

    [Fact]
    public void The_overshoot_stays_counted_after_expiry()
    {
        var timer = new Timer(1.0f);
        Updates(timer, 3);

        // Three updates count 1.2 seconds, and the excess over 1.0 is not trimmed. The two later
        // updates add nothing because the timer has stopped.
        Assert.Equal(1.2f, timer.NowDeltaTime, 0.0001f);
        Updates(timer, 2);
        Assert.Equal(1.2f, timer.NowDeltaTime, 0.0001f);
    }

    [Fact]
    public void A_new_or_zero_timer_never_runs_yet_reads_as_expired()
    {
        foreach (var timer in new[] { new Timer(), new Timer(0f) })
        {
            Assert.Equal("FF", Updates(timer, 2));
            Assert.False(timer.isRunning);
            // isExpire is true although no update returned true, so by itself it does not prove
            // that an interval has elapsed.
            Assert.True(timer.isExpire);
            Assert.Equal(0f, timer.NowDeltaTime);
        }
    }

    [Fact]
    public void Paused_frames_are_never_counted()
    {
        var timer = new Timer(1.0f);
        Updates(timer, 1);

        timer.Wait(true);
        Assert.Equal("FFFFF", Updates(timer, 5));
        // Only the update before the pause was counted. Once the pause ends the total goes on to
        // 0.8 and 1.2, giving F and then T, with no catching up for the paused frames.
        Assert.Equal(0.4f, timer.NowDeltaTime);

        timer.Wait(false);
        Assert.Equal("FT", Updates(timer, 2));
    }

    [Fact]
    public void The_pause_flag_survives_set_and_reset()
    {
        var timer = new Timer();
        timer.Wait(true);

        // Set gives a new interval but leaves the pause on, so an update that would otherwise
        // reach 0.4 returns false and counts nothing.
        timer.Set(0.4f);
        Assert.True(timer.isWaiting);
        Assert.Equal("F", Updates(timer, 1));
        Assert.Equal(0f, timer.NowDeltaTime);

        timer.Reset();
        Assert.True(timer.isWaiting);
    }

    /// <summary>
    /// Each update adds 0.4 times the factor. A factor of 2 adds 0.8 and reaches 1.6 on the second
    /// update, 0.5 adds 0.2 and reaches 1.0 on the fifth, and 0 never advances.
    /// </summary>
    [Theory]
    [InlineData(2f, 1.6f, "FT")]
    [InlineData(0f, 0.4f, "FFFF")]
    [InlineData(0.5f, 1.0f, "FFFFT")]
    public void A_magnified_update_counts_frame_time_times_the_factor(float magnification, float interval, string expected)
    {
        var timer = new Timer(interval);

        Assert.Equal(expected, Updates(timer, expected.Length, t => t.TimeUpdate(magnification)));
    }

    [Fact]
    public void Restart_after_expiry_counts_the_same_interval_from_zero()
    {
        var timer = new Timer(1.0f);
        Updates(timer, 3);

        // ReStart drops the whole 1.2 seconds, overshoot included, but keeps the interval, so
        // expiry again takes three updates.
        Assert.True(timer.ReStart());
        Assert.True(timer.isRunning);
        Assert.Equal(0f, timer.NowDeltaTime);
        Assert.Equal(1.0f, timer.Interval);
        Assert.Equal("FFT", Updates(timer, 3));
    }

    [Fact]
    public void Restart_after_reset_does_nothing()
    {
        var timer = new Timer(1.0f);
        Updates(timer, 1);
        timer.Reset();

        // Reset has set the interval to 0, which leaves ReStart nothing to count, and it reports
        // this by returning false.
        Assert.False(timer.ReStart());
        Assert.False(timer.isRunning);
        Assert.Equal(0f, timer.Interval);
        Assert.Equal("F", Updates(timer, 1));
    }

    [Fact]
    public void Set_force_keeps_the_counted_time()
    {
        var timer = new Timer(2.0f);
        Updates(timer, 2);

        // The 0.8 seconds already counted exceed the new interval, but expiry is still reported by
        // the next update and not by SetForce.
        timer.SetForce(0.5f);
        Assert.Equal(0.8f, timer.NowDeltaTime);
        Assert.Equal("T", Updates(timer, 1));

        // It also starts an expired timer again, still counting from where it was.
        timer.SetForce(1.5f);
        Assert.True(timer.isRunning);
        // Counting resumes from 1.2, so the first update reaches 1.6 and passes 1.5. The second
        // finds the timer stopped.
        Assert.Equal("TF", Updates(timer, 2));

        timer.SetForce(0f);
        Assert.False(timer.isRunning);
    }
}
