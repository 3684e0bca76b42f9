namespace FiveDays.Engine.Storage;

/// <summary>The store file and the files kept beside it in the same folder.</summary>
internal sealed record PrefsPaths(string Store)
{
    // Store is always a full file path, so it has a folder.
    public string Folder => Path.GetDirectoryName(Store)!;

    public string Backup => Store + ".bak";

    public string Damaged(int number) => $"{Store}.damaged-{number}";
}
