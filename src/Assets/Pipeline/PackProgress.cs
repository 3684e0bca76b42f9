namespace FiveDays.Assets.Pipeline;

/// <summary>How far a build has come, in jobs; written by the workers, read from any thread (the loading screen).</summary>
public sealed class PackProgress
{
    private int total;
    private int done;

    public int Total => Volatile.Read(ref total);

    public int Done => Volatile.Read(ref done);

    /// <summary>From 0 to 1; 0 until the work is known.</summary>
    public float Fraction => Total == 0 ? 0f : Math.Min(1f, (float)Done / Total);

    internal void Start(int jobs)
    {
        Volatile.Write(ref done, 0);
        Volatile.Write(ref total, jobs);
    }

    internal void JobDone() => Interlocked.Increment(ref done);
}
