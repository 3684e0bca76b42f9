using FiveDays.Engine.Storage;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// Removing a pack that is no longer used: only the files its manifest (or the journal of a build
/// stopped partway) lists and the pack's own files beside them (manifest, journal, lock, stamp, the
/// writer's temporaries), then each folder left empty. Someone's file put among them stays, and so
/// does every folder on its way. Links are never followed: a link at a listed name is removed itself,
/// and a linked folder is left as it is, nothing inside it touched.
/// </summary>
public static class PackRemoval
{
    /// <summary>
    /// Removes the pack in <paramref name="folder"/>; null, with nothing touched, when the folder is a
    /// link, holds no pack whose list of files can be read, or another maker holds its lock.
    /// </summary>
    public static PackRemoved? Remove(string folder)
    {
        var lockFile = Path.Combine(folder, PackLock.FileName);
        if (RegularFile.IsLink(folder) || RegularFile.IsLink(lockFile) || Listed(folder) is not { } listed)
        {
            return null;
        }
        long bytes = 0;
        var folders = new HashSet<string>(StringComparer.Ordinal) { "" };
        using (var held = PackLock.TryAcquire(folder))
        {
            if (held is null)
            {
                return null;
            }
            foreach (var path in listed)
            {
                if (RealFolders(folder, path) is { } above)
                {
                    bytes += RemoveFile(PackPath.Resolve(folder, path));
                    folders.UnionWith(above);
                }
            }
            var targets = listed.Append(PackManifest.FileName).ToHashSet(StringComparer.Ordinal);
            foreach (var directory in folders)
            {
                foreach (var file in Directory.EnumerateFiles(Path.Join(folder, directory), "*" + PackWriter.TemporarySuffix))
                {
                    var path = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
                    if (PackWriter.TemporaryTarget(path) is { } target && targets.Contains(target))
                    {
                        bytes += RemoveFile(file);
                    }
                }
            }
            // The list goes last, so a removal that fails partway is taken up again at the next start.
            foreach (var own in (string[])[PackStamp.FileName, PackJournal.FileName, PackManifest.FileName])
            {
                bytes += RemoveFile(Path.Combine(folder, own));
            }
        }
        // Only once released: a held file cannot be removed on Windows.
        RemoveFile(lockFile);
        // Longest first: a folder's path is longer than its parent's.
        foreach (var directory in folders.OrderByDescending(path => path.Length))
        {
            RemoveIfEmpty(Path.Join(folder, directory));
        }
        return new PackRemoved(bytes, !Directory.Exists(folder));
    }

    /// <summary>The pack paths the folder's manifest lists, else those its journal records; null when it has neither.</summary>
    private static IReadOnlyList<string>? Listed(string folder)
    {
        if (PackManifest.ListedPaths(folder) is { } paths)
        {
            return paths;
        }
        return PackJournal.ReadGenerator(folder) is { } generator
            ? PackJournal.Read(folder, generator).Select(entry => entry.Path).ToArray()
            : null;
    }

    /// <summary>The folders above <paramref name="path"/> in the pack ("a", "a/b"), or null when one is a link or no folder.</summary>
    private static List<string>? RealFolders(string folder, string path)
    {
        var folders = new List<string>();
        for (var slash = path.IndexOf('/'); slash >= 0; slash = path.IndexOf('/', slash + 1))
        {
            var above = path[..slash];
            var directory = PackPath.Resolve(folder, above);
            if (RegularFile.IsLink(directory) || !Directory.Exists(directory))
            {
                return null;
            }
            folders.Add(above);
        }
        return folders;
    }

    /// <summary>Removes the name and returns the bytes of the file it was; a link goes itself, what it points at is left.</summary>
    private static long RemoveFile(string file)
    {
        var entry = new FileInfo(file);
        if (entry.LinkTarget is not null)
        {
            File.Delete(file);
            return 0;
        }
        if (!entry.Exists)
        {
            // Missing, or a folder where a file was listed: neither is the pack's to remove.
            return 0;
        }
        var length = entry.Length;
        File.Delete(file);
        return length;
    }

    private static void RemoveIfEmpty(string directory)
    {
        if (Directory.Exists(directory) && !Directory.EnumerateFileSystemEntries(directory).Any())
        {
            Directory.Delete(directory);
        }
    }
}

/// <summary>What removing a pack took: the bytes of its files, and whether its folder went too (nothing else was in it).</summary>
public sealed record PackRemoved(long Bytes, bool Whole);
