namespace FiveDays.Assets.Pipeline;

/// <summary>
/// A unit of generation: the files it will write, known before it runs, and the work that makes them.
/// Jobs run in parallel and must not share mutable state; the same job always makes the same bytes.
/// </summary>
public sealed record AssetJob(string Name, IReadOnlyList<string> Outputs, Func<IReadOnlyList<AssetFile>> Make)
{
    /// <summary>
    /// About how much work the job is, in units of one heroine layer (1, some 30 ms of a core). The
    /// loading bar counts in these units, and the costliest jobs start first, so the bar tracks the
    /// real work to its end and the last jobs to finish are short ones.
    /// </summary>
    public double Cost { get; init; } = 1;

    /// <summary>
    /// How many threads the job's work runs on at once (the tune plays its stretches together): its
    /// cost is spread over them, so it takes about cost ÷ threads of one worker's time.
    /// </summary>
    public int Threads { get; init; } = 1;
}
