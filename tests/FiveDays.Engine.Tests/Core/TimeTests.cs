/*
 * Checks the clock a host keeps: capped and scaled frame deltas, game time against real time, the
 * frame count and the time since the last scene load. The test backend supplies a fixed delta for
 * each frame. The usual 0.0625 is a power of two, so small multiples of it are exact and several
 * asserts need no tolerance.
 */
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public sealed class TimeTests : IDisposable
{
    private readonly TestHost test = new(frameDelta: 0.0625f);

    public void Dispose() => test.Dispose();

    /// <summary>
    /// The cap of 0.1 comes before the scale: 0.5 at scale 0.5 gives 0.1 and then 0.05, where
    /// scaling first would give 0.25 and then 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.0625f, 1f, 0.0625f, 0.0625f)]
    [InlineData(0.5f, 1f, 0.1f, 0.1f)]
    [InlineData(0.5f, 0.5f, 0.1f, 0.05f)]
    [InlineData(0.0625f, 2f, 0.0625f, 0.125f)]
    [InlineData(0.0625f, 0f, 0.0625f, 0f)]
    public void Frame_delta_is_capped_then_scaled(float frameDelta, float timeScale, float unscaled, float scaled)
    {
        test.Backend.FrameDelta = frameDelta;
        test.Time.TimeScale = timeScale;

        test.Frames(2);

        Assert.Equal(unscaled, test.Time.UnscaledDeltaTime, 5);
        Assert.Equal(scaled, test.Time.DeltaTime, 5);
        Assert.Equal(2 * scaled, test.Time.GameTime, 5);
    }

    [Fact]
    public void Paused_time_stops_game_time_but_not_real_time_or_frames()
    {
        test.Frames(2);
        test.Time.TimeScale = 0f;

        test.Frames(3);

        // Only the two frames before the pause count here, 2 * 0.0625 = 0.125; real time counts
        // all five, 0.3125.
        Assert.Equal(0.125f, test.Time.GameTime);
        Assert.Equal(0.3125f, test.Time.RealtimeSinceStartup, 5);
        Assert.Equal(5, test.Time.FrameCount);
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Time_scale_that_is_negative_or_not_finite_is_refused(float timeScale)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => test.Time.TimeScale = timeScale);

        Assert.Equal(1f, test.Time.TimeScale);
    }

    [Fact]
    public void Frames_count_from_one()
    {
        Assert.Equal(0, test.Time.FrameCount);
        int? seenInFirstUpdate = null;
        new SceneObject("A").AddComponent<Recorder>().WhenUpdated = r => seenInFirstUpdate ??= test.Time.FrameCount;

        test.Frames(3);

        Assert.Equal(1, seenInFirstUpdate);
        Assert.Equal(3, test.Time.FrameCount);
    }

    [Fact]
    public void Time_since_scene_load_starts_again_at_each_load()
    {
        test.Host.Scenes.Register("Title", _ => { });
        test.Frames(4);
        Assert.Equal(0.25f, test.Time.TimeSinceSceneLoad);

        test.Host.Scenes.Load("Title");
        Assert.Equal(0f, test.Time.TimeSinceSceneLoad);
        test.Frames(2);

        Assert.Equal(0.125f, test.Time.TimeSinceSceneLoad);
        // Game time runs on through the load: 6 * 0.0625 = 0.375, of which the last two frames
        // make up the 0.125 above.
        Assert.Equal(0.375f, test.Time.GameTime);
    }
}
