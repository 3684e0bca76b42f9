namespace FiveDays.Assets.Pipeline;

/// <summary>
/// A unit of generation: the files it will write, known before it runs, and the work that makes them.
/// Jobs run in parallel and must not share mutable state; the same job always makes the same bytes.
/// </summary>
public sealed record AssetJob(string Name, IReadOnlyList<string> Outputs, Func<IReadOnlyList<AssetFile>> Make);
