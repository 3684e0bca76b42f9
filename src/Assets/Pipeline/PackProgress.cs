using System.Collections.Concurrent;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// How far a build has come, in the jobs' cost units, and which files it has made; written by the
/// workers, read from any thread (the loading screen).
/// </summary>
public sealed class PackProgress
{
    private readonly ConcurrentDictionary<string, bool> made = new(StringComparer.Ordinal);
    private long total;
    private long done;
    private int jobs;
    private int jobsTotal;

    /// <summary>Jobs finished.</summary>
    public int Done => Volatile.Read(ref jobs);

    /// <summary>Jobs to run.</summary>
    public int Total => Volatile.Read(ref jobsTotal);

    /// <summary>From 0 to 1; 0 until the work is known.</summary>
    public float Fraction
    {
        get
        {
            var all = Interlocked.Read(ref total);
            return all == 0 ? 0f : Math.Min(1f, (float)Interlocked.Read(ref done) / all);
        }
    }

    /// <summary>True once the file at the pack path is in place.</summary>
    public bool IsMade(string path) => made.ContainsKey(path);

    internal void Start(int jobCount, double cost, double costDone)
    {
        Interlocked.Exchange(ref done, Units(costDone));
        Volatile.Write(ref jobs, 0);
        Volatile.Write(ref jobsTotal, jobCount);
        Interlocked.Exchange(ref total, Units(cost));
    }

    internal void FileMade(string path) => made[path] = true;

    internal void JobDone(double cost)
    {
        Interlocked.Add(ref done, Units(cost));
        Interlocked.Increment(ref jobs);
    }

    // Whole thousandths, so the sums stay exact across threads.
    private static long Units(double cost) => (long)Math.Round(cost * 1000);
}
