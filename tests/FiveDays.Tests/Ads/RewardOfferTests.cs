/*
 * Drives an AdMobRewardController with a scripted rewarded video and checks its state number,
 * windows, texts and stored rewards. A test opens an OfferWindow, fires ad events through the fake
 * and steps frames before it looks, since the offer acts on events in its update. In IsAdComp, 0
 * is waiting, 1 a video being shown, 2 a reward without a close, 8 a close without a reward and 5
 * a reward followed by its close. The test framework creates a new instance for each case, so the
 * fake, the game and the saved data start fresh.
 */
using System.Numerics;

namespace FiveDays.Tests.Ads;

public sealed class RewardOfferTests : IDisposable
{
    private readonly FakeAds ads = new();
    private readonly AdsHost game;

    public RewardOfferTests()
    {
        game = new AdsHost(ads);
    }

    public void Dispose() => game.Dispose();

    private FakeRewardedVideo Video => ads.Video;

    /// <summary>
    /// The last column is key_HeroinesMax. Nothing is stored beforehand, so it reads 2 by default
    /// and 3 means exactly one grant. Repeated events must not pay twice, and a reward with no
    /// close pays nothing: state 2, still 2 slots.
    /// </summary>
    [Theory]
    // Fired after the player pressed the watch button (state 1), from another thread.
    [InlineData("Rewarded Closed", 5, 3)]
    [InlineData("Rewarded Rewarded Closed Closed", 5, 3)]
    [InlineData("Started Opening Rewarded LeavingApplication Closed", 5, 3)]
    // A close first: the windows shut, so the offer waits in 8 to re-arm when it is next opened.
    [InlineData("Closed Rewarded", 8, 2)]
    [InlineData("Closed", 8, 2)]
    [InlineData("Closed Closed Rewarded", 8, 2)]
    [InlineData("Rewarded", 2, 2)]
    public void A_reward_counts_only_when_reported_before_the_close_of_the_video_the_offer_showed(string events, int finalState, int slots)
    {
        var offer = ReadyOffer(mode: 1);
        game.Click("buttonYes");
        Assert.Equal(1, offer.Controller.IsAdComp);

        Video.Fire(Parse(events));
        // One frame is enough to pay a reward; the extra ones show that the state has settled and
        // later updates do not pay again.
        game.Frames(3);

        // Guards the test itself: had the fake fired on the test's own thread, the hand-over
        // between threads would go unchecked.
        Assert.NotEqual(Environment.CurrentManagedThreadId, Video.FiringThread);
        Assert.Equal(finalState, offer.Controller.IsAdComp);
        Assert.Equal(slots, game.Prefs.GetInt("key_HeroinesMax", 2));
        Assert.Equal(1, Video.Shows);
    }

    [Fact]
    public void A_close_without_reward_closes_the_windows_silently_and_re_arms_with_a_new_load_and_a_fresh_mode()
    {
        var offer = ReadyOffer(mode: 1);
        game.Click("buttonYes");
        game.Prefs.SetInt("key_ad_mode", 2);
        Video.Fire(AdEvent.Closed);
        game.Frames(1);

        Assert.Equal(8, offer.Controller.IsAdComp);
        Assert.False(offer.White.ActiveSelf);
        Assert.False(offer.Window.ActiveSelf);
        Assert.False(offer.Message.ActiveSelf);

        // Frozen while its window is shut; the re-arm runs once a screen opens it again.
        game.Frames(5);
        Assert.Equal(8, offer.Controller.IsAdComp);
        offer.Open(game.Host, 2);
        game.Frames(1);
        Assert.Equal(0, offer.Controller.IsAdComp);
        // The offer was first opened with mode 1, so a 2 here shows that re-arming reads the
        // stored mode again instead of keeping the old one.
        Assert.Equal(2, offer.Controller.IsAdMode);
        // One load comes from the first opening and one from the re-arm. The second has not been
        // answered yet, which is why the watch button is hidden again while declining stays
        // possible.
        Assert.Equal(2, Video.LoadedUnits.Count);
        Assert.False(offer.YesShown);
        Assert.True(offer.NoShown);
    }

    [Fact]
    public void Events_reach_only_the_offer_that_showed_the_video_while_a_second_offer_on_the_same_video_ignores_them()
    {
        var first = new OfferWindow("imageWindow1").Open(game.Host, 1);
        var second = new OfferWindow("imageWindow2").Open(game.Host, 1);
        game.Frames(1);
        // Both offers listen to the one shared video, so a single Loaded event arms both. Rewards
        // must be told apart by which offer showed the video.
        Assert.Equal(2, Video.Listeners);
        Video.Fire(AdEvent.Loaded);
        game.Frames(1);
        Assert.True(first.YesShown && second.YesShown);

        // Both windows hold a button named buttonYes, so a click by name could not say which offer
        // is meant; the handlers are called directly.
        first.Controller.OnClick();
        second.Controller.OnClick(); // the video is playing for the first: nothing to show
        Video.Fire(AdEvent.Rewarded, AdEvent.Closed);
        game.Frames(2);

        Assert.Equal(5, first.Controller.IsAdComp);
        Assert.Equal(0, second.Controller.IsAdComp);
        // Both offers are in slot mode, so a second payout would make this 4.
        Assert.Equal(3, game.Prefs.GetInt("key_HeroinesMax", 2));
        Assert.Equal(1, Video.Shows);
    }

    [Fact]
    public void A_reward_and_close_before_any_watch_button_press_grant_nothing()
    {
        var offer = ReadyOffer(mode: 1);
        Video.Fire(AdEvent.Rewarded, AdEvent.Closed);
        game.Frames(3);

        Assert.Equal(0, offer.Controller.IsAdComp);
        Assert.Equal(2, game.Prefs.GetInt("key_HeroinesMax", 2));
        Assert.True(offer.YesShown);
    }

    [Fact]
    public void The_preparing_text_holds_each_of_its_three_forms_for_ten_frames_and_wraps_after_count_100()
    {
        var offer = new OfferWindow().Open(game.Host, 1);
        var shown = new List<string>();
        // Entry i is the text after i + 1 updates. Three forms of ten frames make a cycle of 30,
        // so entry 100 falls at 100 - 90 = 10, the first frame of the two-dot form. Without the
        // wrap, entries 101 and 102 would also have two dots; one dot there shows that the count
        // started over.
        for (var frame = 0; frame < 103; frame++)
        {
            game.Frames(1);
            shown.Add(offer.Text);
        }

        Assert.All(shown[..10], t => Assert.Equal("広告準備中.", t));
        Assert.All(shown[10..20], t => Assert.Equal("広告準備中..", t));
        Assert.All(shown[20..30], t => Assert.Equal("広告準備中...", t));
        Assert.All(shown[30..40], t => Assert.Equal("広告準備中.", t));
        Assert.Equal("広告準備中..", shown[100]);
        Assert.Equal(["広告準備中.", "広告準備中."], shown[101..103]);
        Assert.Equal(Vector3.One, offer.Controller.textMessage.Transform.LocalScale);
    }

    [Fact]
    public void The_decline_button_shows_from_the_start_and_the_watch_button_only_once_a_video_has_loaded()
    {
        var offer = new OfferWindow().Open(game.Host, 2);
        game.Frames(30);
        Assert.False(offer.YesShown);
        Assert.True(offer.NoShown);
        // Thirty frames of waiting must ask for the video once, not once per update.
        Assert.Equal(["five-days-android-rewarded-video"], Video.LoadedUnits);

        Video.Fire(AdEvent.Loaded);
        game.Frames(1);

        Assert.True(offer.YesShown);
        Assert.True(offer.NoShown);
        // The preparing text is hidden by a height scale of zero, not by deactivating its object,
        // so its Content can still be read.
        Assert.Equal(new Vector3(1f, 0f, 1f), offer.Controller.textMessage.Transform.LocalScale);
    }

    [Fact]
    public void A_video_loaded_before_the_offer_starts_shows_the_buttons_at_the_first_update_without_any_preparing_text()
    {
        // The video is ready before the offer exists, so the offer cannot have heard a Loaded
        // event and has to find out by asking.
        Video.MarkLoaded();
        var offer = new OfferWindow().Open(game.Host, 1);
        // Emptied so that a preparing text written by the first update would be noticed.
        offer.Controller.textMessage.Content = "";
        game.Frames(1);

        Assert.True(offer.YesShown);
        Assert.Equal("", offer.Text);
        Assert.Empty(Video.LoadedUnits);
    }

    [Fact]
    public void A_failed_load_says_no_video_could_be_prepared_and_leaves_the_decline_button()
    {
        var offer = new OfferWindow().Open(game.Host, 2);
        // Twelve frames bring the animation into its second form. The 40 after the failure outlast
        // a whole 30-frame cycle, so an animation still running would have overwritten the
        // message.
        game.Frames(12);
        Video.Fire(AdEvent.FailedToLoad);
        game.Frames(40);

        Assert.Equal("動画を準備できませんでした", offer.Text);
        Assert.False(offer.YesShown);
        Assert.True(offer.NoShown);
    }

    [Fact]
    public void Without_a_stored_mode_the_offer_neither_animates_nor_shows_the_watch_button_but_can_be_declined()
    {
        var offer = new OfferWindow().Open(game.Host, 0);
        offer.Controller.textMessage.Content = "";
        Video.Fire(AdEvent.Loaded);
        // Twenty frames would take a running animation through two of its forms.
        game.Frames(20);

        Assert.Equal("", offer.Text);
        Assert.False(offer.YesShown);
        Assert.True(offer.NoShown);
    }

    /// <summary>
    /// A null leaves the key unset, so the default of 2 becomes 3. 29 reaches the cap, and 30 stays
    /// at 30 yet still marks the day and shows the message.
    /// </summary>
    [Theory]
    [InlineData(null, 3)]
    [InlineData(5, 6)]
    [InlineData(29, 30)]
    [InlineData(30, 30)]
    public void The_slot_reward_raises_the_allowance_by_one_up_to_30_marks_the_day_and_shows_the_message(int? stored, int expected)
    {
        if (stored is { } max)
        {
            game.Prefs.SetInt("key_HeroinesMax", max);
        }
        var offer = ReadyOffer(mode: 1);
        game.Click("buttonYes");
        Video.Fire(AdEvent.Rewarded, AdEvent.Closed);
        game.Frames(1);

        Assert.Equal(expected, game.Prefs.GetInt("key_HeroinesMax", 2));
        Assert.Equal("1", game.Prefs.GetString("plusADKEY", "0"));
        Assert.Equal("お気に入り保存枠を増やしました。", offer.MessageText.Content);
        Assert.True(offer.Message.ActiveSelf);
        Assert.False(offer.Window.ActiveSelf);
        Assert.True(offer.White.ActiveSelf);
    }

    [Fact]
    public void The_run_reward_opens_the_daily_gate_clears_the_re_show_flag_and_loads_the_questions()
    {
        game.Prefs.SetString("datekey", "2026/12/24");
        game.Prefs.SetInt("key_re_question", 1);
        ReadyOffer(mode: 2);
        game.Click("buttonYes");
        Video.Fire(AdEvent.Rewarded, AdEvent.Closed);
        game.Frames(1);

        // The fallbacks here and on the next check differ from the expected values, so a key that
        // was deleted instead of written would fail.
        Assert.Equal("0", game.Prefs.GetString("datekey", ""));
        Assert.Equal(0, game.Prefs.GetInt("key_re_question", 1));
        Assert.Equal("Qestion", game.Host.Scenes.CurrentName);
    }

    [Fact]
    public void A_watch_press_without_a_loaded_video_or_with_a_show_that_fails_leaves_the_offer_waiting()
    {
        var offer = new OfferWindow().Open(game.Host, 1);
        game.Frames(1);
        // With nothing loaded the press must not even try to show, hence zero Shows below.
        offer.Controller.OnClick();
        Assert.Equal(0, offer.Controller.IsAdComp);
        Assert.Equal(0, Video.Shows);

        // Now a show is attempted and refused. The fake counts the attempt, but the state must
        // stay 0, because only a video that really started may move the offer to 1.
        Video.ShowFails = true;
        Video.Fire(AdEvent.Loaded);
        game.Frames(1);
        game.Click("buttonYes");

        Assert.Equal(0, offer.Controller.IsAdComp);
        Assert.Equal(1, Video.Shows);
    }

    [Fact]
    public void A_destroyed_offer_lets_go_of_the_video()
    {
        var offer = new OfferWindow().Open(game.Host, 1);
        game.Frames(1);
        Assert.Equal(1, Video.Listeners);

        // The video outlives the offer; a listener left on it would keep passing events to a
        // destroyed controller.
        offer.Window.Destroy();
        game.Frames(1);

        Assert.Equal(0, Video.Listeners);
    }

    /// <summary>An offer of that mode, open, with its video loaded and its buttons shown.</summary>
    private OfferWindow ReadyOffer(int mode)
    {
        // The first frame comes before the event so that the offer is already listening when
        // Loaded fires; the second lets its update act on the event and show the buttons.
        var offer = new OfferWindow().Open(game.Host, mode);
        game.Frames(1);
        Video.Fire(AdEvent.Loaded);
        game.Frames(1);
        Assert.True(offer.YesShown);
        return offer;
    }

    /// <summary>
    /// Names must match AdEvent members exactly, including case, with single spaces between them;
    /// anything else throws in Enum.Parse.
    /// </summary>
    private static AdEvent[] Parse(string events) => events.Split(' ').Select(Enum.Parse<AdEvent>).ToArray();
}
