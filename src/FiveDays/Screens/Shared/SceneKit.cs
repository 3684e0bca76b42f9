using System.Numerics;
using FiveDays.Engine.Animation;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Content;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Scenes;

/// <summary>
/// The small pieces every scene built in code is made of: canvases, placed and stretched nodes,
/// plain panels, pictures and sheet sprites of the pack, texts, labelled buttons and sounds.
/// What the pack lacks is logged by path and leaves the widget empty, never a crash.
/// </summary>
internal static class SceneKit
{
    /// <summary>The dark plum of the game's texts.</summary>
    public static readonly Color Ink = new(0.27f, 0.2f, 0.24f);

    /// <summary>A root canvas on the main camera, drawn after the canvases of lower order.</summary>
    public static SceneObject RootCanvas(EngineHost host, string name, int order)
    {
        var obj = SceneObject.CreateUi(host, name);
        obj.AddComponent<Canvas>(canvas =>
        {
            canvas.Camera = host.MainCamera;
            canvas.SortingOrder = order;
        });
        return obj;
    }

    /// <summary>A node of the given size, centred on its parent's centre plus <paramref name="position"/>.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.SizeDelta = size;
        obj.RectTransform.AnchoredPosition = position;
        return obj;
    }

    /// <summary>A node that covers its parent.</summary>
    public static SceneObject Full(SceneObject parent, string name)
    {
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.Stretch();
        return obj;
    }

    /// <summary>A plain coloured plate that lets pointers through.</summary>
    public static Image Panel(SceneObject obj, Color color)
    {
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.HitTarget = false;
        return image;
    }

    /// <summary>A picture of the pack; missing, the image stays empty and the path is logged.</summary>
    public static Image Picture(EngineHost host, SceneObject obj, string path)
    {
        var image = obj.AddComponent<Image>();
        image.HitTarget = false;
        image.Sprite = Texture(host, path) is { } texture ? Sprite.FromTexture(texture) : null;
        return image;
    }

    /// <summary>A picture of the pack, or without it a plain plate of <paramref name="fallback"/>; it takes pointers.</summary>
    public static Image PictureOr(EngineHost host, SceneObject obj, string path, Color fallback)
    {
        var image = obj.AddComponent<Image>();
        if (host.Resources.TryLoadTexture(path) is { } texture)
        {
            image.Sprite = Sprite.FromTexture(texture);
        }
        else
        {
            image.Color = fallback;
        }
        return image;
    }

    public static Texture? Texture(EngineHost host, string path)
    {
        var texture = host.Resources.TryLoadTexture(path);
        if (texture is null)
        {
            host.Log.Error($"the picture '{path}' is missing from the asset pack");
        }
        return texture;
    }

    /// <summary>The sprite of that exact name on a sheet of the pack; a missing sheet is logged, a missing name gives null.</summary>
    public static Sprite? SheetSprite(EngineHost host, string sheetPath, string spriteName)
    {
        var sheet = host.Resources.TryLoadSprites(sheetPath);
        if (sheet is null)
        {
            host.Log.Error($"the sprite sheet '{sheetPath}' is missing from the asset pack");
        }
        return sheet?.Find(spriteName);
    }

    /// <summary>A text in the game's ink that lets pointers through.</summary>
    public static Text Label(SceneObject obj, string content, int size, TextAnchor alignment)
    {
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = alignment;
        text.Color = Ink;
        text.HitTarget = false;
        return text;
    }

    /// <summary>
    /// A button drawn as a picture of the pack (a plate of <paramref name="plate"/> without one, or when the
    /// pack lacks it) with a white label across it, named after the button plus "Label".
    /// </summary>
    public static (Button Button, Text Label) ButtonWithLabel(EngineHost host, SceneObject parent, string name, Vector2 position, Vector2 size, string? picturePath, Color plate, string label, int fontSize)
    {
        var obj = Node(parent, name, position, size);
        if (picturePath is null)
        {
            obj.AddComponent<Image>().Color = plate;
        }
        else
        {
            PictureOr(host, obj, picturePath, plate);
        }
        var button = obj.AddComponent<Button>();
        var text = Label(Full(obj, name + "Label"), label, fontSize, TextAnchor.MiddleCenter);
        text.Color = Color.White;
        return (button, text);
    }

    /// <summary>A button drawn by one finished picture of the pack, label and all; without it, a plate of <paramref name="fallback"/>.</summary>
    public static Button PictureButton(EngineHost host, SceneObject parent, string name, Vector2 position, Vector2 size, string picturePath, Color fallback)
    {
        var obj = Node(parent, name, position, size);
        PictureOr(host, obj, picturePath, fallback);
        return obj.AddComponent<Button>();
    }

    /// <summary>A missing sound is a packaging fault: it is logged and the scene stays silent.</summary>
    public static AudioClip? Sound(EngineHost host, string path)
    {
        try
        {
            return host.Resources.LoadAudioClip(path);
        }
        catch (ResourceNotFoundException)
        {
            host.Log.Error($"the sound '{path}' is missing from the asset pack");
            return null;
        }
    }

    /// <summary>An animator with one state, the clip.</summary>
    public static Animator Animate(SceneObject obj, AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.BaseLayer.AddState(clip.Name, clip);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
