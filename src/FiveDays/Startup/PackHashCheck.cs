namespace FiveDays.Startup;

/// <summary>
/// The hashing of a pack that was trusted from its stamp, on a worker once the first screen has had
/// its moment. It stops when disposed (the game ends), and what it finds is mended at the next start.
/// </summary>
internal sealed class PackHashCheck : IDisposable
{
    // Long enough for the first screen to be drawn and settled before a core and the disk are taken.
    private static readonly TimeSpan Delay = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource stop = new();
    private readonly Task work;

    public PackHashCheck(AssetPackCache cache, Log log)
    {
        var token = stop.Token;
        work = Task.Run(() =>
        {
            if (token.WaitHandle.WaitOne(Delay))
            {
                return;
            }
            try
            {
                cache.CheckHashes(token);
            }
            catch (OperationCanceledException)
            {
                // The game ended first; the stamp stays, and the next start hashes again.
            }
            catch (Exception error)
            {
                log.Warning($"asset pack: the check in the background failed: {error.Message}");
            }
        });
    }

    /// <summary>True once the check has run to its end (or was stopped).</summary>
    public bool IsDone => work.IsCompleted;

    public void Dispose()
    {
        stop.Cancel();
        work.Wait();
        stop.Dispose();
    }
}
