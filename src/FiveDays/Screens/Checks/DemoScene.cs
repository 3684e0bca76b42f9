/*
 * Builds one canvas, from top to bottom: two texts, a row of four picture tiles, a half-way fade
 * over a line of text, and a press counter with its button. The pictures and the click come from
 * DemoArt, while Tile, Widget, Configure and Label take care of placing and styling. Siblings
 * added later lie over earlier ones, so the background comes first and the fade follows the text
 * it covers. At the end the button is wired to a ClickCounter, which owns the stored count.
 */
using System.Numerics;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Scenes;

/// <summary>
/// A small scene that shows what the engine draws: Japanese text with colour and wrapping, a tinted
/// sprite, a partly filled image, a masked sprite, a half-transparent group, a half-way fade, and a
/// button that plays a click and counts its presses into the saved data.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    public const string Story = "親の都合で<color=#E8738C>転校</color>してしまうことになり\nもう会えないとさえ思っていた<color=#E8738C>彼女</color>…";

    private static readonly Color Ink = new(0.25f, 0.2f, 0.22f);

    public static void Build(EngineHost host)
    {
        var canvasObject = SceneObject.CreateUi(host, "DemoCanvas");
        // On the camera, like every scene canvas, so windows on the foreground layer draw over it.
        canvasObject.AddComponent<Canvas>().Camera = host.MainCamera;
        var background = Widget<Image>(canvasObject, "DemoBackground", Vector2.Zero, Vector2.Zero);
        background.RectTransform.Stretch();
        background.Color = new Color(0.98f, 0.94f, 0.88f);

        var title = Label(canvasObject, "DemoTitle", "五日後、校門前で。", 88, new Vector2(0f, 800f), new Vector2(1000f, 140f));
        title.Style = FontStyle.Bold;
        var story = Label(canvasObject, "DemoStory", Story, 52, new Vector2(0f, 520f), new Vector2(960f, 300f));
        // Label centres its text, so the story's alignment is replaced here to show wrapped lines
        // starting at the upper left.
        story.Alignment = TextAnchor.UpperLeft;

        var blossom = Sprite.FromTexture(DemoArt.Blossom());
        var sunset = Sprite.FromTexture(DemoArt.Sunset());
        // The four tiles stand 260 apart and are 240 wide, which leaves a gap of 20 between
        // neighbours.
        Tile(canvasObject, "DemoTinted", -390f, "色付け", tile => Widget<Image>(tile, "Sprite", Vector2.Zero, new Vector2(200f, 200f)).Configure(blossom, new Color(0.55f, 0.75f, 1f)));
        Tile(canvasObject, "DemoFilled", -130f, "塗り", tile =>
        {
            var filled = Widget<Image>(tile, "Sprite", Vector2.Zero, new Vector2(200f, 200f)).Configure(sunset, Color.White);
            filled.Type = ImageType.Filled;
            filled.FillMethod = FillMethod.Radial360;
            // Seven tenths of a full turn, so a 252-degree sector of the picture is drawn.
            filled.FillAmount = 0.7f;
        });
        Tile(canvasObject, "DemoMasked", 130f, "マスク", tile =>
        {
            var shape = Widget<Image>(tile, "MaskShape", Vector2.Zero, new Vector2(200f, 200f)).Configure(blossom, Color.White);
            var mask = shape.Object.AddComponent<Mask>();
            mask.Shape = MaskShape.Sprite;
            mask.ShowMaskGraphic = false;
            // The sunset has to be a child of the mask's object to be cut to the blossom's shape;
            // the blossom itself is hidden by ShowMaskGraphic.
            Widget<Image>(shape.Object, "Sprite", Vector2.Zero, new Vector2(200f, 200f)).Configure(sunset, Color.White);
        });
        Tile(canvasObject, "DemoHalfAlpha", 390f, "半透明", tile =>
        {
            var group = SceneObject.CreateUi("Group", tile);
            // The alpha sits on the parent, so the sprite below keeps plain white and is still
            // drawn at half strength.
            group.AddComponent<AlphaGroup>().Alpha = 0.5f;
            Widget<Image>(group, "Sprite", Vector2.Zero, new Vector2(200f, 200f)).Configure(blossom, Color.White);
        });

        var behind = Label(canvasObject, "DemoFadeBehind", "フェードの向こう側", 64, new Vector2(0f, -250f), new Vector2(900f, 220f));
        behind.Color = new Color(0.91f, 0.45f, 0.55f);
        var fade = Widget<Image>(canvasObject, "DemoFade", new Vector2(0f, -250f), new Vector2(900f, 220f));
        fade.HitTarget = false;
        fade.Material = new Material("UI/Fade");
        // Holds the fade at its midpoint; the grey levels of the mask decide which parts are
        // covered first.
        fade.Material.SetFloat("_Range", 0.5f);
        fade.Material.SetTexture("_MaskTex", DemoArt.WipeMask());
        fade.Material.SetColor("_Color", new Color(0.16f, 0.18f, 0.32f));

        // Starts empty because ClickCounter writes the stored count into it.
        var count = Label(canvasObject, "DemoCount", "", 56, new Vector2(0f, -470f), new Vector2(900f, 100f));
        var (press, _) = SceneKit.ButtonWithLabel(host, canvasObject, "DemoButton", new Vector2(0f, -640f), new Vector2(560f, 160f), null, new Color(0.91f, 0.45f, 0.55f), "押してみる", 56);

        var sound = canvasObject.AddComponent<AudioSource>();
        sound.Clip = AudioClip.FromWav("demo/click", DemoArt.ClickWav());
        var counter = canvasObject.AddComponent<ClickCounter>();
        // Show skips a missing label, so this must be set before the counter's Start runs, or the
        // count stays blank until the first press.
        counter.Label = count;
        counter.Sound = sound;
        press.OnClick.AddPersistentListener(counter.Count);
    }

    /// <summary>
    /// Creates a 240 by 300 tile, lets fill add the picture, then adds the caption. A 200-high
    /// picture ends at -100 and the caption begins at -105, so they do not overlap.
    /// </summary>
    private static void Tile(SceneObject parent, string name, float x, string caption, Action<SceneObject> fill)
    {
        var tile = SceneObject.CreateUi(name, parent);
        tile.RectTransform.SizeDelta = new Vector2(240f, 300f);
        tile.RectTransform.AnchoredPosition = new Vector2(x, 120f);
        fill(tile);
        Label(tile, "Caption", caption, 36, new Vector2(0f, -130f), new Vector2(240f, 50f));
    }

    private static T Widget<T>(SceneObject parent, string name, Vector2 position, Vector2 size)
        where T : Widget, new() => SceneKit.Node(parent, name, position, size).AddComponent<T>();

    /// <summary>
    /// Returns the same image, so a caller can go on setting it, as the filled and masked tiles do.
    /// </summary>
    private static Image Configure(this Image image, Sprite sprite, Color color)
    {
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Sets Ink on each text; a caller wanting another colour assigns it afterwards.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string content, int size, Vector2 position, Vector2 box)
    {
        var text = SceneKit.Label(SceneKit.Node(parent, name, position, box), content, size, TextAnchor.MiddleCenter);
        text.Color = Ink;
        return text;
    }
}
