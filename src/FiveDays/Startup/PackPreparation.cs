using FiveDays.Assets.Pipeline;

namespace FiveDays.Startup;

/// <summary>
/// Making the asset pack on worker threads while the loading screen runs frames. The screen polls
/// it; the game waits for it (after asking it to stop) before it exits, so no write is cut short.
/// </summary>
internal sealed class PackPreparation : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly Task work;

    public PackPreparation(AssetPackCache cache)
    {
        work = Task.Run(() => cache.Repair(Progress, stop.Token));
    }

    public PackProgress Progress { get; } = new();

    public bool IsDone => work.IsCompleted;

    /// <summary>Why the pack could not be made, once done; null on success or when stopped.</summary>
    public Exception? Error => work.IsFaulted ? work.Exception!.InnerException : null;

    /// <summary>Waits up to <paramref name="timeout"/>; true once the work is done, whether it succeeded or not.</summary>
    public bool Wait(TimeSpan timeout)
    {
        try
        {
            return work.Wait(timeout);
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    /// <summary>Stops the work if it still runs and waits for its workers to finish their files.</summary>
    public void Dispose()
    {
        stop.Cancel();
        try
        {
            work.Wait();
        }
        catch (AggregateException)
        {
            // Stopped or failed; Error tells which, and the caller has read it by now.
        }
        stop.Dispose();
    }
}
