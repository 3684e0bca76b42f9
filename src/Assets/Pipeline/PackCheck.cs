namespace FiveDays.Assets.Pipeline;

/// <summary>What verifying a pack folder found: the files that are intact and the jobs that must run again.</summary>
public sealed record PackCheck
{
    /// <summary>Why the manifest cannot be trusted (then every job runs), or null when it can.</summary>
    public string? ManifestProblem { get; init; }

    /// <summary>Files listed by the manifest with the right size and hash.</summary>
    public required IReadOnlyList<ManifestEntry> Intact { get; init; }

    /// <summary>Files that are missing, of the wrong size or content, or not listed; empty when the manifest itself is bad.</summary>
    public required IReadOnlyList<DamagedFile> Damaged { get; init; }

    /// <summary>The jobs that made a damaged file, in catalog order.</summary>
    public required IReadOnlyList<AssetJob> JobsToRun { get; init; }

    public bool IsComplete => JobsToRun.Count == 0 && ManifestProblem is null;

    public long IntactBytes => Intact.Sum(entry => entry.Size);
}
