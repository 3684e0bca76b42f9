using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Core;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a place in the tree, a transform and
/// components. An object belongs to its parent's host; a root made without a host belongs to the
/// host running on the thread that makes it.
/// </summary>
public sealed partial class SceneObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Creates an object; under a widget parent it gets a <see cref="RectTransform"/>.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(parent?.Host ?? EngineHost.Current, name, parent, parent?.Transform is RectTransform)
    {
    }

    /// <summary>Creates a root object of <paramref name="host"/>, whichever host runs on this thread.</summary>
    public SceneObject(EngineHost host, string name)
        : this(host, name, null, isUi: false)
    {
    }

    private SceneObject(EngineHost host, string name, SceneObject? parent, bool isUi)
    {
        Host = host;
        Name = name;
        Transform = isUi ? new RectTransform(this) : new Transform(this);
        if (parent is null)
        {
            ActiveInHierarchy = true;
            Host.World.AddRoot(this);
        }
        else
        {
            parent.EnsureAlive();
            Parent = parent;
            parent.children.Add(this);
            ActiveInHierarchy = parent.ActiveInHierarchy;
        }
        CreationIndex = Host.World.NextCreationIndex();
    }

    /// <summary>Creates an object with a <see cref="RectTransform"/>, for canvases and widgets.</summary>
    public static SceneObject CreateUi(string name, SceneObject? parent = null) => new(parent?.Host ?? EngineHost.Current, name, parent, isUi: true);

    /// <summary>Creates a root object of <paramref name="host"/> with a <see cref="RectTransform"/>, for canvases.</summary>
    public static SceneObject CreateUi(EngineHost host, string name) => new(host, name, null, isUi: true);

    public EngineHost Host { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = DefaultTag;

    public Transform Transform { get; }

    /// <summary>The transform as a widget rectangle; fails for objects made without one.</summary>
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"'{Name}' has no RectTransform: create it with SceneObject.CreateUi or under a widget");

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    /// <summary>The object's own flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every parent are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool DestroyQueued { get; set; }

    internal bool KeptAcrossScenes { get; set; }

    /// <summary>Grows with every object made; orders objects that otherwise tie.</summary>
    internal long CreationIndex { get; }

    public SceneObject Root
    {
        get
        {
            var node = this;
            while (node.Parent is { } parent)
            {
                node = parent;
            }
            return node;
        }
    }

    public void SetActive(bool value)
    {
        EnsureAlive();
        if (activeSelf == value)
        {
            return;
        }
        activeSelf = value;
        UpdateActiveInHierarchy(Parent?.ActiveInHierarchy ?? true);
    }

    /// <summary>Moves the object under another parent (or to the root), keeping its place in the world if asked.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        EnsureAlive();
        if (parent == Parent)
        {
            return;
        }
        for (var node = parent; node is not null; node = node.Parent)
        {
            if (node == this)
            {
                throw new InvalidOperationException($"cannot put '{Name}' under its own descendant '{parent!.Name}'");
            }
        }
        parent?.EnsureAlive();
        var world = Transform.Position;
        if (Parent is { } old)
        {
            old.children.Remove(this);
        }
        else
        {
            Host.World.RemoveRoot(this);
        }
        Parent = parent;
        if (parent is null)
        {
            Host.World.AddRoot(this);
        }
        else
        {
            parent.children.Add(this);
        }
        Transform.MarkWorldDirty();
        if (keepWorldPosition)
        {
            Transform.Position = world;
        }
        UpdateActiveInHierarchy(parent?.ActiveInHierarchy ?? true);
    }

    /// <summary>The direct child of that name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>Destroys this object and its subtree at the end of the frame.</summary>
    public void Destroy() => Host.World.QueueDestroy(this);

    public override string ToString() => Name;

    internal void EnsureAlive()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' has been destroyed");
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
    }

    internal void DetachForDestroy()
    {
        if (Parent is { } parent)
        {
            parent.children.Remove(this);
        }
        else
        {
            Host.World.RemoveRoot(this);
        }
    }

    private void UpdateActiveInHierarchy(bool parentActive)
    {
        var now = parentActive && activeSelf;
        if (now == ActiveInHierarchy || IsDestroyed)
        {
            return;
        }
        ActiveInHierarchy = now;
        var lifecycle = Host.Lifecycle;
        // Hooks may add or remove components and children; walk copies so none is skipped.
        using (var snapshot = PooledList<Component>.CopyOf(components))
        {
            foreach (var component in snapshot.Items)
            {
                if (ActiveInHierarchy != now)
                {
                    return;
                }
                if (now)
                {
                    lifecycle.OnObjectActivated(component);
                }
                else
                {
                    lifecycle.OnObjectDeactivated(component);
                }
            }
        }
        using var childSnapshot = PooledList<SceneObject>.CopyOf(children);
        foreach (var child in childSnapshot.Items)
        {
            if (ActiveInHierarchy != now)
            {
                return;
            }
            if (child.Parent == this)
            {
                child.UpdateActiveInHierarchy(now);
            }
        }
    }
}
