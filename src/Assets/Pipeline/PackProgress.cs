using System.Collections.Concurrent;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// How far a build has come, in the jobs' cost units, and which files it has made; written by the
/// workers, read from any thread (the loading screen). A job still running counts in part, by how
/// long it has run against how long its cost says it should take at the pace the finished jobs
/// set, so a long job at the end moves the bar on instead of holding it still. The fraction never
/// goes back, even when a slow job makes that pace slower.
/// </summary>
/// <param name="time">Where the running jobs' time is read; the system's clock unless a test gives its own.</param>
public sealed class PackProgress(TimeProvider? time = null)
{
    // A running job is never shown as done.
    private const double RunningShare = 0.95;

    // Until a job has finished, the pace is taken to be what a cost unit is meant to be.
    private const double SecondsPerCostAtFirst = 0.03;

    private readonly TimeProvider clock = time ?? TimeProvider.System;
    private readonly ConcurrentDictionary<string, bool> made = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<AssetJob, long> running = new();
    private readonly object gate = new();
    private double shown;
    private double total;
    private double done;
    private double finishedCost;
    private double finishedSeconds;
    private int jobs;
    private int jobsTotal;

    /// <summary>Jobs finished.</summary>
    public int Done => Volatile.Read(ref jobs);

    /// <summary>Jobs to run.</summary>
    public int Total => Volatile.Read(ref jobsTotal);

    /// <summary>From 0 to 1, never less than it was; 0 until the work is known.</summary>
    public float Fraction
    {
        get
        {
            double all, sure, secondsPerCost;
            lock (gate)
            {
                all = total;
                sure = done;
                secondsPerCost = finishedCost > 0 ? finishedSeconds / finishedCost : SecondsPerCostAtFirst;
            }
            if (all <= 0)
            {
                return 0f;
            }
            var now = clock.GetTimestamp();
            var partial = 0.0;
            foreach (var (job, started) in running)
            {
                var expected = job.Cost / job.Threads * secondsPerCost;
                var share = expected > 0 ? Math.Min(RunningShare, clock.GetElapsedTime(started, now).TotalSeconds / expected) : 0;
                partial += share * job.Cost;
            }
            lock (gate)
            {
                shown = Math.Max(shown, Math.Min(1.0, (sure + partial) / all));
                return (float)shown;
            }
        }
    }

    /// <summary>True once the file at the pack path is in place.</summary>
    public bool IsMade(string path) => made.ContainsKey(path);

    internal void Start(int jobCount, double cost, double costDone)
    {
        lock (gate)
        {
            done = costDone;
            total = cost;
            shown = cost > 0 ? costDone / cost : 0;
            finishedCost = 0;
            finishedSeconds = 0;
        }
        running.Clear();
        Volatile.Write(ref jobs, 0);
        Volatile.Write(ref jobsTotal, jobCount);
    }

    internal void JobStarted(AssetJob job) => running[job] = clock.GetTimestamp();

    internal void FileMade(string path) => made[path] = true;

    internal void JobDone(AssetJob job)
    {
        var seconds = running.TryRemove(job, out var started) ? clock.GetElapsedTime(started).TotalSeconds : 0;
        lock (gate)
        {
            done += job.Cost;
            finishedCost += job.Cost;
            finishedSeconds += seconds * job.Threads;
        }
        Interlocked.Increment(ref jobs);
    }
}
