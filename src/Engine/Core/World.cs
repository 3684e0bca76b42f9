/*
 * Keeps a host's root objects, searches the tree below them, and carries out destruction in two
 * stages. The QueueDestroy overloads only flag and list their target; ApplyDestroys later drains
 * both lists, and DestroyNow takes one object down at once. Scenes uses both when replacing a
 * scene. Hooks run during destruction may queue more or grow the tree, so the loops here are
 * written to tolerate lists that change beneath them.
 */
namespace FiveDays.Engine.Core;

/// <summary>The root objects of the running game, searches over them, and deferred destruction.</summary>
internal sealed class World(EngineHost host)
{
    private readonly List<SceneObject> roots = new();
    private readonly List<SceneObject> objectsToDestroy = new();
    private readonly List<Component> componentsToDestroy = new();
    private long creationCounter;

    public List<SceneObject> Roots => roots;

    /// <summary>
    /// Increments before returning, so the first object made gets 1 and later ones get larger
    /// numbers.
    /// </summary>
    public long NextCreationIndex() => ++creationCounter;

    public void AddRoot(SceneObject obj) => roots.Add(obj);

    public void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    public void QueueDestroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyQueued)
        {
            return;
        }
        // The flag keeps a second request from listing the same object twice.
        obj.DestroyQueued = true;
        objectsToDestroy.Add(obj);
    }

    public void QueueDestroy(Component component)
    {
        if (component.IsDestroyed || component.DestroyQueued)
        {
            return;
        }
        component.DestroyQueued = true;
        componentsToDestroy.Add(component);
    }

    /// <summary>Carries out every destroy asked for, including those asked for by OnDestroy hooks.</summary>
    public void ApplyDestroys()
    {
        // Destroying an object can queue a component after that list was cleared, so passes repeat
        // until both lists are empty.
        while (componentsToDestroy.Count > 0 || objectsToDestroy.Count > 0)
        {
            // Count is read again on each step, so entries appended by a hook are handled before
            // the Clear below.
            for (var i = 0; i < componentsToDestroy.Count; i++)
            {
                var component = componentsToDestroy[i];
                host.Lifecycle.Destroy(component);
                component.Object.ComponentList.Remove(component);
            }
            componentsToDestroy.Clear();
            for (var i = 0; i < objectsToDestroy.Count; i++)
            {
                DestroyNow(objectsToDestroy[i]);
            }
            objectsToDestroy.Clear();
        }
        host.Lifecycle.Compact();
    }

    /// <summary>Destroys an object and its subtree at once: hooks, then it leaves the tree.</summary>
    public void DestroyNow(SceneObject obj)
    {
        // A queued child may already have gone with its queued parent, in which case nothing is
        // left to do.
        if (obj.IsDestroyed)
        {
            return;
        }
        obj.DetachForDestroy();
        DestroySubtree(obj);
    }

    public SceneObject? Find(string name)
    {
        foreach (var root in roots)
        {
            if (FindIn(root, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public void CollectWithTag(string tag, List<SceneObject> found)
    {
        foreach (var root in roots)
        {
            CollectIn(root, tag, found);
        }
    }

    private void DestroySubtree(SceneObject obj)
    {
        // Hooks may add components or children to the dying object; those go too.
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            host.Lifecycle.Destroy(components[i]);
        }
        // The copy keeps the walk valid when a hook changes the child list.
        using (var children = PooledList<SceneObject>.CopyOf(obj.ChildList))
        {
            foreach (var child in children.Items)
            {
                DestroySubtree(child);
            }
        }
        // Picks up children added after the copy was taken; those already handled are still listed
        // but marked destroyed.
        for (var i = 0; i < obj.ChildList.Count; i++)
        {
            if (!obj.ChildList[i].IsDestroyed)
            {
                DestroySubtree(obj.ChildList[i]);
            }
        }
        // Marked last, because EnsureAlive would otherwise reject children that hooks attach to
        // the dying object.
        obj.MarkDestroyed();
    }

    private static SceneObject? FindIn(SceneObject node, string name)
    {
        // An inactive node hides its whole subtree, and a node is tested before its children.
        if (!node.ActiveInHierarchy)
        {
            return null;
        }
        if (node.Name == name)
        {
            return node;
        }
        foreach (var child in node.ChildList)
        {
            if (FindIn(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectIn(SceneObject node, string tag, List<SceneObject> found)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        if (node.Tag == tag)
        {
            found.Add(node);
        }
        foreach (var child in node.ChildList)
        {
            CollectIn(child, tag, found);
        }
    }
}
