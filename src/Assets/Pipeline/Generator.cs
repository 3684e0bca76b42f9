/*
 * Carries out one run of the asset generator and turns its outcome into an exit code. The public
 * Run parses the arguments and reports expected failures as one line on the error writer; the
 * internal Run then picks the work: icons, a pack, a contact sheet, or a pack with its sheet. A
 * sheet is composed from a pack folder, so that folder is checked or built first. The internal Run
 * relies on the option combinations that GeneratorCommandLine.Parse has let through.
 */
using System.Diagnostics;
using System.Globalization;
using FiveDays.Assets.Icon;
using FiveDays.Assets.Review;
using FiveDays.Engine.Core;

namespace FiveDays.Assets.Pipeline;

/// <summary>What the generator's command line does, with its output and exit code.</summary>
public static class Generator
{
    /// <summary>
    /// The usage text in GeneratorCommandLine states these numbers too, so both must change
    /// together.
    /// </summary>
    public const int Success = 0;
    public const int Failed = 1;
    public const int BadCommandLine = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        GeneratorCommandLine options;
        try
        {
            options = GeneratorCommandLine.Parse(args);
        }
        catch (CommandLineException error)
        {
            errors.WriteLine($"five-days-assets: {error.Message} (see --help)");
            return BadCommandLine;
        }
        if (options.Help)
        {
            output.Write(GeneratorCommandLine.Usage);
            return Success;
        }
        // Only AssetPackException becomes a one-line message and exit code 1; other exceptions
        // pass on to the caller.
        try
        {
            return Run(options, AssetCatalog.Discover(), output, errors);
        }
        catch (AssetPackException error)
        {
            errors.WriteLine($"five-days-assets: {error.Message}");
            return Failed;
        }
    }

    /// <summary>
    /// The order of the tests matters: icons need no pack, and a missing contact sheet leaves only
    /// the plain build.
    /// </summary>
    internal static int Run(GeneratorCommandLine options, AssetCatalog catalog, TextWriter output, TextWriter errors)
    {
        if (options.Icons is { } icons)
        {
            return WriteIcons(icons, output, errors);
        }
        if (options.ContactSheet is null)
        {
            // Out cannot be null here after Parse, which refuses a command line without an output
            // folder, a sheet or icons.
            Build(options.Out!, catalog, output);
            return Success;
        }
        if (options.Pack is { } pack)
        {
            // An existing pack is checked against the catalog before composing, so a damaged one
            // is refused with its first problem; a manifest problem takes precedence over a
            // damaged file.
            var check = PackVerifier.Check(pack, catalog);
            if (!check.IsComplete)
            {
                var why = check.ManifestProblem ?? $"'{check.Damaged[0].Path}': {check.Damaged[0].Reason}";
                errors.WriteLine($"five-days-assets: the pack in '{pack}' cannot be read as it is: {why}");
                return Failed;
            }
            return WriteSheet(pack, options, output, errors);
        }
        if (options.Out is { } folder)
        {
            Build(folder, catalog, output);
            return WriteSheet(folder, options, output, errors);
        }
        var temporary = Directory.CreateTempSubdirectory("five-days-pack-").FullName;
        try
        {
            // The build's report is dropped because it would name a folder that is deleted moments
            // later.
            Build(temporary, catalog, TextWriter.Null);
            return WriteSheet(temporary, options, output, errors);
        }
        finally
        {
            // Runs after a failed build or sheet too, so the temporary pack is not left behind.
            Directory.Delete(temporary, recursive: true);
        }
    }

    private static void Build(string folder, AssetCatalog catalog, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var manifest = PackBuilder.Build(folder, catalog);
        var bytes = manifest.Entries.Sum(entry => entry.Size);
        // The invariant culture keeps the decimal point the same on every machine; megabytes are
        // decimal, so 12,345,678 bytes print as 12.3 MB.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"wrote {manifest.Entries.Count} files, {bytes / 1e6:0.0} MB, in {clock.Elapsed.TotalSeconds:0.0} s to {Path.GetFullPath(folder)} (generator {catalog.Version})"));
    }

    /// <summary>
    /// Pictures missing from the pack do not stop the sheet: it is written first, then the gaps are
    /// listed and the result is Failed. A write error is rethrown as AssetPackException, which the
    /// public Run reports.
    /// </summary>
    private static int WriteSheet(string pack, GeneratorCommandLine options, TextWriter output, TextWriter errors)
    {
        var path = Path.GetFullPath(options.ContactSheet!);
        var (png, missing) = ContactSheet.Compose(pack, options.Seed);
        try
        {
            File.WriteAllBytes(path, png);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new AssetPackException($"cannot write '{path}': {error.Message}", error);
        }
        output.WriteLine($"wrote the contact sheet of {ContactSheet.Count} heroines to {path}");
        if (missing.Count == 0)
        {
            return Success;
        }
        errors.WriteLine($"five-days-assets: the pack lacks {missing.Count} pictures the heroines use (marked on the sheet): {string.Join(", ", missing)}");
        return Failed;
    }

    private static int WriteIcons(string folder, TextWriter output, TextWriter errors)
    {
        // The PNG entries are rendered lazily, one by one as the loop below reaches them, whereas
        // the .ico and .icns are built right here.
        var files = AppIcon.Sizes.Select(size => ($"{size}x{size}.png", AppIcon.Png(size)))
            .Append(("five-days.ico", IconFiles.Ico(AppIcon.Png)))
            .Append(("five-days.icns", IconFiles.Icns(AppIcon.Png)));
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var (name, bytes) in files)
            {
                File.WriteAllBytes(Path.Combine(folder, name), bytes);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Reported here instead of thrown; files written before the error stay in the folder.
            errors.WriteLine($"five-days-assets: the icons cannot be written into '{folder}': {error.Message}");
            return Failed;
        }
        output.WriteLine($"icons: {AppIcon.Sizes.Length} sizes, .ico and .icns in {folder}");
        return Success;
    }
}
