namespace FiveDays.Assets.Pipeline;

/// <summary>
/// The rules for a file's path inside the pack, the same the engine's resource loader applies:
/// plain names joined by '/', so that no path read from a manifest can reach outside the pack folder.
/// </summary>
public static class PackPath
{
    /// <summary>Why <paramref name="path"/> is refused, or null when it is a plain pack path.</summary>
    public static string? Problem(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return "it is empty";
        }
        if (path.Any(char.IsControl))
        {
            return "it contains a control character";
        }
        if (path.Contains('\\'))
        {
            return "it contains a backslash; pack paths use '/'";
        }
        if (path[0] == '/' || Path.IsPathRooted(path))
        {
            return "it is absolute; pack paths are relative to the pack folder";
        }
        if (path.Contains(':'))
        {
            return "it contains ':' (a drive letter or a stream name)";
        }
        foreach (var segment in path.Split('/'))
        {
            var problem = segment switch
            {
                "" => "it has an empty segment",
                "." => "it has a '.' segment",
                ".." => "it has a '..' segment",
                // Windows drops these, so "a." would open "a" there.
                _ when segment[^1] is '.' or ' ' => $"its segment '{segment}' ends in '.' or a space",
                _ => null,
            };
            if (problem is not null)
            {
                return problem;
            }
        }
        return null;
    }

    /// <summary>The file of <paramref name="path"/> under <paramref name="folder"/>, after checking the path.</summary>
    public static string Resolve(string folder, string path)
    {
        if (Problem(path) is { } problem)
        {
            throw new AssetPackException($"the pack path '{path}' is refused: {problem}");
        }
        return Path.Join(folder, path.Replace('/', Path.DirectorySeparatorChar));
    }
}
