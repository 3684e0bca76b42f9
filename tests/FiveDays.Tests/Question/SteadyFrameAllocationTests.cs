using FiveDays.Platform.Ads;
using FiveDays.Startup;
using FiveDays.Ui;

namespace FiveDays.Tests.Question;

/// <summary>A screen that waits for the player allocates nothing per frame, so the collector never wakes while it rests.</summary>
public sealed class SteadyFrameAllocationTests : IDisposable
{
    private readonly QuestionRun run = new(withPack: true);

    public SteadyFrameAllocationTests()
    {
        // As every run of the game has them: the stand-in ads and the save notice run each frame too.
        GameRunner.UseServices(run.Host, new AdBehaviour());
        SaveNotice.Attach(run.Host, UIDialogView.LayerName);
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("a prologue page read to its end")]
    [InlineData("a question with its four answers shown")]
    public void A_resting_screen_allocates_nothing_per_frame(string screen)
    {
        if (screen.StartsWith("a question", StringComparison.Ordinal))
        {
            run.SkipPrologue().UntilButtons();
        }
        // Past every reveal and fade, and past the first frames that size the engine's own lists.
        run.Driver.Frames(600);

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Driver.Frames(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
