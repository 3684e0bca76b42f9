namespace FiveDays.Assets.Pipeline;

/// <summary>One file of a made pack: its pack path, its size in bytes and its SHA-256 as lowercase hex.</summary>
public sealed record ManifestEntry(string Path, long Size, string Sha256);
