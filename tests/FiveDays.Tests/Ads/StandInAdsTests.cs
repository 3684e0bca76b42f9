using System.Drawing;
using System.Numerics;
using FiveDays.Engine.Ui;
using FiveDays.Platform.Ads;
using FiveDays.Ui;

namespace FiveDays.Tests.Ads;

public sealed class StandInAdsTests : IDisposable
{
    private readonly List<string> heard = new();
    /// <summary>
    /// Holds whichever host is current, so Dispose also releases a replacement; a test that swaps
    /// it has to dispose the old one itself.
    /// </summary>
    private AdsHost game;

    public StandInAdsTests()
    {
        game = Game(AdBehaviour.Default);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up through game at each use, so handlers must be added after a swap or they stay on
    /// the old host's video.
    /// </summary>
    private IRewardedVideoAd Video => game.Ads.RewardedVideo;

    [Fact]
    public void A_load_answers_on_another_thread_in_the_same_frame_on_every_run()
    {
        var frames = new List<int>();
        for (var run = 0; run < 3; run++)
        {
            game.Dispose();
            game = Game(AdBehaviour.Default with { LoadSeconds = 0.5 });
            // Zero means no answer yet. The handler stores its thread's id here, which ends the
            // loop; the cap of 100 frames turns a silent load into a failed assertion instead of a
            // hang.
            var thread = 0;
            Video.Loaded += (_, _) => thread = Environment.CurrentManagedThreadId;
            Video.Load(new AdRequest(), "unit");
            var frame = 0;
            while (thread == 0 && frame < 100)
            {
                game.Frames(1);
                frame++;
            }
            Assert.NotEqual(0, thread);
            Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
            Assert.True(Video.IsLoaded());
            frames.Add(frame);
        }

        // Half a second at 1/60 s a frame, counted on the game clock.
        Assert.Equal([30, 30, 30], frames);
    }

    [Fact]
    public void A_second_load_while_one_is_pending_changes_nothing_so_both_callers_hear_the_first_answer()
    {
        var loaded = 0;
        Video.Loaded += (_, _) => Interlocked.Increment(ref loaded);
        Video.Load(new AdRequest(), "unit");
        game.Frames(20);
        // This is frame 20 of about 60. Had the call restarted the delay, the answer would come
        // near frame 80 and the checks at frame 61 would fail.
        Video.Load(new AdRequest(), "unit");
        game.Frames(41);

        Assert.True(Video.IsLoaded());
        Assert.Equal(1, loaded);
        Video.Load(new AdRequest(), "unit");
        game.Frames(90);
        Assert.Equal(1, loaded);
    }

    [Fact]
    public void A_handler_that_fails_on_the_ads_thread_is_logged_and_the_other_handlers_still_hear_the_event()
    {
        var errors = new List<string>();
        using var sink = game.Host.Log.AddSink((level, message) =>
        {
            lock (errors)
            {
                errors.Add($"{level}: {message}");
            }
        });
        var heardAfter = 0;
        // Subscribed first, because an exception in a plain multicast call would stop there and
        // leave the counter below at zero.
        Video.Loaded += (_, _) => throw new InvalidOperationException("a broken listener");
        Video.Loaded += (_, _) => Interlocked.Increment(ref heardAfter);
        Video.Load(new AdRequest(), "unit");
        game.Frames(61);

        Assert.Equal(1, heardAfter);
        Assert.Contains(errors, e => e.StartsWith("Error: ads: a handler of the Loaded event failed", StringComparison.Ordinal) && e.Contains("a broken listener", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, "unit", AdFailedToLoadEventArgs.NoFill)]
    [InlineData(true, "", AdFailedToLoadEventArgs.InvalidRequest)]
    public void A_load_with_no_fill_or_no_ad_unit_fails_after_the_delay_with_a_code_and_a_message(bool fill, string unit, int code)
    {
        game.Dispose();
        game = Game(AdBehaviour.Default with { Fill = fill });
        AdFailedToLoadEventArgs? failure = null;
        Video.FailedToLoad += (_, args) => failure = args;
        Video.Load(new AdRequest(), unit);
        // 59 frames fall just short of the one-second delay and 61 just past it, so an early or a
        // late answer fails the test.
        game.Frames(59);
        Assert.Null(failure);
        game.Frames(2);

        Assert.Equal(code, failure!.Code);
        Assert.NotEmpty(failure.Message);
        Assert.False(Video.IsLoaded());
        Assert.False(Video.Show());
    }

    [Fact]
    public void A_video_watched_to_the_end_of_its_countdown_reports_its_reward_once_then_its_close()
    {
        Listen();
        LoadVideo();
        Assert.True(Video.Show());
        // Showing uses up the loaded video, so a second Show has nothing to play and returns
        // false.
        Assert.False(Video.IsLoaded());
        Assert.False(Video.Show());
        game.Frames(1);
        Assert.Equal("報酬まであと 5 秒", Countdown());

        // Now 151 frames, about 2.52 s, have passed, and the 2.48 s left are shown rounded up as
        // 3. Another 160 make 311 frames, about 5.18 s, past the end of the five seconds.
        game.Frames(150);
        Assert.Equal("報酬まであと 3 秒", Countdown());
        Assert.Equal(["opening", "started"], heard);
        game.Frames(160);
        Assert.Equal(["opening", "started", "rewarded"], heard);
        Assert.Equal("報酬を獲得しました", Countdown());

        game.Click("adVideoClose");
        game.Frames(1);
        Assert.Equal(["opening", "started", "rewarded", "closed"], heard);
        Assert.False(game.IsActive("adVideo"));
    }

    [Fact]
    public void Closing_before_the_countdown_ends_reports_the_close_and_never_a_reward()
    {
        Listen();
        LoadVideo();
        Video.Show();
        game.Frames(30);
        game.Click("adVideoClose");
        // 400 frames outlast the whole 300-frame countdown, so a reward left pending by the close
        // would show up in the list.
        game.Frames(400);

        Assert.Equal(["opening", "started", "closed"], heard);
        Assert.False(Video.IsLoaded());
    }

    [Fact]
    public void A_playing_video_stays_through_a_scene_load_and_its_countdown_goes_on()
    {
        Listen();
        LoadVideo();
        Video.Show();
        game.Frames(30);
        game.Host.Scenes.Load("Demo");
        // 330 frames in all, 5.5 s, carry the countdown past its end although the scene was
        // replaced after half a second.
        game.Frames(300);

        Assert.True(game.IsActive("adVideo"));
        Assert.Equal(["opening", "started", "rewarded"], heard);
    }

    [Fact]
    public void The_video_takes_every_press_and_draws_over_the_scene_s_dialogs()
    {
        game.Host.Scenes.Load("Demo");
        UIDialog_Yes.Open("お知らせ", "本文");
        LoadVideo();
        Video.Show();
        game.Frames(20);

        var clicks = game.Prefs.GetInt("demo_clicks", 0);
        game.Click("DemoButton");
        Assert.Equal(clicks, game.Prefs.GetInt("demo_clicks", 0));
        var hit = game.Host.WidgetAt(new Vector2(270f, 480f));
        Assert.Equal("adVideo", Ancestor(hit!, "adVideo"));
        Assert.True(Index("adVideo") > Index("_lblTitle"));
    }

    [Fact]
    public void A_shown_banner_appears_at_the_bottom_once_loaded_at_960_by_150_reference_pixels_and_stays_through_scene_loads()
    {
        var banner = game.Ads.CreateBanner("unit", AdSize.Banner, AdPosition.Bottom);
        var opened = 0;
        banner.Opening += (_, _) => Interlocked.Increment(ref opened);
        banner.Load(new AdRequest());
        // Show comes before the load has finished; the banner keeps the request and appears once
        // it has loaded.
        banner.Show();
        game.Frames(30);
        Assert.False(game.IsActive("adBanner"));
        // After 70 frames the load is done. Halving 960 × 150 gives 480 × 75; centred in 540 that
        // leaves 30 on the left, and 960 − 75 puts the top at 885.
        game.Frames(40);

        // The headless window is 540 × 960, half the reference picture.
        Assert.Equal(new RectangleF(30f, 885f, 480f, 75f), Rect("adBanner"));
        game.Host.Scenes.Load("Demo");
        game.Frames(2);
        game.Click("adBanner");
        game.Frames(1);
        Assert.Equal(1, opened);

        // An open dialog's veil lies over the banner and takes the press on its place.
        UIDialog_Yes.Open("お知らせ", "本文");
        game.Frames(2);
        Assert.True(Index("adBanner") < Index("_bgGray"));
        game.Click("adBanner");
        game.Frames(1);
        Assert.Equal(1, opened);
        banner.Destroy();
        game.Frames(1);
        Assert.False(game.IsActive("adBanner"));
    }

    [Fact]
    public void With_no_fill_a_banner_never_appears()
    {
        game.Dispose();
        game = Game(AdBehaviour.Default with { Fill = false });
        var banner = game.Ads.CreateBanner("unit", AdSize.Banner, AdPosition.Bottom);
        banner.Load(new AdRequest());
        banner.Show();
        game.Frames(120);

        Assert.False(game.IsActive("adBanner"));
    }

    private static AdsHost Game(AdBehaviour behaviour) => new(behaviour: behaviour);

    private void Listen()
    {
        Video.Opening += (_, _) => Hear("opening");
        Video.Started += (_, _) => Hear("started");
        Video.Rewarded += (_, _) => Hear("rewarded");
        Video.Closed += (_, _) => Hear("closed");
    }

    private void Hear(string what)
    {
        lock (heard)
        {
            heard.Add(what);
        }
    }

    /// <summary>
    /// Runs one frame more than the default 60-frame load needs, so the video is ready to show on
    /// return.
    /// </summary>
    private void LoadVideo()
    {
        Video.Load(new AdRequest(), "unit");
        game.Frames(61);
        Assert.True(Video.IsLoaded());
    }

    private string Countdown() => game.Host.Find("adVideoCountdown")!.GetComponent<Text>()!.Content;

    /// <summary>
    /// Reads the latest drawn frame, so a frame has to run after a change. A name that was not
    /// drawn throws instead of giving an empty rectangle.
    /// </summary>
    private RectangleF Rect(string name)
    {
        foreach (var command in game.Host.LastDrawList.Commands)
        {
            if (command.Object.Name == name)
            {
                return command.ScreenRect;
            }
        }
        throw new InvalidOperationException($"nothing named '{name}' was drawn");
    }

    /// <summary>
    /// Commands are drawn in list order, so a higher index lies on top.
    /// </summary>
    private int Index(string name)
    {
        var commands = game.Host.LastDrawList.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            if (commands[i].Object.Name == name)
            {
                return i;
            }
        }
        throw new InvalidOperationException($"nothing named '{name}' was drawn");
    }

    /// <summary>
    /// Starts at the object itself and climbs its parents; null means the root was passed without a
    /// match.
    /// </summary>
    private static string? Ancestor(SceneObject obj, string name)
    {
        for (var node = obj; node is not null; node = node.Parent)
        {
            if (node.Name == name)
            {
                return name;
            }
        }
        return null;
    }
}
