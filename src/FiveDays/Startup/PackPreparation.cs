using FiveDays.Assets.Pipeline;

namespace FiveDays.Startup;

/// <summary>
/// Making the asset pack on worker threads while the loading screen runs frames. The screen polls
/// it. Stopping (the window closed) lets the workers finish the files they are on for a moment, then
/// leaves them: every file lands by rename and is recorded once it has, so a file cut short is never
/// taken for a made one, and the next start goes on from what was made.
/// </summary>
internal sealed class PackPreparation : IDisposable
{
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(0.5);

    private readonly CancellationTokenSource stop = new();
    private readonly Task work;
    private readonly HashSet<string> madeBefore;

    /// <param name="first">Pack paths to make before the rest.</param>
    /// <param name="made">Pack paths found intact before the work began.</param>
    public PackPreparation(AssetPackCache cache, IReadOnlyList<string>? first = null, IEnumerable<string>? made = null)
    {
        Folder = cache.Folder;
        madeBefore = made?.ToHashSet(StringComparer.Ordinal) ?? [];
        work = Task.Run(() => cache.Repair(Progress, stop.Token, first ?? []));
    }

    /// <summary>The pack folder being made.</summary>
    public string Folder { get; }

    /// <summary>True when the file was already intact before this work began (a build that was stopped made it).</summary>
    public bool WasMade(string path) => madeBefore.Contains(path);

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

    /// <summary>Stops the work if it still runs, giving its workers a moment to finish their files.</summary>
    public void Dispose()
    {
        stop.Cancel();
        Wait(StopPatience);
    }
}
