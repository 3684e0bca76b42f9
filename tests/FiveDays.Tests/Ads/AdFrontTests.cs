using FiveDays.Platform;
using FiveDays.Ads;
using FiveDays.Platform.Ads;
using FiveDays.Ui;

namespace FiveDays.Tests.Ads;

public sealed class AdFrontTests : IDisposable
{
    private readonly FakeAds ads = new();
    /// <summary>
    /// A list rather than a flag, so that a request answered twice, or not at all, shows up.
    /// </summary>
    private readonly List<bool> answers = new();
    /// <summary>
    /// Not readonly, because the timeout test swaps in a host with another frame length.
    /// </summary>
    private AdsHost game;

    public AdFrontTests()
    {
        game = new AdsHost(ads);
        game.Host.Scenes.Load("Demo");
    }

    public void Dispose() => game.Dispose();

    private FakeRewardedVideo Video => ads.Video;

    /// <summary>
    /// Null until a front is placed, so a test must call Place or StartRequest before it uses this.
    /// </summary>
    private static AdMediationManager Front => AdMediationManager.Inst!;

    private bool DialogOpen => game.Host.Find("UIDialog_Yes") is not null;

    [Fact]
    public void The_first_front_initialises_the_ads_with_the_android_ids_and_survives_scene_loads_and_a_second_copy_removes_itself()
    {
        var first = AdMediationManager.Place(game.Host, ServiceSettings.Ads);
        Assert.Equal(["five-days-android-app"], ads.Initialized);
        var driver = first.GetComponent<AdMobController>()!;
        Assert.Equal(("five-days-android-app", "five-days-android-banner-bottom", "five-days-android-rewarded-video", "five-days-ios-device"),
            (driver.AppId, driver.AdBunnerUnitId, driver.AdVideoUnitId, driver.IosDeviceId));

        game.Host.Scenes.Load("Qestion");
        var second = AdMediationManager.Place(game.Host, ServiceSettings.Ads);
        game.Frames(1);

        Assert.False(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.Same(first.GetComponent<AdMediationManager>(), AdMediationManager.Inst);
        // The second copy must go without initialising the ads again.
        Assert.Single(ads.Initialized);
    }

    [Fact]
    public void The_banner_is_made_once_at_the_bottom_in_the_standard_size_and_again_only_after_a_close()
    {
        AdMediationManager.Place(game.Host, ServiceSettings.Ads);
        // Closing before a banner exists must be harmless. The two requests that follow, with a
        // scene load between them, must share one banner.
        Front.CloseBottomBanner();
        Front.RequestBottomBanner();
        game.Host.Scenes.Load("Qestion");
        Front.RequestBottomBanner();

        var banner = Assert.Single(ads.Banners);
        Assert.Equal(("five-days-android-banner-bottom", AdSize.Banner, AdPosition.Bottom), banner.CreatedWith);
        Assert.Equal((1, 1, 1), (banner.Loads, banner.Shows, banner.Listeners));

        Front.CloseBottomBanner();
        Assert.True(banner.Destroyed);
        // The front must also take its handler off the banner it destroys.
        Assert.Equal(0, banner.Listeners);
        Front.RequestBottomBanner();
        Assert.Equal(2, ads.Banners.Count);
    }

    [Fact]
    public void A_loaded_video_is_reported_through_the_wait_dialog_shown_after_it_closes_and_answered_true_after_reward_then_close()
    {
        StartRequest();
        Assert.True(DialogOpen);
        Assert.Equal("<color=#403338>動画読み込み中</color>", Dialog()._view!._lblTitle!.Content);
        Assert.Equal("<color=#403338>しばらくお待ち下さい</color>", Dialog()._view!._lblText!.Content);
        Assert.Equal("やめる", Dialog()._lblYes!.Content);
        Assert.Equal(["five-days-android-rewarded-video"], Video.LoadedUnits);

        game.Frames(10);
        Video.Fire(AdEvent.Loaded);
        game.Frames(20);
        // The load event alone does not show the video; the dialog has to close first, which these
        // 20 frames cover.
        Assert.False(DialogOpen);
        Assert.Equal(1, Video.Shows);

        Video.Fire(AdEvent.Opening, AdEvent.Started, AdEvent.Rewarded, AdEvent.Closed);
        game.Frames(1);
        Assert.Equal([true], answers);
        // More frames must not repeat the answer.
        game.Frames(5);
        Assert.Equal([true], answers);
    }

    /// <summary>
    /// A close settles the request, so a reward that comes after it in the same batch is too late.
    /// </summary>
    [Theory]
    [InlineData("Closed", false)]
    [InlineData("Closed Rewarded", false)]
    [InlineData("Rewarded Closed", true)]
    public void A_shown_video_answers_whether_its_reward_came_before_its_close(string events, bool expected)
    {
        Video.MarkLoaded();
        StartRequest();
        game.Frames(20);
        Video.Fire(events.Split(' ').Select(Enum.Parse<AdEvent>).ToArray());
        game.Frames(2);

        Assert.Equal([expected], answers);
    }

    [Fact]
    public void A_video_already_loaded_is_not_loaded_again_and_its_dialog_closes_at_once_then_the_video_shows()
    {
        // Marks the video loaded without raising Loaded, so the front has to find out through
        // IsLoaded.
        Video.MarkLoaded();
        StartRequest();
        Assert.Empty(Video.LoadedUnits);
        game.Frames(1);
        // After one frame the dialog is still closing, so the video must not be up yet.
        Assert.Equal(0, Video.Shows);
        game.Frames(14);

        Assert.False(DialogOpen);
        Assert.Equal(1, Video.Shows);
        Assert.Empty(answers);
    }

    [Theory]
    // Frames of 0.5 s of scaled time (1/16 s at time scale 8): the 30 s wait ends in the 60th frame.
    [InlineData(1, true)]
    [InlineData(59, true)]
    [InlineData(60, false)]
    public void The_wait_times_out_after_30_seconds_of_scaled_time_even_when_the_video_loads_in_that_same_frame(int loadedBeforeFrame, bool shown)
    {
        game.Dispose();
        game = new AdsHost(ads, frameDelta: 1f / 16f);
        game.Host.Scenes.Load("Demo");
        game.Host.Time.TimeScale = 8f;
        StartRequest();
        // Stops one frame short, so that the load lands just before the frame named in the row.
        // For 60 that is after 59 * 0.5 = 29.5 s, and the next frame reaches 30 s with the video
        // loaded; the timeout wins.
        game.Frames(loadedBeforeFrame - 1);
        Assert.Empty(answers);

        Video.Fire(AdEvent.Loaded);
        game.Frames(1);
        game.Frames(3);

        Assert.Equal(shown ? 1 : 0, Video.Shows);
        Assert.Equal(shown ? [] : [false], answers);
        Assert.False(DialogOpen);
    }

    [Fact]
    public void The_cancel_button_closes_the_dialog_and_answers_false_once_it_has_closed()
    {
        StartRequest();
        // Gives the dialog time to open before its button is clicked.
        game.Frames(15);
        game.Click("YesButton");
        Assert.Empty(answers);
        game.Frames(15);

        Assert.Equal([false], answers);
        Assert.False(DialogOpen);
        // A load that arrives after the cancel must not bring up a video nobody waits for.
        Video.Fire(AdEvent.Loaded);
        game.Frames(20);
        Assert.Equal(0, Video.Shows);
    }

    [Theory]
    [InlineData(0)] // loaded in the frame of the press
    [InlineData(3)] // loaded while the dialog shrinks away
    public void A_cancel_pressed_is_final_even_when_the_video_loads_before_the_dialog_has_closed(int framesAfterPress)
    {
        StartRequest();
        game.Frames(15);
        game.Click("YesButton");
        game.Frames(framesAfterPress);
        Assert.True(DialogOpen);
        Video.Fire(AdEvent.Loaded);
        game.Frames(30);

        Assert.Equal([false], answers);
        Assert.Equal(0, Video.Shows);
        Assert.False(DialogOpen);
        Assert.False(Front.GetComponent<AdMobController>()!.IsVideoRequestPending);
    }

    [Fact]
    public void A_failed_load_answers_false_on_the_next_frame_and_closes_the_dialog()
    {
        StartRequest();
        game.Frames(3);
        Video.Fire(AdEvent.FailedToLoad);
        game.Frames(1);
        // Unlike a cancel, a failure answers before the dialog has closed.
        Assert.Equal([false], answers);
        game.Frames(15);

        Assert.False(DialogOpen);
        Assert.Equal(0, Video.Shows);
    }

    [Fact]
    public void Leaving_the_scene_while_the_dialog_waits_ends_the_request_with_false_instead_of_waiting_for_ever()
    {
        StartRequest();
        game.Frames(5);
        // The load takes the dialog away with its scene while the front lives on, so the request
        // has to notice that and end itself.
        game.Host.Scenes.Load("Qestion");
        game.Frames(2);

        Assert.Equal([false], answers);
        Video.Fire(AdEvent.Loaded);
        game.Frames(20);
        Assert.Equal(0, Video.Shows);
    }

    [Fact]
    public void A_request_while_one_waits_is_answered_false_at_once_and_the_first_caller_keeps_its_answer()
    {
        var second = new List<bool>();
        StartRequest();
        Front.RequestRewardBasedVideo(second.Add);
        // No frame has run since the call, so the refusal comes from within the request itself.
        Assert.Equal([false], second);
        Assert.Single(game.Host.FindAllWithTag(SceneObject.DefaultTag), o => o.Name == "UIDialog_Yes");

        Video.Fire(AdEvent.Loaded);
        game.Frames(20);
        Video.Fire(AdEvent.Rewarded, AdEvent.Closed);
        game.Frames(1);

        Assert.Equal([true], answers);
        Assert.Equal([false], second);
    }

    [Fact]
    public void A_video_that_cannot_be_shown_ends_the_request_with_false_instead_of_waiting_for_a_close()
    {
        // Show still counts the call but returns false, and no Closed event will follow to end the
        // request.
        Video.ShowFails = true;
        Video.MarkLoaded();
        StartRequest();
        game.Frames(20);

        Assert.Equal(1, Video.Shows);
        Assert.Equal([false], answers);
        Assert.False(Front.GetComponent<AdMobController>()!.IsVideoRequestPending);
    }

    [Fact]
    public void Reward_and_close_reports_of_a_video_the_front_did_not_show_do_not_count_for_its_request()
    {
        StartRequest();
        game.Frames(3);
        // No video has been shown yet, so these must neither answer the request nor be remembered.
        // The close without a reward further down would otherwise answer true.
        Video.Fire(AdEvent.Rewarded, AdEvent.Closed);
        game.Frames(3);
        Assert.Empty(answers);

        Video.Fire(AdEvent.Loaded);
        game.Frames(20);
        Video.Fire(AdEvent.Closed);
        game.Frames(1);

        Assert.Equal([false], answers);
    }

    [Fact]
    public void A_new_request_from_inside_the_answer_is_taken_as_a_fresh_request()
    {
        Video.MarkLoaded();
        AdMediationManager.Place(game.Host, ServiceSettings.Ads);
        Front.RequestRewardBasedVideo(rewarded =>
        {
            answers.Add(rewarded);
            // The first request must be cleared before its callback runs, or this one would be
            // refused at once and add a second false. Showing the video used up the loaded one, so
            // the new request waits behind its dialog.
            Front.RequestRewardBasedVideo(answers.Add);
        });
        game.Frames(20);
        Video.Fire(AdEvent.Closed);
        game.Frames(1);

        Assert.Equal([false], answers);
        Assert.True(Front.GetComponent<AdMobController>()!.IsVideoRequestPending);
        Assert.True(DialogOpen);
    }

    private void StartRequest()
    {
        // Placing a second front would make a copy that removes itself.
        if (AdMediationManager.Inst is null)
        {
            AdMediationManager.Place(game.Host, ServiceSettings.Ads);
        }
        Front.RequestRewardBasedVideo(answers.Add);
    }

    /// <summary>
    /// Fails with a null reference when the dialog is not open.
    /// </summary>
    private UIDialog_Yes Dialog() => game.Host.Find("UIDialog_Yes")!.GetComponent<UIDialog_Yes>()!;
}
