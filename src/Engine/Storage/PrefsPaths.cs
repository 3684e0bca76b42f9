namespace FiveDays.Engine.Storage;

/// <summary>The store file and the files kept beside it in the same folder.</summary>
internal sealed record PrefsPaths(string Store)
{
    private static long temporaryCount;

    // Store is always a full file path, so it has a folder.
    public string Folder => Path.GetDirectoryName(Store)!;

    public string Backup => Store + ".bak";

    public string Damaged(int number) => $"{Store}.damaged-{number}";

    /// <summary>
    /// A fresh name beside <paramref name="final"/>, in the same folder so the last rename never
    /// crosses file systems, and unique to this process and call so two writers never share one.
    /// </summary>
    public static string TemporaryFor(string final) =>
        $"{final}.{Environment.ProcessId}-{Interlocked.Increment(ref temporaryCount)}.tmp";

    /// <summary>The process that made a temporary name of <see cref="TemporaryFor"/> beside <paramref name="final"/>, if it is one.</summary>
    public static int? MakerOf(string temporary, string final)
    {
        var name = Path.GetFileName(temporary);
        var prefix = Path.GetFileName(final) + ".";
        if (!name.StartsWith(prefix, StringComparison.Ordinal) || !name.EndsWith(".tmp", StringComparison.Ordinal))
        {
            return null;
        }
        var middle = name[prefix.Length..^".tmp".Length].Split('-');
        return middle.Length == 2 && int.TryParse(middle[0], out var process) && long.TryParse(middle[1], out _) ? process : null;
    }
}
