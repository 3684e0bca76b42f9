using System.Diagnostics;
using System.Globalization;
using FiveDays.Assets.Pipeline;

namespace FiveDays.Startup;

/// <summary>
/// The game's asset pack on this machine: by default in the cache, in a folder named after the
/// generator version, so changed art code never meets a stale pack. It is verified at every start
/// and made, or mended, in-process: only the jobs whose files are missing or damaged run again.
/// </summary>
internal sealed class AssetPackCache(string folder, string version, Lazy<AssetCatalog> jobs, Log log)
{
    public AssetPackCache(string folder, AssetCatalog catalog, Log log)
        : this(folder, catalog.Version, new Lazy<AssetCatalog>(catalog), log)
    {
    }

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>Only made when a check or a repair needs the jobs: a start with a stamped pack never runs the generator's code.</summary>
    private AssetCatalog Catalog => jobs.Value;

    /// <summary>&lt;cache&gt;/assets/&lt;generator version&gt;.</summary>
    public static string DefaultFolder(string version) => Path.Combine(DataPaths.CachePath(ProductNames.Folder), "assets", version);

    /// <summary>Checks every file against the manifest; says how long that took, or what is wrong. An intact pack is stamped.</summary>
    public PackCheck Verify()
    {
        var clock = Stopwatch.StartNew();
        var check = PackVerifier.Check(Folder, Catalog);
        if (check.IsComplete)
        {
            log.Info(string.Create(CultureInfo.InvariantCulture,
                $"asset pack: {check.Intact.Count} files ({check.IntactBytes / 1e6:0.0} MB) verified in {clock.Elapsed.TotalMilliseconds:0} ms in {Folder}"));
            PackStamp.Write(Folder, version, check.Intact.Select(entry => entry.Path));
        }
        return check;
    }

    /// <summary>True when every file still has the size and time it had when the pack was last found intact.</summary>
    public bool MatchesStamp()
    {
        var clock = Stopwatch.StartNew();
        if (!PackStamp.Matches(Folder, version))
        {
            return false;
        }
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"asset pack: every file as it was when last verified ({clock.Elapsed.TotalMilliseconds:0} ms) in {Folder}; the hashes are checked while the game runs"));
        return true;
    }

    /// <summary>
    /// The hashes of a stamped pack, one file at a time: damage they find is named in the log and the
    /// stamp removed, so the next start checks the pack in full and mends it.
    /// </summary>
    public void CheckHashes(CancellationToken cancellation)
    {
        var check = PackHashes.Check(Folder, version, cancellation);
        if (check.IsIntact)
        {
            return;
        }
        PackStamp.Remove(Folder);
        if (check.ManifestProblem is { } problem)
        {
            log.Warning($"asset pack: {problem}; it is made again at the next start");
        }
        foreach (var file in check.Damaged)
        {
            log.Warning($"asset pack: '{file.Path}' is damaged ({file.Reason}); it is made again at the next start");
        }
    }

    /// <summary>Makes what the check found missing or damaged, naming each file in the log; throws <see cref="AssetPackException"/>.</summary>
    /// <param name="first">Pack paths to make before the rest (what the loading screen shows).</param>
    public void Repair(PackProgress progress, CancellationToken cancellation, IReadOnlyList<string>? first = null)
    {
        var clock = Stopwatch.StartNew();
        var found = PackBuilder.Repair(Folder, Catalog, progress, cancellation, first);
        if (found.IsComplete)
        {
            // Another copy of the game mended it while this one waited.
            return;
        }
        if (found.ManifestProblem == PackManifest.Missing)
        {
            var resumed = found.Intact.Count > 0 ? $", going on from the {found.Intact.Count} made before it was stopped" : " (first start)";
            log.Info($"asset pack: made {Catalog.OutputCount - found.Intact.Count} of {Catalog.OutputCount} files in {Folder}{resumed}");
        }
        else if (found.ManifestProblem is { } problem)
        {
            log.Warning($"asset pack: {problem}; made all {Catalog.OutputCount} files again in {Folder}");
        }
        foreach (var file in found.Damaged)
        {
            log.Warning($"asset pack: '{file.Path}' was damaged ({file.Reason}); made it again");
        }
        log.Info(string.Create(CultureInfo.InvariantCulture, $"asset pack: ready after {clock.Elapsed.TotalSeconds:0.0} s"));
        // Every file was just made and hashed, so the next start needs only their sizes and times.
        if (PackManifest.TryRead(Folder, out _) is { } manifest)
        {
            PackStamp.Write(Folder, version, manifest.Entries.Select(entry => entry.Path));
        }
    }

    /// <summary>
    /// Removes the packs of other generator versions beside this one (each build of changed art makes
    /// its own): only the files each pack lists and its own, then its folder if nothing else is left,
    /// and none that another running game holds; a folder given with --assets is never looked around.
    /// </summary>
    public void RemoveOtherVersions()
    {
        var cache = Path.GetDirectoryName(Folder);
        if (cache is null || !Directory.Exists(cache))
        {
            return;
        }
        foreach (var other in Directory.EnumerateDirectories(cache))
        {
            var name = Path.GetFileName(other);
            if (name == Path.GetFileName(Folder) || !GeneratorVersion.IsVersionName(name))
            {
                continue;
            }
            try
            {
                if (PackRemoval.Remove(other) is not { } removed)
                {
                    continue;
                }
                var line = string.Create(CultureInfo.InvariantCulture, $"asset pack: removed the pack of generator {name} ({removed.Bytes / 1e6:0.0} MB) that another build made");
                log.Info(removed.Whole ? line : $"{line}; the other files in '{other}' are left as they are");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or AssetPackException)
            {
                log.Warning($"asset pack: could not remove the old pack '{other}': {error.Message}");
            }
        }
    }
}
