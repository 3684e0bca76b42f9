namespace FiveDays.Assets.Pipeline;

/// <summary>One file of the pack: its path inside the pack (forward slashes, with extension) and its bytes.</summary>
public sealed record AssetFile(string Path, byte[] Bytes);
