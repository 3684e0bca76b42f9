using System.Collections.Concurrent;

namespace FiveDays.Platform.Ads;

/// <summary>
/// The thread the stand-in ads raise their events on, as a phone's ads service answers from threads
/// of its own. The frame loop hands it a batch and waits until the batch is raised, so events land
/// at the same frame on every run; a handler that hangs is logged and the game goes on without it.
/// </summary>
internal sealed class AdEventThread
{
    public static readonly AdEventThread Shared = new();

    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(2);

    private readonly BlockingCollection<Batch> batches = new();

    private AdEventThread()
    {
        new Thread(Run) { IsBackground = true, Name = "ads events" }.Start();
    }

    /// <summary>Raises the events in order on the ads thread; returns once they are raised, or after the longest wait.</summary>
    public void Deliver(IReadOnlyList<Action> events, Log log)
    {
        var batch = new Batch([.. events], log, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        batches.Add(batch);
        if (!batch.Done.Task.Wait(LongestWait))
        {
            log.Warning($"ads: event handlers did not finish within {LongestWait.TotalSeconds:0} s; the game goes on without waiting for them");
        }
    }

    private void Run()
    {
        foreach (var batch in batches.GetConsumingEnumerable())
        {
            foreach (var raise in batch.Events)
            {
                try
                {
                    raise();
                }
                catch (Exception error)
                {
                    batch.Log.Error($"ads: an event handler failed: {error}");
                }
            }
            batch.Done.SetResult();
        }
    }

    private sealed record Batch(Action[] Events, Log Log, TaskCompletionSource Done);
}
