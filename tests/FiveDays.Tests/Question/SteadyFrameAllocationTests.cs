using FiveDays.Ads;
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Content;
using FiveDays.Engine.Scripting;
using FiveDays.Engine.Storage;
using FiveDays.Game;
using FiveDays.Platform;
using FiveDays.Platform.Ads;
using FiveDays.Scenes;
using FiveDays.Startup;
using FiveDays.Tests.Window;
using FiveDays.Ui;

namespace FiveDays.Tests.Question;

/// <summary>A screen that waits for the player allocates nothing per frame, so the collector never wakes while it rests.</summary>
public sealed class SteadyFrameAllocationTests
{
    [Theory]
    [InlineData("a prologue page read to its end")]
    [InlineData("a question with its four answers shown")]
    public void A_resting_question_screen_allocates_nothing_per_frame(string screen)
    {
        using var run = new QuestionRun(withPack: true);
        AsEveryRunHasThem(run.Host);
        if (screen.StartsWith("a question", StringComparison.Ordinal))
        {
            run.SkipPrologue().UntilButtons();
        }

        Assert.Equal(0, AllocatedAtRest(run.Driver));
    }

    [Theory]
    [InlineData("the result")]
    [InlineData("an empty gallery")]
    [InlineData("the gallery showing a kept heroine")]
    public void The_result_and_the_gallery_at_rest_allocate_nothing_per_frame(string screen)
    {
        using var host = Host();
        var driver = new SceneDriver(host);
        host.Scenes.Load(screen == "an empty gallery" ? BookmarkScene.Name : ResultScene.Name);
        if (screen == "the gallery showing a kept heroine")
        {
            driver.Frames(420);
            driver.Click("btnFavorite");
            driver.Frames(2);
            driver.Click("buttonClose");
            driver.ExpectPref("keyHeroines", "1");
            host.Scenes.Load(BookmarkScene.Name);
        }

        Assert.Equal(0, AllocatedAtRest(driver));
    }

    [Theory]
    [InlineData("after its opening")]
    [InlineData("with the settings open")]
    [InlineData("with the retry offer open")]
    public void The_title_at_rest_allocates_nothing_per_frame(string state)
    {
        using var host = Host();
        if (state == "with the retry offer open")
        {
            // Today's run is spent: the start opens the offer.
            SavedState.Date.Write(host.Prefs, SavedDate.Format(host.Clock.Now));
        }
        host.Scenes.Load(TitleScene.Name);
        var driver = new SceneDriver(host);
        // The opening, the banner's load and the logo's settling.
        driver.Frames(300);
        switch (state)
        {
            case "with the settings open":
                driver.Click("buttonSettings");
                driver.ExpectActive("settingsPanel");
                break;
            case "with the retry offer open":
                driver.Click("buttonStart");
                driver.ExpectActive("imageWindow3");
                break;
        }

        Assert.Equal(0, AllocatedAtRest(driver));
    }

    private static EngineHost Host()
    {
        var host = new EngineHost(new EngineOptions
        {
            Backend = new HeadlessBackend(),
            Prefs = Prefs.InMemory(),
            Resources = new Resources(TestAssetPack.Folder),
            PersistentDataPath = Path.Combine(Path.GetTempPath(), "five-days-tests"),
            RethrowErrors = true,
        });
        GameRunner.RegisterScenes(host);
        AsEveryRunHasThem(host);
        return host;
    }

    /// <summary>
    /// The stand-in ads, with the banner the title puts up for the rest of the game, and the save
    /// notice run each frame in every run of the game.
    /// </summary>
    private static void AsEveryRunHasThem(EngineHost host)
    {
        GameRunner.UseServices(host, new AdBehaviour());
        SaveNotice.Attach(host, UIDialogView.LayerName);
        AdMediationManager.Place(host, ServiceSettings.Ads);
        AdMediationManager.For(host)!.RequestBottomBanner();
    }

    private static long AllocatedAtRest(SceneDriver driver)
    {
        // Past every reveal and fade, and past the first frames that size the engine's own lists.
        driver.Frames(600);
        var before = GC.GetAllocatedBytesForCurrentThread();
        driver.Frames(300);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
