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
    public static string DefaultFolder(string version) => Path.Combine(DataPaths.CachePath(), "assets", version);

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
    public void Repair(PackProgress progress, CancellationToken cancellation)
    {
        var clock = Stopwatch.StartNew();
        var found = PackBuilder.Repair(Folder, catalog, progress, cancellation);
        if (found.IsComplete)
        {
            // Another copy of the game mended it while this one waited.
            return;
        }
        if (found.ManifestProblem == PackManifest.Missing)
        {
            log.Info($"asset pack: made all {catalog.OutputCount} files in {Folder} (first start)");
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
}
