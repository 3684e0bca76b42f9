namespace FiveDays.Assets.Pipeline;

/// <summary>
/// What may be in a pack folder: the catalog's files, the manifest, the journal, the lock and the
/// writer's own temporary files. A folder with anything else that is not already a pack is refused,
/// so a mistyped --assets or --out never mixes the pack into (or cleans up) someone's own files.
/// </summary>
public static class PackContents
{
    /// <summary>True when the folder holds a pack, whole or in the making.</summary>
    public static bool IsPack(string folder) =>
        File.Exists(Path.Combine(folder, PackManifest.FileName)) || File.Exists(Path.Combine(folder, PackJournal.FileName));

    /// <summary>Throws <see cref="AssetPackException"/> when the folder is not a pack and holds files the pack would not.</summary>
    public static void RefuseForeign(string folder, AssetCatalog catalog)
    {
        if (!Directory.Exists(folder) || IsPack(folder))
        {
            return;
        }
        var own = catalog.Jobs.SelectMany(job => job.Outputs).ToHashSet(StringComparer.OrdinalIgnoreCase);
        own.Add(PackLock.FileName);
        // Another maker holding the lock may start its journal (or write its manifest) while this looks.
        own.Add(PackJournal.FileName);
        own.Add(PackManifest.FileName);
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
            if (own.Contains(path) || (PackWriter.TemporaryTarget(path) is { } target && own.Contains(target)))
            {
                continue;
            }
            throw new AssetPackException(
                $"the folder '{Path.GetFullPath(folder)}' holds other files (such as '{path}') and is not an asset pack; give an empty or new folder, or a pack folder");
        }
    }
}
