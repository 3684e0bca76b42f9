/*
 * Checks a timer that a coroutine polls with FrameStop to learn whether its wait is over. Tests
 * start or set the timer, step the engine by whole frames and poll again. FrameStop goes by real
 * time, whereas TimeUpdate adds up scaled game time, so setting the time scale to 0 separates the
 * two.
 */
using FiveDays.Util;

namespace FiveDays.Tests.Util;

public sealed class CoroutineTimerTests : IDisposable
{
    // 60 frames a second: real time advances about 0.0167 s a frame.
    private readonly UtilHost engine = new();

    public CoroutineTimerTests()
    {
        engine.Frames(1);
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_short_wait_ends_in_the_next_frame(bool shortFrame)
    {
        var timer = new CoroutineTimer();
        if (shortFrame)
        {
            timer.StartShortFrame();
        }
        else
        {
            timer.StartFrame();
        }

        Assert.False(timer.FrameStop());
        engine.Frames(1);
        Assert.True(timer.FrameStop());
        // The end is reported once; a further poll in the same frame gives false.
        Assert.False(timer.FrameStop());
    }

    [Fact]
    public void Real_time_counts_even_when_game_time_stands_still()
    {
        engine.Host.Time.TimeScale = 0f;
        var timer = new CoroutineTimer();
        // One frame is about 0.0167 s and two are 0.0333 s, so 0.03 s runs out in the second.
        timer.Set(0.03f);

        engine.Frames(1);
        Assert.False(timer.FrameStop());
        engine.Frames(1);
        Assert.True(timer.FrameStop());
    }

    [Fact]
    public void The_magnified_update_still_sums_game_time()
    {
        engine.Host.Time.TimeScale = 0f;
        var timer = new CoroutineTimer();
        timer.Set(0.03f);

        // Five frames are about 0.083 s of real time, well past the limit, yet the sum of game
        // time stays 0.
        engine.Frames(5);
        Assert.False(timer.TimeUpdate(1f));
        Assert.Equal(0f, timer.NowDeltaTime);
    }

    [Fact]
    public void Time_spent_paused_counts_and_expires_on_the_first_update_after()
    {
        var timer = new CoroutineTimer();
        timer.Set(0.1f);
        timer.Wait(true);
        // Ten frames are about 0.167 s, so the limit passes during the pause but is not reported
        // until the pause ends, with no further frame needed.
        for (var i = 0; i < 10; i++)
        {
            engine.Frames(1);
            Assert.False(timer.FrameStop());
        }

        timer.Wait(false);
        Assert.True(timer.FrameStop());
    }

    [Fact]
    public void Restart_measures_from_the_moment_of_the_restart()
    {
        var timer = new CoroutineTimer();
        timer.Set(0.03f);
        engine.Frames(2);
        Assert.True(timer.FrameStop());

        Assert.True(timer.ReStart());
        // Without a new starting point the old 0.033 s would still count and end the wait at once.
        Assert.False(timer.FrameStop());
        Assert.Equal(0f, timer.NowDeltaTime);
        engine.Frames(2);
        Assert.True(timer.FrameStop());
    }
}
