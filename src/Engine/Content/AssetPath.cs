namespace FiveDays.Engine.Content;

/// <summary>
/// Game paths ("RawDate/png/BG001"): plain names joined by '/'. The engine turns them into files
/// under the asset root, refusing anything that could name a file outside it, whether by how it is
/// written or through a symbolic link; tools that write an asset root check their paths by the
/// same <see cref="Problem"/>.
/// </summary>
public static class AssetPath
{
    // Same bound as the usual POSIX limit; a longer chain is a loop or a trap.
    private const int MaxLinks = 40;

    private static readonly StringComparison FileNameComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    private static readonly char[] Separators = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];

    /// <summary>The full path of <c>&lt;root&gt;/&lt;path&gt;&lt;extension&gt;</c>, after checking it stays inside the root.</summary>
    internal static string Resolve(string root, string path, string extension)
    {
        Check(path);
        var file = Path.Join(root, path.Replace('/', Path.DirectorySeparatorChar) + extension);
        var realRoot = RealPath(root, path);
        var realFile = RealPath(file, path);
        if (!IsInside(realFile, realRoot))
        {
            throw new ResourcePathException(path, $"it leaves the asset root through a symbolic link (resolves to '{realFile}')");
        }
        return file;
    }

    /// <summary>Refuses every way of writing a path other than plain names joined by '/'.</summary>
    internal static void Check(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Problem(path) is { } problem)
        {
            throw new ResourcePathException(path, problem);
        }
    }

    /// <summary>Why <paramref name="path"/> is not a plain game path, or null when it is one.</summary>
    public static string? Problem(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return "it is empty";
        }
        foreach (var c in path)
        {
            if (char.IsControl(c))
            {
                return $"it contains the control character U+{(int)c:X4}";
            }
        }
        if (path.Contains('\\'))
        {
            return "it contains a backslash; game paths use '/'";
        }
        // With backslashes and ':' refused, a leading '/' is the one rooted form left on any system.
        if (path[0] == '/')
        {
            return "it is absolute; game paths are relative to the asset root";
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
                // Windows drops these, so "a." would open "a" there and "..." a parent folder.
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

    private static bool IsInside(string path, string root)
    {
        if (path.Equals(root, FileNameComparison))
        {
            return true;
        }
        var prefix = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        return path.StartsWith(prefix, FileNameComparison);
    }

    /// <summary>
    /// Follows every symbolic link along an absolute path, the way the file system will when the
    /// file is opened. Parts that do not exist yet are kept as written.
    /// </summary>
    private static string RealPath(string fullPath, string gamePath)
    {
        var result = Path.GetPathRoot(fullPath)!;
        var pending = new Stack<string>(fullPath[result.Length..].Split(Separators).Reverse());
        var links = 0;
        while (pending.TryPop(out var segment))
        {
            if (segment is "" or ".")
            {
                continue;
            }
            if (segment == "..")
            {
                result = Path.GetDirectoryName(result) ?? result;
                continue;
            }
            var next = Path.Join(result, segment);
            var target = new FileInfo(next).LinkTarget;
            if (target is null)
            {
                result = next;
                continue;
            }
            if (++links > MaxLinks)
            {
                throw new ResourcePathException(gamePath, $"symbolic links under '{next}' loop or nest too deeply");
            }
            // A relative target continues from the link's folder; an absolute one starts over.
            if (Path.IsPathRooted(target))
            {
                result = Path.GetPathRoot(target)!;
                target = target[result.Length..];
            }
            foreach (var part in target.Split(Separators).Reverse())
            {
                pending.Push(part);
            }
        }
        return result;
    }
}
