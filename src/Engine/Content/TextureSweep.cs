using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Content;

/// <summary>
/// Releases the uploads of the pack's pictures that no live object holds, whether active or not:
/// after each scene change, and after a frame that asked for a picture (a question's background
/// replacing the last one, the gallery showing another heroine). Steady frames do nothing here.
/// </summary>
internal sealed class TextureSweep(Resources resources)
{
    private readonly HashSet<Texture> held = new(ReferenceEqualityComparer.Instance);
    private int scenesSeen;
    private int picturesSeen;

    public void RunIfDue(int scenesLoaded, IReadOnlyList<SceneObject> roots)
    {
        var asked = resources.PicturesAsked;
        if (scenesLoaded == scenesSeen && asked == picturesSeen)
        {
            return;
        }
        scenesSeen = scenesLoaded;
        picturesSeen = asked;
        held.Clear();
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }
        resources.ReleaseUnheld(held);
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
