/*
 * Creates the UI nodes, pictures, sheet sprites and texts for this scene. Node and Full make the
 * bare objects, and Picture and Label add a component that lets pointers through. These private
 * members take precedence over the SceneKit members of the same names, even where a file of the
 * class imports SceneKit statically, so a change made there does not reach this scene.
 */
using System.Numerics;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Scenes;

internal static partial class QuestionScene
{
    private static readonly Color Ink = new(0.27f, 0.2f, 0.24f);

    private static SceneObject Node(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.SizeDelta = size;
        obj.RectTransform.AnchoredPosition = position;
        return obj;
    }

    private static SceneObject Full(SceneObject parent, string name)
    {
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.Stretch();
        return obj;
    }

    /// <summary>A picture of the pack; missing, the image stays empty and the path is logged.</summary>
    private static Image Picture(EngineHost host, SceneObject obj, string path)
    {
        var image = obj.AddComponent<Image>();
        image.HitTarget = false;
        // The sprite is left null when the texture is missing, which lets Backdrop test it and
        // choose a plain dusk colour instead of white.
        image.Sprite = Texture(host, path) is { } texture ? Sprite.FromTexture(texture) : null;
        return image;
    }

    private static Texture? Texture(EngineHost host, string path)
    {
        var texture = host.Resources.TryLoadTexture(path);
        if (texture is null)
        {
            host.Log.Error($"the picture '{path}' is missing from the asset pack");
        }
        return texture;
    }

    private static Sprite? SheetSprite(EngineHost host, string sheetPath, string spriteName)
    {
        var sheet = host.Resources.TryLoadSprites(sheetPath);
        if (sheet is null)
        {
            host.Log.Error($"the sprite sheet '{sheetPath}' is missing from the asset pack");
        }
        // A missing sheet is logged above and gives null; a name not found on a loaded sheet is
        // not logged here.
        return sheet?.Find(spriteName);
    }

    private static Text Label(SceneObject obj, string content, int size, TextAnchor alignment)
    {
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = alignment;
        text.Color = Ink;
        text.HitTarget = false;
        return text;
    }
}
