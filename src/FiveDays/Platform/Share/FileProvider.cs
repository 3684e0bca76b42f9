/*
 * Translates between files under the application's data folder and content addresses.
 * GetUriForFile checks the authority, makes the path relative to the folder and escapes it;
 * Resolve takes an address apart again and rebuilds the full path. Both normalise paths before
 * Inside compares them, and both throw ArgumentException on a refusal. Neither checks that the
 * file exists.
 */
namespace FiveDays.Platform.Share;

/// <summary>
/// Hands out content addresses ("content://AUTHORITY/data/…") for files in the application's
/// saved-data folder, and only there, and turns such an address back into the file.
/// </summary>
public static class FileProvider
{
    public const string Scheme = "content";
    public const string AuthoritySuffix = ".fileprovider";
    public const string RootName = "data";

    public static string Authority(ApplicationContext context) => context.PackageName + AuthoritySuffix;

    public static Uri GetUriForFile(ApplicationContext context, string authority, string file)
    {
        if (authority != Authority(context))
        {
            throw new ArgumentException($"no file provider is declared for the authority '{authority}'", nameof(authority));
        }
        var root = Path.GetFullPath(context.DataFolder);
        var full = Path.GetFullPath(file);
        var relative = Path.GetRelativePath(root, full);
        // The folder itself gives "." and passes Inside, so it is refused separately.
        if (!Inside(root, full) || relative == ".")
        {
            throw new ArgumentException($"'{file}' lies outside the folder the file provider shares ('{root}')", nameof(file));
        }
        // Escaping each segment by itself keeps the slashes between them: "my pics/a b.png"
        // becomes "my%20pics/a%20b.png".
        var segments = relative.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar).Select(Uri.EscapeDataString);
        return new Uri($"{Scheme}://{authority}/{RootName}/{string.Join('/', segments)}");
    }

    /// <summary>The file a content address of this provider stands for; any other address is refused.</summary>
    public static string Resolve(ApplicationContext context, Uri address)
    {
        if (address.Scheme != Scheme || address.Authority != Authority(context))
        {
            throw new ArgumentException($"'{address}' is not an address of this game's file provider", nameof(address));
        }
        // Splitting comes before unescaping, so an escaped slash stays within its segment, where
        // the next test finds and refuses it.
        var segments = address.AbsolutePath.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(Uri.UnescapeDataString).ToArray();
        // Two segments are the least that can name a file: the root name and one below it.
        if (segments.Length < 2 || segments[0] != RootName || segments.Any(s => s is "." or ".." || s.Contains('/') || s.Contains('\\')))
        {
            throw new ArgumentException($"'{address}' does not name a file in the shared folder", nameof(address));
        }
        var root = Path.GetFullPath(context.DataFolder);
        var full = Path.GetFullPath(Path.Combine([root, .. segments[1..]]));
        return Inside(root, full) ? full : throw new ArgumentException($"'{address}' leads outside the shared folder", nameof(address));
    }

    /// <summary>
    /// GetRelativePath returns a rooted path when the two lie on different drives, hence the first
    /// test. Only ".." alone or followed by a separator leads out, so a file called "..notes" still
    /// counts as inside.
    /// </summary>
    private static bool Inside(string root, string full)
    {
        var relative = Path.GetRelativePath(root, full);
        return !Path.IsPathRooted(relative) && relative != ".." && !relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
