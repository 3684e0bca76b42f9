using FiveDays.Engine.Core;

namespace FiveDays.Engine.Content;

/// <summary>Layouts built in code, registered under a resource path, copied into the scene on demand.</summary>
public sealed class Prefabs
{
    private readonly Dictionary<string, Func<SceneObject?, SceneObject>> builders = new(StringComparer.Ordinal);

    /// <summary>Registers a builder that makes the layout's root under the given parent (or at the root).</summary>
    public void Register(string path, Func<SceneObject?, SceneObject> build)
    {
        if (!builders.TryAdd(path, build))
        {
            throw new ArgumentException($"a layout is already registered under '{path}'", nameof(path));
        }
    }

    public bool IsRegistered(string path) => builders.ContainsKey(path);

    public SceneObject Instantiate(string path, SceneObject? parent = null)
    {
        if (!builders.TryGetValue(path, out var build))
        {
            var known = builders.Count == 0 ? "none" : string.Join(", ", builders.Keys.Order(StringComparer.Ordinal));
            throw new ArgumentException($"no layout is registered under '{path}' (registered: {known})", nameof(path));
        }
        return build(parent);
    }
}
