namespace FiveDays.Engine.Storage;

/// <summary>The store file and the files kept beside it in the same folder.</summary>
internal sealed record PrefsPaths(string Store)
{
    // Store is always a full file path, so it has a folder.
    public string Folder => Path.GetDirectoryName(Store)!;

    public string Backup => Store + ".bak";

    // Same folder as the store, so the final rename never crosses file systems.
    public string Temp => Store + ".tmp";

    public string Damaged(int number) => $"{Store}.damaged-{number}";
}
