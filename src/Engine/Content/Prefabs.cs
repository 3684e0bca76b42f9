using FiveDays.Engine.Core;

namespace FiveDays.Engine.Content;

/// <summary>
/// Layouts built in code, registered under a resource path, copied into the scene on demand. A
/// builder is handed the host the copy is made in.
/// </summary>
public sealed class Prefabs
{
    private readonly EngineHost host;
    private readonly Dictionary<string, Func<EngineHost, SceneObject?, SceneObject>> builders = new(StringComparer.Ordinal);

    internal Prefabs(EngineHost host)
    {
        this.host = host;
    }

    /// <summary>Registers a builder that makes the layout's root under the given parent (or at the host's root).</summary>
    public void Register(string path, Func<EngineHost, SceneObject?, SceneObject> build)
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
        return build(host, parent);
    }
}
