using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Content;
using FiveDays.Engine.Scripting;
using FiveDays.Engine.Storage;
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
    [InlineData(ResultScene.Name)]
    [InlineData(BookmarkScene.Name)]
    public void The_result_and_the_gallery_at_rest_allocate_nothing_per_frame(string scene)
    {
        using var host = new EngineHost(new EngineOptions
        {
            Backend = new HeadlessBackend(),
            Prefs = Prefs.InMemory(),
            Resources = new Resources(TestAssetPack.Folder),
            PersistentDataPath = Path.Combine(Path.GetTempPath(), "five-days-tests"),
            RethrowErrors = true,
        });
        GameRunner.RegisterScenes(host);
        AsEveryRunHasThem(host);
        host.Scenes.Load(scene);

        Assert.Equal(0, AllocatedAtRest(new SceneDriver(host)));
    }

    /// <summary>The stand-in ads and the save notice run each frame in every run of the game.</summary>
    private static void AsEveryRunHasThem(EngineHost host)
    {
        GameRunner.UseServices(host, new AdBehaviour());
        SaveNotice.Attach(host, UIDialogView.LayerName);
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
