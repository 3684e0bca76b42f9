/*
 * Builds the benchmark picture from engine widgets, using the positions, colours and art that
 * BareWindowProgram draws by hand. Build creates the objects in the same order as that program's
 * draw calls, through small helpers that all end in Widget. Nothing is returned and no host is
 * passed in, so an EngineHost must exist before the call, as EngineWindowProgram arranges. A
 * change to the content or order here needs the same change there, or the two programs no longer
 * show comparable work.
 */
using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using static FiveDays.Bench.WindowContent;

namespace FiveDays.Bench;

/// <summary>The window content as engine objects; see <see cref="WindowContent"/>.</summary>
internal static class EngineWindowScene
{
    public static void Build(bool moving)
    {
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        // Centre and size are zero because Stretch on the next line takes over the layout.
        var background = Widget<Image>(canvas, Vector2.Zero, Vector2.Zero);
        background.RectTransform.Stretch();
        background.Color = Colour(Background);
        Label(canvas, TitleLabel);
        Label(canvas, Story);

        var blossom = Picture("blossom", WindowArt.Blossom());
        var sunset = Picture("sunset", WindowArt.Sunset());
        var tinted = Tile(canvas, 0, blossom, Colour(Tint));
        // Without the Spin component nothing added here moves, which gives the still variant of
        // the scene.
        if (moving)
        {
            tinted.Object.AddComponent<Spin>();
        }
        Label(canvas, Captions[0]);
        var filled = Tile(canvas, 1, sunset, Color.White);
        filled.Type = ImageType.Filled;
        filled.FillMethod = FillMethod.Radial360;
        filled.FillAmount = FillAmount;
        Label(canvas, Captions[1]);
        // The blossom only supplies the mask's shape and is itself hidden; the sunset below it is
        // the visible part. It is centred on zero because its position is relative to the tile.
        var shape = Tile(canvas, 2, blossom, Color.White);
        var mask = shape.Object.AddComponent<Mask>();
        mask.Shape = MaskShape.Sprite;
        mask.ShowMaskGraphic = false;
        Widget<Image>(shape.Object, Vector2.Zero, SpriteSize).Sprite = sunset;
        Label(canvas, Captions[2]);
        // Only the tile goes into the group. Its caption hangs on the canvas, so the group's alpha
        // does not dim it.
        var group = SceneObject.CreateUi("Group", canvas);
        group.AddComponent<AlphaGroup>().Alpha = GroupAlpha;
        Tile(group, 3, blossom, Color.White);
        Label(canvas, Captions[3]);

        Label(canvas, FadeBehind);
        var fade = Widget<Image>(canvas, FadeCentre, FadeBox);
        // The cover lies over other content and is only a picture, so it is kept out of hit
        // testing.
        fade.HitTarget = false;
        fade.Material = new Material("UI/Fade");
        fade.Material.SetFloat("_Range", FadeRange);
        // The material takes the wipe's texture directly, so the sprite around it is not used.
        fade.Material.SetTexture("_MaskTex", Picture("wipe", WindowArt.Wipe()).Texture);
        fade.Material.SetColor("_Color", Colour(Cover));

        Label(canvas, Count);
        var button = Widget<Image>(canvas, ButtonCentre, ButtonBox);
        button.Color = Colour(Pink);
        button.Object.AddComponent<Button>();
        // As a child of the button, the caption is laid out against the button and not the canvas.
        Label(button.Object, ButtonCaption).RectTransform.Stretch();
    }

    /// <summary>
    /// Returns the image so that Build can add a spin, a fill or a mask to it.
    /// </summary>
    private static Image Tile(SceneObject parent, int tile, Sprite sprite, Color color)
    {
        var image = Widget<Image>(parent, TileCentre(tile), SpriteSize);
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// The raw pixels are encoded as PNG first because the texture is made through FromPng, whereas
    /// the bare program uploads them directly.
    /// </summary>
    private static Sprite Picture(string name, byte[] pixels) =>
        Sprite.FromTexture(Texture.FromPng($"bench/{name}", PngWriter.Encode(pixels, WindowArt.Size, WindowArt.Size)));

    /// <summary>
    /// Colours inside a label travel in its markup; label.Rgb is the base colour. Hit testing is
    /// off so that a caption does not take a tap meant for the button beneath it.
    /// </summary>
    private static Text Label(SceneObject parent, WindowLabel label)
    {
        var text = Widget<Text>(parent, label.Centre, label.Box);
        text.Content = label.Markup;
        text.FontSize = label.Size;
        text.Style = label.Bold ? FontStyle.Bold : FontStyle.Normal;
        text.Alignment = label.TopLeft ? TextAnchor.UpperLeft : TextAnchor.MiddleCenter;
        text.Color = Colour(label.Rgb);
        text.HitTarget = false;
        return text;
    }

    /// <summary>
    /// Objects are named after their widget type, so names repeat and do not identify one.
    /// </summary>
    private static T Widget<T>(SceneObject parent, Vector2 centre, Vector2 size)
        where T : Widget, new()
    {
        var obj = SceneObject.CreateUi(typeof(T).Name, parent);
        obj.RectTransform.SizeDelta = size;
        obj.RectTransform.AnchoredPosition = centre;
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// Splits 0xRRGGBB into bytes: 0xFF8000 gives 255, 128, 0.
    /// </summary>
    private static Color Colour(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
