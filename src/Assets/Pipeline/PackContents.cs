using System.IO.Enumeration;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// What may be in a pack folder: the catalog's files, the manifest, the journal, the lock and the
/// writer's own temporary files. A folder with anything else that is not already a pack is refused,
/// so a mistyped --assets or --out never mixes the pack into (or cleans up) someone's own files.
/// A folder is a pack only by what the writer itself puts there: a manifest of a format the pack is
/// or was written in naming a generator, or a journal headed by one; a file that merely has the name
/// is someone's.
/// </summary>
public static class PackContents
{
    /// <summary>
    /// The generator of the folder's pack, whole (by its manifest) or in the making (by its journal);
    /// null when neither file is there as the writer writes it.
    /// </summary>
    public static string? Generator(string folder) => PackManifest.ReadGenerator(folder) ?? PackJournal.ReadGenerator(folder);

    /// <summary>True when the folder holds a pack of <paramref name="version"/> or of another generator version.</summary>
    public static bool IsPack(string folder, string version) =>
        Generator(folder) is { } generator && (generator == version || GeneratorVersion.IsVersionName(generator));

    /// <summary>
    /// Throws <see cref="AssetPackException"/> when the folder is not a pack and holds files the pack
    /// would not. A manifest, journal or stamp that is not the writer's (damaged, or no regular file)
    /// counts as the pack's own only beside files of the catalog: then it is a pack's, to be mended.
    /// </summary>
    public static void RefuseForeign(string folder, AssetCatalog catalog)
    {
        if (!Directory.Exists(folder) || IsPack(folder, catalog.Version))
        {
            return;
        }
        var outputs = catalog.Jobs.SelectMany(job => job.Outputs).ToHashSet(StringComparer.OrdinalIgnoreCase);
        string? bookkeeping = null;
        var holdsOutputs = false;
        foreach (var path in Entries(folder))
        {
            if (outputs.Contains(path) || path == PackLock.FileName
                || (PackWriter.TemporaryTarget(path) is { } target && (outputs.Contains(target) || target == PackManifest.FileName)))
            {
                holdsOutputs |= outputs.Contains(path);
                continue;
            }
            if (path is PackManifest.FileName or PackJournal.FileName or PackStamp.FileName)
            {
                bookkeeping = path;
                continue;
            }
            Refuse(folder, catalog, path);
        }
        if (bookkeeping is not null && !holdsOutputs)
        {
            Refuse(folder, catalog, bookkeeping);
        }
    }

    private static void Refuse(string folder, AssetCatalog catalog, string path)
    {
        // Another maker holding the lock may have started its journal (or written its manifest) since the look above.
        if (IsPack(folder, catalog.Version))
        {
            return;
        }
        throw new AssetPackException(
            $"the folder '{Path.GetFullPath(folder)}' holds other files (such as '{path}') and is not an asset pack; give an empty or new folder, or a pack folder");
    }

    /// <summary>The pack paths of everything under the folder, sub-folders left out; a link is an entry of its own and never followed.</summary>
    private static FileSystemEnumerable<string> Entries(string folder) =>
        new(folder, (ref entry) => Path.GetRelativePath(folder, entry.ToFullPath()).Replace(Path.DirectorySeparatorChar, '/'),
            new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0, IgnoreInaccessible = false })
        {
            ShouldIncludePredicate = (ref entry) => !entry.IsDirectory || IsLink(entry),
            ShouldRecursePredicate = (ref entry) => !IsLink(entry),
        };

    private static bool IsLink(in FileSystemEntry entry) => (entry.Attributes & FileAttributes.ReparsePoint) != 0;
}
