namespace FiveDays.Engine.Content;

/// <summary>No file for a game path under the asset root.</summary>
public sealed class ResourceNotFoundException : FileNotFoundException
{
    /// <param name="candidates">The full file paths tried, in order; the first becomes <see cref="FileNotFoundException.FileName"/>.</param>
    public ResourceNotFoundException(string path, string root, IReadOnlyList<string> candidates)
        : base(
            $"resource '{path}' not found under '{root}' (looked for {string.Join(", ", candidates.Select(Path.GetFileName))})",
            candidates.FirstOrDefault())
    {
        ResourcePath = path;
        Root = root;
    }

    public string ResourcePath { get; }

    public string Root { get; }
}
