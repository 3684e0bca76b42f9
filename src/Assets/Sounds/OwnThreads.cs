namespace FiveDays.Assets.Sounds;

/// <summary>
/// Runs the pieces of one long sound at once on threads of their own. The pack's workers already keep
/// every core busy with other jobs, so pieces queued on the shared pool would wait behind them and
/// the long sound would end last, alone.
/// </summary>
internal static class OwnThreads
{
    /// <summary>Runs <paramref name="body"/> for 0 to <paramref name="count"/> − 1, the first on the calling thread; returns when all are done.</summary>
    public static void For(int count, Action<int> body)
    {
        var others = Enumerable.Range(1, count - 1)
            .Select(piece => Task.Factory.StartNew(() => body(piece), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default))
            .ToArray();
        body(0);
        Task.WaitAll(others);
    }
}
