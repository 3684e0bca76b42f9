namespace FiveDays.Assets.Pipeline;

/// <summary>A pack file that cannot be used as it is, and why.</summary>
public sealed record DamagedFile(string Path, string Reason);
