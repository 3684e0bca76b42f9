using FiveDays.Engine.Content;

namespace FiveDays.Assets.Pipeline;

/// <summary>Files of the pack by their game paths, checked by the engine's own rule for them.</summary>
public static class PackPath
{
    /// <summary>The file of <paramref name="path"/> under <paramref name="folder"/>, after checking the path.</summary>
    public static string Resolve(string folder, string path)
    {
        if (AssetPath.Problem(path) is { } problem)
        {
            throw new AssetPackException($"the pack path '{path}' is refused: {problem}");
        }
        return Path.Join(folder, path.Replace('/', Path.DirectorySeparatorChar));
    }
}
