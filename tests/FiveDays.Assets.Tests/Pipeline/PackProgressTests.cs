using FiveDays.Assets.Pipeline;
using Microsoft.Extensions.Time.Testing;

namespace FiveDays.Assets.Tests.Pipeline;

/// <summary>The loading bar's fraction, read after each job's report on a clock the test moves.</summary>
public sealed class PackProgressTests
{
    private readonly FakeTimeProvider clock = new();

    [Fact]
    public void A_slow_job_that_makes_the_pace_slower_never_moves_the_bar_back()
    {
        AssetJob a = Job("a", 1), b = Job("b", 1), c = Job("c", 10);
        var progress = Started(a, b, c);
        clock.Advance(TimeSpan.FromSeconds(1));
        progress.JobDone(a);
        clock.Advance(TimeSpan.FromSeconds(3));
        // The long job has run four of the ten seconds the pace so far gives it.
        var before = progress.Fraction;

        // b took four times as long as a, so c now looks further from done than it did.
        progress.JobDone(b);

        Assert.InRange(before, 0.45f, 0.5f);
        Assert.True(progress.Fraction >= before, $"{progress.Fraction} after {before}");
    }

    [Fact]
    public void The_games_bar_fills_by_each_jobs_cost_without_a_step_back_or_a_jump()
    {
        var jobs = PackWriter.Schedule(AssetCatalog.Discover().Jobs, null);
        var total = jobs.Sum(job => job.Cost);
        var progress = new PackProgress(clock);
        progress.Start(jobs.Length, total, 0);
        var reports = new List<float>();

        foreach (var job in jobs)
        {
            progress.JobStarted(job);
            progress.JobDone(job);
            reports.Add(progress.Fraction);
        }

        Assert.Equal(jobs.Length, reports.Count);
        var steps = reports.Zip(reports.Prepend(0f), (now, before) => now - before).ToArray();
        Assert.All(steps, step => Assert.True(step >= 0, $"a step back of {step}"));
        // No single job holds the bar still and then leaps it on by more than an eighth.
        Assert.True(steps.Max() <= 0.125f, $"a job makes {steps.Max():P0} of the bar");
        Assert.True(reports[^2] < 1f);
        Assert.Equal(1f, reports[^1]);
    }

    [Theory]
    [InlineData(1, (1 + 2) / 4f)]
    [InlineData(3, (1 + 3 * 0.95f) / 4f)]
    public void A_running_job_moves_the_bar_on_by_its_time_but_never_to_the_end(int threads, float afterTwoSeconds)
    {
        AssetJob quick = Job("quick", 1), slow = Job("slow", 3) with { Threads = threads };
        var progress = Started(quick, slow);
        clock.Advance(TimeSpan.FromSeconds(1));
        progress.JobDone(quick);
        var after = new List<float>();

        for (var second = 0; second < 10; second++)
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            after.Add(progress.Fraction);
        }

        // At the pace the quick job set, the slow one should take three seconds, or one on three threads;
        // it counts in part until it is done.
        Assert.Equal(afterTwoSeconds, after[0], 3);
        Assert.True(after.Zip(after.Skip(1)).All(pair => pair.Second >= pair.First));
        Assert.InRange(after[^1], 0.9f, 0.99f);
        progress.JobDone(slow);
        Assert.Equal(1f, progress.Fraction);
    }

    [Fact]
    public void Before_any_job_is_done_the_bar_already_moves_at_a_cost_units_nominal_pace()
    {
        var progress = Started(Job("long", 10), Job("short", 1));

        clock.Advance(TimeSpan.FromSeconds(0.15));

        // Ten units at 30 ms each would take 0.3 s: half of it counts, and the whole of the short one but its last bit.
        Assert.Equal((5 + 0.95f) / 11, progress.Fraction, 3);
    }

    private PackProgress Started(params AssetJob[] jobs)
    {
        var progress = new PackProgress(clock);
        progress.Start(jobs.Length, jobs.Sum(job => job.Cost), 0);
        foreach (var job in jobs)
        {
            progress.JobStarted(job);
        }
        return progress;
    }

    private static AssetJob Job(string name, double cost) => new(name, [$"{name}.txt"], () => [new AssetFile($"{name}.txt", [1])]) { Cost = cost };
}
