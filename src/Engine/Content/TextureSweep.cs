using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Content;

/// <summary>
/// Releases the uploads of the pack's pictures that no live object holds, whether active or not:
/// after each scene change, and after a frame that opened a new picture (a question's background
/// replacing the last one). Steady frames do nothing here.
/// </summary>
internal sealed class TextureSweep(Resources resources)
{
    private readonly HashSet<Texture> held = new(ReferenceEqualityComparer.Instance);
    private int scenesSeen;
    private int picturesSeen;

    /// <summary>How many uploads the last sweep released.</summary>
    public int LastReleased { get; private set; }

    public void RunIfDue(int scenesLoaded, IReadOnlyList<SceneObject> roots)
    {
        var opened = resources.PicturesOpened;
        if (scenesLoaded == scenesSeen && opened == picturesSeen)
        {
            return;
        }
        scenesSeen = scenesLoaded;
        picturesSeen = opened;
        held.Clear();
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }
        LastReleased = resources.ReleaseUnheld(held);
        held.Clear();
    }

    private void Collect(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITextureHolder holder && !components[i].IsDestroyed)
            {
                holder.CollectTextures(held);
            }
        }
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }
}
