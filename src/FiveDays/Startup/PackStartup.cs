using FiveDays.Assets.Pipeline;

namespace FiveDays.Startup;

/// <summary>What the game does with its asset pack before the first scene: use it, make it now, or make it behind the loading screen.</summary>
internal static class PackStartup
{
    private static readonly TimeSpan ProgressPoll = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Verifies the pack. An intact pack gives null. Otherwise, with <paramref name="makeNow"/> (no window
    /// to show a bar in), the pack is made before this returns, with progress lines in the log, and null
    /// is returned; else the making starts on worker threads and is returned for the loading screen.
    /// Throws <see cref="AssetPackException"/> when the pack cannot be written, and
    /// <see cref="OperationCanceledException"/> when <paramref name="stop"/> ends the making early.
    /// </summary>
    public static PackPreparation? Begin(AssetPackCache cache, bool makeNow, Log log, CancellationToken stop = default)
    {
        var check = cache.Verify();
        if (check.IsComplete)
        {
            return null;
        }
        log.Info($"asset pack: making what is missing in {cache.Folder}");
        var preparation = new PackPreparation(cache, LoadingScene.FirstFiles, check.Intact.Select(entry => entry.Path));
        if (!makeNow)
        {
            return preparation;
        }
        using (preparation)
        {
            var shown = -1;
            while (!preparation.Wait(ProgressPoll))
            {
                stop.ThrowIfCancellationRequested();
                var quarter = (int)(preparation.Progress.Fraction * 4);
                if (quarter > shown)
                {
                    log.Info($"asset pack: {quarter * 25}%");
                    shown = quarter;
                }
            }
            if (preparation.Error is { } error)
            {
                throw error as AssetPackException ?? new AssetPackException(error.Message, error);
            }
        }
        return null;
    }
}
