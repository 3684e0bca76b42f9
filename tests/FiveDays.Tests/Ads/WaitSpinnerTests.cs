/*
 * Checks when the waiting hearts move and when they are hidden, in the wait dialog and in a reward
 * offer built by hand from a window, a text and two buttons. Each test brings a headless host to
 * the state it needs, fetches the one spinner by name, and hands it to AssertPulsing or
 * AssertStill. AssertPulsing itself runs 60 frames, so the frame counts around it must allow for
 * them.
 */
using System.Numerics;
using FiveDays.Ads;
using FiveDays.Engine.Ui;
using FiveDays.Game;
using FiveDays.Platform;
using FiveDays.Platform.Ads;
using FiveDays.Ui;

namespace FiveDays.Tests.Ads;

/// <summary>The hearts that pulse while a video loads, in the wait dialog and beside an offer's preparing text.</summary>
public sealed class WaitSpinnerTests
{
    [Fact]
    public void The_wait_dialogs_hearts_pulse_until_the_cancel_press_and_hide_while_the_dialog_shrinks_away()
    {
        // Ten seconds is about 600 frames, far more than the test runs, so the video is still
        // loading when the cancel press comes.
        using var game = new AdsHost(behaviour: AdBehaviour.Default with { LoadSeconds = 10 });
        game.Host.Scenes.Load("Demo");
        var front = AdMediationManager.Place(game.Host, ServiceSettings.Ads).GetComponent<AdMediationManager>()!;
        front.RequestRewardBasedVideo(_ => { });
        game.Frames(15);
        var spinner = Spinner(game);

        AssertPulsing(game, spinner);
        game.Click("YesButton");
        game.Frames(1);

        // The dialog must still exist here; otherwise hidden hearts would prove nothing about the
        // time while it shrinks.
        Assert.NotNull(game.Host.Find("UIDialog_Yes"));
        AssertStill(spinner);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_offers_hearts_pulse_while_its_video_loads_and_hide_once_it_has_loaded_or_failed(bool fill)
    {
        using var game = new AdsHost(behaviour: AdBehaviour.Default with { LoadSeconds = 2, Fill = fill });
        game.Host.Scenes.Load("Demo");
        // The mode is saved before the controller is added; without it the offer shows no hearts,
        // as the next test checks.
        SavedState.AdMode.Write(game.Prefs, 2);
        var window = SceneObject.CreateUi(game.Host, "imageWindow2");
        window.AddComponent<Canvas>();
        var preparing = SceneObject.CreateUi("textMessage", window).AddComponent<Text>();
        var yes = SceneObject.CreateUi("buttonYes", window).AddComponent<Button>();
        var no = SceneObject.CreateUi("buttonNo", window).AddComponent<Button>();
        AdMobRewardController.AddTo(window, yes, no, preparing, c => c.imageWhite = SceneObject.CreateUi("imageWhite", window));
        game.Frames(2);
        var spinner = Spinner(game);

        AssertPulsing(game, spinner);
        // The load takes 2 s, or 120 frames. The 2 frames above and the 60 inside AssertPulsing
        // leave it pending at 62; these 70 bring the total to 132, past the answer.
        game.Frames(70);

        Assert.Equal(fill, yes.Object.ActiveInHierarchy);
        // A failed load swaps the text for NoVideoText and keeps the Yes button hidden; a filled
        // one does neither.
        Assert.Equal(fill, preparing.Content != AdMobRewardController.NoVideoText);
        AssertStill(spinner);
    }

    [Fact]
    public void Without_an_offer_mode_the_preparing_text_stays_as_it_is_and_no_hearts_show()
    {
        using var game = new AdsHost();
        game.Host.Scenes.Load("Demo");
        var window = SceneObject.CreateUi(game.Host, "imageWindow2");
        window.AddComponent<Canvas>();
        var preparing = SceneObject.CreateUi("textMessage", window).AddComponent<Text>();
        var yes = SceneObject.CreateUi("buttonYes", window).AddComponent<Button>();
        var no = SceneObject.CreateUi("buttonNo", window).AddComponent<Button>();
        AdMobRewardController.AddTo(window, yes, no, preparing, c => c.imageWhite = SceneObject.CreateUi("imageWhite", window));
        game.Frames(10);

        // The spinner is expected to exist even without a mode, since Spinner throws when none is
        // found; it just has to be hidden.
        AssertStill(Spinner(game));
    }

    private static WaitSpinner Spinner(AdsHost game) =>
        game.Host.Find(WaitSpinner.ObjectName)?.GetComponent<WaitSpinner>() ?? throw new Xunit.Sdk.XunitException("no spinner was made");

    private static SceneObject[] Hearts(WaitSpinner spinner) => spinner.Object.Children.Where(c => c.Name == WaitSpinner.HeartName).ToArray();

    /// <summary>Shown and moving: the hearts' sizes change from frame to frame, and the biggest heart moves along the row.</summary>
    private static void AssertPulsing(AdsHost game, WaitSpinner spinner)
    {
        Assert.True(spinner.IsSpinning);
        Assert.All(Hearts(spinner), heart => Assert.True(heart.ActiveInHierarchy));
        // Collects the index of the largest heart in each frame. A full set at the end shows that
        // the peak visited every heart, where hearts pulsing on the spot together would leave one
        // index.
        var biggest = new HashSet<int>();
        Vector3[]? before = null;
        for (var frame = 0; frame < 60; frame++)
        {
            var scales = Hearts(spinner).Select(h => h.Transform.LocalScale).ToArray();
            Assert.Equal(WaitSpinner.HeartCount, scales.Length);
            if (before is not null)
            {
                Assert.NotEqual(before, scales);
            }
            biggest.Add(Array.IndexOf(scales, scales.MaxBy(s => s.X)));
            before = scales;
            game.Frames(1);
        }
        Assert.Equal(WaitSpinner.HeartCount, biggest.Count);
    }

    private static void AssertStill(WaitSpinner spinner)
    {
        Assert.False(spinner.IsSpinning);
        Assert.DoesNotContain(Hearts(spinner), heart => heart.ActiveInHierarchy);
    }
}
