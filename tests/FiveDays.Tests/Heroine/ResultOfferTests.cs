/*
 * Plays the result scene's two video offers, the extra gallery slot and the retry, from button
 * press to reward and checks what lands in the saved state. Revealed opens the scene and waits for
 * its buttons, a test presses one, and Watch takes the offer through loading, playing and closing.
 * Waiting goes through Until, which runs frames up to a limit.
 */
using FiveDays.Ads;
using FiveDays.Engine.Storage;
using FiveDays.Game;
using FiveDays.Platform.Ads;
using FiveDays.Scenes;
using GodTouches;

namespace FiveDays.Tests.Heroine;

public sealed class ResultOfferTests
{
    [Fact]
    public void A_watched_slot_video_grants_a_slot_for_today_so_she_can_be_kept_and_a_second_extra_slot_is_refused()
    {
        var prefs = HeroineRun.Store(HeroineRun.Sample("a"), HeroineRun.Sample("b"));
        using var run = Revealed(prefs);

        run.Click("btnFavorite");
        Assert.True(run.Active("imageWindow1") && run.Active("buttonNo"));
        Watch(run);

        Assert.Equal(AdMobRewardController.SlotMessage, run.Result.textWindow.Content);
        Assert.False(run.Active("imageWindow1"));
        Assert.Equal((3, "1"), (SavedState.HeroinesMax.Read(prefs), SavedState.PlusAd.Read(prefs)));
        // The count is now 2 of 3, so the same press that brought up the offer stores her, in slot
        // index 2.
        run.Click("buttonClose").Click("btnFavorite");
        Assert.Equal(ResultController.MessageKept, run.Result.textWindow.Content);
        Assert.Equal(HeroineSlots.LoadCurrent(prefs), HeroineSlots.LoadSlot(prefs, 2));

        run.Click("buttonClose");
        // A different current heroine is needed, since the one before is already kept. With 3 of 3
        // slots used and today's extra slot spent, the press is refused.
        HeroineSlots.StoreCurrent(prefs, HeroineRun.Sample("d"));
        run.Click("btnFavorite");
        Assert.Equal(ResultController.MessageOncePerDay, run.Result.textWindow.Content);
    }

    [Fact]
    public void A_watched_retry_video_opens_the_gate_again_and_starts_a_new_run()
    {
        var prefs = Prefs.InMemory();
        using var run = Revealed(prefs);
        Assert.Equal(HeroineRun.Today, SavedState.Date.Read(prefs));

        run.Click("btnRetry");
        Watch(run);

        Assert.Equal(QuestionScene.Name, run.Host.Scenes.CurrentName);
        Assert.Equal(("0", 0), (SavedState.Date.Read(prefs), SavedState.ReQuestion.Read(prefs)));
    }

    [Fact]
    public void A_retry_video_watched_with_the_clock_set_back_leads_to_a_run_that_stores_no_earlier_day()
    {
        var prefs = Prefs.InMemory();
        using var run = Revealed(prefs);
        // The run has already stored 2026/05/10; the clock now says five days earlier.
        run.Host.Clock.SetToday(new DateOnly(2026, 5, 5));

        run.Click("btnRetry");
        Watch(run);
        Assert.Equal("0", SavedState.Date.Read(prefs));
        run.Open(ResultScene.Name);

        // The watched retry reset Date to "0", so the later day cannot come from there, and yet it
        // is stored instead of 2026/05/05.
        Assert.Equal(HeroineRun.Today, SavedState.Date.Read(prefs));
    }

    [Fact]
    public void Declining_an_offer_closes_it_and_the_veil_and_changes_nothing_but_its_mode()
    {
        var prefs = Prefs.InMemory();
        using var run = Revealed(prefs);

        // The 30 frames, nearly two seconds, give the offer time to settle before it is declined.
        run.Click("btnRetry").Frames(30).Click("buttonNo");

        Assert.False(run.Active("imageWindow2") || run.Active("imageWhite"));
        Assert.Equal(HeroineRun.Today, SavedState.Date.Read(prefs));
        Assert.Equal(ResultScene.Name, run.Host.Scenes.CurrentName);
    }

    /// <summary>Waits for the offer's video, watches it to its reward and closes it.</summary>
    private static void Watch(HeroineRun run)
    {
        // The Yes button appears once the video has loaded.
        Until(run, () => run.Active("buttonYes"));
        run.Click("buttonYes");
        // The keys are not the screen's while the video plays over it.
        run.Key(Key.Escape);
        // If Escape had reached the offer below, its veil would be gone.
        Assert.True(run.Active("imageWhite"));
        // The close button is tested first, so the countdown is looked up while the video is on
        // screen. Closing before the reward text would earn nothing.
        Until(run, () => run.Active("adVideoClose") && run.Host.Find("adVideoCountdown")!.GetComponent<Engine.Ui.Text>()!.Content == VideoOverlay.RewardText);
        run.Click("adVideoClose").Frames(2);
    }

    /// <summary>
    /// The caller owns the returned run and has to dispose it.
    /// </summary>
    private static HeroineRun Revealed(Prefs prefs)
    {
        var run = new HeroineRun(prefs).Open(ResultScene.Name);
        Until(run, () => run.Active("btnFavorite"));
        return run;
    }

    /// <summary>A bound on frames, not on time, keeps a broken flow from hanging the run.</summary>
    private static void Until(HeroineRun run, Func<bool> condition)
    {
        // The condition is tested before the first frame, so a state already reached costs none;
        // 400 frames are 25 s of game time.
        for (var i = 0; i < 400 && !condition(); i++)
        {
            run.Frames(1);
        }
        Assert.True(condition(), "the offer never got there");
    }
}
