using System.Diagnostics;
using System.Globalization;
using FiveDays.Assets.Pipeline;

namespace FiveDays.Startup;

/// <summary>
/// The game's asset pack on this machine: by default in the cache, in a folder named after the
/// generator version, so changed art code never meets a stale pack. It is verified at every start
/// and made, or mended, in-process: only the jobs whose files are missing or damaged run again.
/// </summary>
internal sealed class AssetPackCache(string folder, AssetCatalog catalog, Log log)
{
    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>&lt;cache&gt;/assets/&lt;generator version&gt;.</summary>
    public static string DefaultFolder(string version) => Path.Combine(DataPaths.CachePath(ProductNames.Folder), "assets", version);

    /// <summary>Checks every file against the manifest; says how long that took, or what is wrong.</summary>
    public PackCheck Verify()
    {
        var clock = Stopwatch.StartNew();
        var check = PackVerifier.Check(Folder, catalog);
        if (check.IsComplete)
        {
            log.Info(string.Create(CultureInfo.InvariantCulture,
                $"asset pack: {check.Intact.Count} files ({check.IntactBytes / 1e6:0.0} MB) verified in {clock.Elapsed.TotalMilliseconds:0} ms in {Folder}"));
        }
        return check;
    }

    /// <summary>Makes what the check found missing or damaged, naming each file in the log; throws <see cref="AssetPackException"/>.</summary>
    /// <param name="first">Pack paths to make before the rest (what the loading screen shows).</param>
    public void Repair(PackProgress progress, CancellationToken cancellation, IReadOnlyList<string>? first = null)
    {
        var clock = Stopwatch.StartNew();
        var found = PackBuilder.Repair(Folder, catalog, progress, cancellation, first);
        if (found.IsComplete)
        {
            // Another copy of the game mended it while this one waited.
            return;
        }
        if (found.ManifestProblem == PackManifest.Missing)
        {
            var resumed = found.Intact.Count > 0 ? $", going on from the {found.Intact.Count} made before it was stopped" : " (first start)";
            log.Info($"asset pack: made {catalog.OutputCount - found.Intact.Count} of {catalog.OutputCount} files in {Folder}{resumed}");
        }
        else if (found.ManifestProblem is { } problem)
        {
            log.Warning($"asset pack: {problem}; made all {catalog.OutputCount} files again in {Folder}");
        }
        foreach (var file in found.Damaged)
        {
            log.Warning($"asset pack: '{file.Path}' was damaged ({file.Reason}); made it again");
        }
        log.Info(string.Create(CultureInfo.InvariantCulture, $"asset pack: ready after {clock.Elapsed.TotalSeconds:0.0} s"));
    }

    /// <summary>
    /// Removes the packs of other generator versions beside this one (each build of changed art makes
    /// its own). Only folders that are packs by their name and content go, and none that another
    /// running game holds; a folder given with --assets is never looked around.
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
            if (name == Path.GetFileName(Folder) || !GeneratorVersion.IsVersionName(name) || !PackContents.IsPack(other))
            {
                continue;
            }
            using var held = PackLock.TryAcquire(other);
            if (held is null)
            {
                continue;
            }
            try
            {
                var bytes = new DirectoryInfo(other).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);
                Directory.Delete(other, recursive: true);
                log.Info(string.Create(CultureInfo.InvariantCulture, $"asset pack: removed the pack of generator {name} ({bytes / 1e6:0.0} MB) that another build made"));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                log.Warning($"asset pack: could not remove the old pack '{other}': {error.Message}");
            }
        }
    }
}
