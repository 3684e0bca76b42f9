/*
 * Plays the title scene through TitleRun: its opening, what each button and key does, and which
 * scene or stored value follows. Start begins with the opening, while BackToTitle enters as a
 * return from another scene does, with the buttons ready. Tests set Prefs before either call,
 * since the title reads the stored day and flags from there. Presses go through the driver, and
 * frames must then be run for a delayed scene change to happen. Tests about ads make their own run
 * with FakeAds, whose events they fire by hand.
 */
using FiveDays.Scenes;
using FiveDays.Tests.Ads;
using GodTouches;

namespace FiveDays.Tests.Title;

/// <summary>The title's opening, its buttons and keys, and what a press leads to.</summary>
public sealed class TitleFlowTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0);

    /// <summary>
    /// Shared by the tests that need no ads; the others declare a local run that hides this one.
    /// </summary>
    private readonly TitleRun run = new(Noon, withPack: true);

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_opening_brings_in_the_back_picture_then_the_logo_asking_for_the_banner_then_the_buttons_and_then_hides_its_pictures()
    {
        var ads = new FakeAds();
        using var run = new TitleRun(Noon, ads: ads);
        run.Start();
        var sequencer = run.Title._animator;

        Assert.True(run.Shown("titleImageBack") && run.Shown("titleImageLogo"));
        Assert.False(run.Shown("buttonStart"));
        // Runs frame by frame to stop at the very moment the banner is asked for. The 600 frames
        // are a limit, so a banner that never comes fails the test instead of hanging it.
        for (var i = 0; i < 600 && ads.Banners.Count == 0; i++)
        {
            run.Driver.Frames(1);
        }
        Assert.False(run.Shown("buttonStart"), "the banner comes when the logo has come in, before the buttons");
        for (var i = 0; i < 600 && !run.Shown("buttonStart"); i++)
        {
            run.Driver.Frames(1);
        }
        // Looked at in the first frame that shows the buttons, before the opening has ended.
        Assert.True(run.Shown("titleImageBack"), "the opening's pictures stay until its last step ends");

        run.UntilOpeningEnds();
        Assert.False(run.Shown("titleImageLogo"));
        Assert.True(run.Shown("TitleLogoStill"));
        Assert.True(sequencer.IsDestroyed);
        var banner = Assert.Single(ads.Banners);
        Assert.Equal((1, 1), (banner.Loads, banner.Shows));
    }

    [Fact]
    public void A_back_flag_left_over_from_an_earlier_game_still_brings_up_the_banner_and_returns_do_not_ask_again()
    {
        var ads = new FakeAds();
        using var run = new TitleRun(Noon, ads: ads);
        // The flag marks a return from another scene. Left over at a fresh start, it must not make
        // the title skip the banner.
        run.Prefs.SetString("keyback", "1");
        run.Start();
        // Leaves the title and comes back, to see that the banner is not loaded or shown a second
        // time.
        run.Host.Scenes.Load(TitleController.QuestionScene);
        run.Driver.Frames(2);
        run.BackToTitle();

        var banner = Assert.Single(ads.Banners);
        Assert.Equal((1, 1), (banner.Loads, banner.Shows));
    }

    [Fact]
    public void A_watched_video_in_the_retry_offer_clears_the_day_and_starts_a_new_run()
    {
        var ads = new FakeAds();
        using var run = new TitleRun(Noon, ads: ads);
        // The stored day is the clock's day, so the start button brings up the retry offer instead
        // of a run.
        run.Prefs.SetString("datekey", "2026/12/24");
        run.Prefs.SetInt("key_re_question", 1);
        run.BackToTitle();
        run.Driver.Click("buttonStart");
        // The offer is open, but the button for the video stays hidden until a video has loaded.
        Assert.False(run.Shown("buttonYes"));

        ads.Video.Fire(AdEvent.Loaded);
        run.Driver.Frames(1);
        run.Driver.Click("buttonYes");
        Assert.Equal(1, ads.Video.Shows);
        // The reward comes before the closing, and the run starts after both.
        ads.Video.Fire(AdEvent.Rewarded, AdEvent.Closed);
        run.Driver.Frames(2);

        Assert.Equal(TitleController.QuestionScene, run.Scene);
        // "0" stands for no spent day, so the gate lets the run through.
        Assert.Equal("0", run.Prefs.GetString("datekey", ""));
        Assert.Equal(0, run.Prefs.GetInt("key_re_question", -1));
    }

    [Fact]
    public void A_run_won_with_the_clock_set_back_stores_the_later_day_the_video_cleared_so_that_day_stays_spent()
    {
        var ads = new FakeAds();
        // The clock says 20 December while the stored day is the 24th, so the gate is shut by a
        // later date.
        using var run = new TitleRun(Noon.AddDays(-4), withPack: true, ads: ads);
        run.Prefs.SetString("datekey", "2026/12/24");
        run.BackToTitle();
        run.Driver.Click("buttonStart");
        ads.Video.Fire(AdEvent.Loaded);
        run.Driver.Frames(1);
        run.Driver.Click("buttonYes");
        ads.Video.Fire(AdEvent.Rewarded, AdEvent.Closed);
        run.Driver.Frames(2);
        Assert.Equal("0", run.Prefs.GetString("datekey", ""));

        // The result must store the 24th that the video cleared, not the clock's 20th. Otherwise
        // the 24th would offer another free run.
        run.Host.Scenes.Load(TitleController.ResultScene);
        run.Driver.Frames(1);
        Assert.Equal("2026/12/24", run.Prefs.GetString("datekey", ""));

        // Back on the real day, its free run is spent.
        run.Time.Advance(TimeSpan.FromDays(4));
        run.BackToTitle();
        run.Driver.Click("buttonStart");
        Assert.True(run.Shown("imageWindow3"));
    }

    /// <summary>
    /// One kept heroine is enough to show the gallery button, and none hides it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(30, true)]
    public void Entered_through_a_back_button_the_title_skips_its_opening_and_shows_the_gallery_only_with_kept_heroines(int kept, bool gallery)
    {
        run.Prefs.SetInt("keyHeroines", kept);
        run.BackToTitle();

        Assert.False(run.Title._animator.Enabled);
        Assert.False(run.Shown("titleImageBack") || run.Shown("titleImageLogo"));
        Assert.True(run.Shown("buttonStart") && run.Shown("TitleLogoStill"));
        Assert.Equal(gallery, run.Shown("buttonBookmark"));
        // The flag is used up on entry, so it does not count for a later start.
        Assert.Equal("0", run.Prefs.GetString("keyback", ""));
        // Long enough for a wrongly started opening to bring its logo back.
        run.Driver.Frames(200);
        Assert.False(run.Shown("titleImageLogo"));
    }

    [Fact]
    public void Declining_the_retry_offer_closes_it_at_once_and_shows_the_current_heroine_half_a_second_later()
    {
        run.Prefs.SetString("datekey", "2026/12/24");
        run.BackToTitle();
        run.Driver.Click("buttonStart");

        run.Driver.Click("buttonNo");
        Assert.Equal(1, run.Prefs.GetInt("key_re_question", 0));
        Assert.False(run.Shown("imageWindow3") || run.Shown("imageWhite"));
        // Two frames short of half a second nothing may have changed; the four frames after that
        // reach two past it. So the delay is held to within two frames either way.
        run.Driver.Frames(TitleRun.HalfSecond - 2);
        Assert.Equal(TitleScene.Name, run.Scene);
        Assert.False(run.Captured);
        run.Driver.Frames(4);
        Assert.Equal(TitleController.ResultScene, run.Scene);
        Assert.True(run.Captured, "no screenshot of the title before the scene change");
    }

    [Fact]
    public void The_privacy_button_opens_the_game_s_own_privacy_page()
    {
        run.BackToTitle();
        run.Driver.Click("buttonPrivacy");

        var opened = Assert.Single(run.Backend.OpenedUrls);
        // The page is a file on the disk, so the address is compared by its local path.
        Assert.Equal(FiveDays.Platform.Browser.PrivacyPolicyPage.FilePath, opened.LocalPath);
    }

    [Fact]
    public void Once_a_run_is_on_its_way_further_presses_neither_pop_the_retry_offer_nor_lead_elsewhere()
    {
        // Yesterday's run: the open gate has put today into memory, so a second press would find the day spent.
        run.Prefs.SetString("datekey", "2026/12/23");
        run.Prefs.SetInt("keyHeroines", 1);
        run.BackToTitle();

        run.Driver.Click("buttonStart");
        // From here on each press would do something on an idle title: start again, open the
        // gallery or open the settings.
        run.Driver.Click("buttonStart");
        run.Driver.Key(Key.Enter);
        run.Driver.Click("buttonBookmark");
        run.Driver.Key(Key.Escape);

        Assert.False(run.Shown("imageWindow3") || run.Shown("settingsPanel"));
        // A refused start sets this to 2, so 0 shows that the second press never reached the gate.
        Assert.Equal(0, run.Prefs.GetInt("key_ad_mode", 0));
        run.Driver.Frames(TitleRun.AfterHalfSecond);
        Assert.Equal(TitleController.QuestionScene, run.Scene);
        // One sound for five presses: the ignored ones are silent too.
        Assert.Single(run.Backend.Sound.Plays, p => p.SourceName == "TitleCanvas");
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_and_space_press_start_once_the_buttons_show(Key key)
    {
        run.Start();
        // Pressed during the opening, the key must be dropped and not saved up, hence the wait
        // before the scene is checked.
        run.Driver.Key(key);
        run.Driver.Frames(TitleRun.AfterHalfSecond);
        Assert.Equal(TitleScene.Name, run.Scene);

        run.UntilOpeningEnds();
        run.Driver.Key(key);
        run.Driver.Frames(TitleRun.AfterHalfSecond);
        Assert.Equal(TitleController.QuestionScene, run.Scene);
    }

    [Fact]
    public void Escape_closes_the_settings_or_the_retry_offer_and_otherwise_opens_the_settings_but_never_quits()
    {
        run.Prefs.SetString("datekey", "2026/12/24");
        run.BackToTitle();

        run.Driver.Key(Key.Escape);
        Assert.True(run.Shown("settingsPanel"));
        // With the day spent, Enter reaching the start button behind the panel would open the
        // retry offer, which is what the next check looks for.
        run.Driver.Key(Key.Enter);
        Assert.False(run.Shown("imageWindow3"));
        run.Driver.Key(Key.Escape);
        Assert.False(run.Shown("settingsPanel"));

        run.Driver.Click("buttonStart");
        run.Driver.Key(Key.Escape);
        Assert.False(run.Shown("imageWindow3") || run.Shown("imageWhite") || run.Shown("settingsPanel"));
        // Unlike declining with the No button, closing the offer by Escape must not lead to the
        // result half a second later.
        run.Driver.Frames(TitleRun.AfterHalfSecond);
        Assert.Equal(TitleScene.Name, run.Scene);
        Assert.False(run.Host.App.QuitRequested);
    }

    [Fact]
    public void The_gear_and_a_tap_beside_the_settings_window_open_and_close_it()
    {
        run.BackToTitle();
        run.Driver.Click("buttonSettings");
        Assert.True(run.Shown("settingsPanel"));
        Assert.Equal("v" + ProductVersion.Text, run.Host.Find("settingsVersion")!.GetComponent<FiveDays.Engine.Ui.Text>()!.Content);
        run.Driver.Click("settingsClose");
        Assert.False(run.Shown("settingsPanel"));

        run.Driver.Click("buttonSettings");
        // A point near the window's top left corner, outside the settings window.
        run.Driver.Press(40, 40);
        run.Driver.Release(40, 40);
        Assert.False(run.Shown("settingsPanel"));
    }
}
