using System.Runtime;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Core;

/// <summary>
/// Named scene builders. <see cref="Load"/> takes effect at the end of the current frame (at once
/// when called between frames): every object not kept across scenes is destroyed, then the new
/// scene's builder makes its objects, and the garbage the old one left is collected. A builder is
/// handed the host it builds in. With a window, the new scene's first frames fade in from the last
/// picture of the one left (<see cref="SceneCrossFade"/>).
/// </summary>
public sealed class Scenes
{
    private readonly EngineHost host;
    private readonly Dictionary<string, Action<EngineHost>> builders = new(StringComparer.Ordinal);
    private SceneCrossFade? crossFade;
    private bool loading;

    internal Scenes(EngineHost host)
    {
        this.host = host;
    }

    /// <summary>The scene shown now; empty before the first load.</summary>
    public string CurrentName { get; private set; } = "";

    /// <summary>The scene that will be built at the end of this frame, or null.</summary>
    public string? PendingName { get; private set; }

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>How many scenes have been built so far.</summary>
    internal int LoadsApplied { get; private set; }

    public void Register(string name, Action<EngineHost> build)
    {
        if (!builders.TryAdd(name, build))
        {
            throw new ArgumentException($"a scene named '{name}' is already registered", nameof(name));
        }
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            var known = builders.Count == 0 ? "none" : string.Join(", ", builders.Keys.Order(StringComparer.Ordinal));
            throw new ArgumentException($"unknown scene '{name}' (registered: {known})", nameof(name));
        }
        PendingName = name;
        if (!host.InFrame && !loading)
        {
            ApplyPendingLoad();
        }
    }

    /// <summary>Keeps a root object and its subtree alive through later scene loads.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        if (obj.Parent is not null)
        {
            throw new InvalidOperationException($"only root objects can be kept across scenes; '{obj.Name}' is under '{obj.Parent.Name}'");
        }
        obj.KeptAcrossScenes = true;
    }

    internal void ApplyPendingLoad()
    {
        // A load asked for while one is being applied (from a builder or an OnDestroy) follows it.
        if (loading)
        {
            return;
        }
        loading = true;
        try
        {
            while (PendingName is { } name)
            {
                PendingName = null;
                Replace(name);
            }
        }
        finally
        {
            loading = false;
        }
    }

    private void Replace(string name)
    {
        var world = host.World;
        // Every change after the first fades from the picture of the scene left; with pixels to copy only.
        if (CurrentName.Length > 0 && host.Backend.DrawsPixels)
        {
            crossFade ??= SceneCrossFade.Create(host);
            crossFade.Capture();
        }
        // Destroys asked for this frame happen first, so their OnDestroy sees the old scene.
        world.ApplyDestroys();
        // OnDestroy hooks may make new roots; they belong to the old scene too.
        while (world.Roots.Find(static root => !root.KeptAcrossScenes) is { } root)
        {
            world.DestroyNow(root);
        }
        world.ApplyDestroys();
        host.Routines.Compact();
        CurrentName = name;
        LoadsApplied++;
        host.Time.MarkSceneLoaded();
        try
        {
            builders[name](host);
        }
        catch (Exception error)
        {
            host.ReportError($"building scene '{name}'", error);
        }
        // The old scene and what it read are garbage now: one full, compacting collection here (a few
        // milliseconds for a game's heap) keeps the heap from growing with each scene.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
    }
}
