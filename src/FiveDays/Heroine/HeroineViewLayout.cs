using System.Drawing;
using System.Numerics;
using FiveDays.Assets;
using FiveDays.Assets.Heroine;
using FiveDays.Assets.Screens;
using FiveDays.Engine.Ui;
using FiveDays.Scenes;
using Color = FiveDays.Engine.Graphics.Color;

namespace FiveDays.Heroine;

/// <summary>
/// Where the heroine view sits on both heroine screens (reference pixels, centre origin, y up): her
/// figure large in the middle, her comment above her head, the ribbon with her name across her
/// waist and the profile card below, all clear of the bottom banner.
/// </summary>
internal static class HeroineViewLayout
{
    public const float FigureScale = 0.78f;
    public static readonly Vector2 FigurePosition = new(0f, 250f);

    /// <summary>Where a profile value starts on the card, right of its printed label, and how wide it may run.</summary>
    private const float ValueLeft = 360f;
    private const float ValueWidth = 580f;
    private static readonly Color ValueInk = Color.FromHex("#5A3848");

    public static readonly Vector2 CardPosition = new(0f, -470f);
    public const float CardScale = 0.74f;

    /// <summary>The view's widgets under <paramref name="parent"/>, put on the screen's fields; returns the card and the ribbon.</summary>
    public static (SceneObject Card, SceneObject Ribbon) Build(EngineHost host, SceneObject parent, HeroineScreen screen)
    {
        var comment = Scaled(SceneKit.Node(parent, "imageResultText", new Vector2(110f, 862f), new Vector2(900f, 260f)), 0.62f);
        var figure = Scaled(SceneKit.Node(parent, "HeroineFigure", FigurePosition, new Vector2(HeroineCanvas.Width, HeroineCanvas.Height)), FigureScale);
        // The stacking order: back hair, body, clothes, eyes, brows, mouth, front hair, accessory.
        screen.imageChara1 = Layer(SceneKit.Full(figure, "imageChara1"));
        screen.imageChara2 = Layer(SceneKit.Full(figure, "imageChara2"));
        screen.imageChara3 = Layer(SceneKit.Full(figure, "imageChara3"));
        screen.imageChara4 = Layer(Face(figure, "imageChara4", HeroineCanvas.Eyes));
        screen.imageChara5 = Layer(Face(figure, "imageChara5", HeroineCanvas.Brows));
        screen.imageChara6 = Layer(Face(figure, "imageChara6", HeroineCanvas.Mouth));
        screen.imageChara7 = Layer(SceneKit.Full(figure, "imageChara7"));
        screen.imageChara8 = Layer(SceneKit.Full(figure, "imageChara8"));

        var card = Scaled(SceneKit.Node(parent, "imageTextWindow", CardPosition, new Vector2(HeroineWindows.ProfileWidth, HeroineWindows.ProfileHeight)), CardScale);
        SceneKit.Picture(host, card, AssetPaths.ProfileCard);
        var profiles = new Text[6];
        for (var row = 0; row < profiles.Length; row++)
        {
            var y = HeroineWindows.ProfileHeight / 2f - HeroineWindows.RowY(row);
            var x = ValueLeft + ValueWidth / 2f - HeroineWindows.ProfileWidth / 2f;
            profiles[row] = SceneKit.Label(SceneKit.Node(card, "textProfile" + (row + 1), new Vector2(x, y), new Vector2(ValueWidth, 80f)), "", 46, TextAnchor.MiddleLeft);
            profiles[row].Color = ValueInk;
        }
        (screen.textProfile1, screen.textProfile2, screen.textProfile3, screen.textProfile4, screen.textProfile5, screen.textProfile6) =
            (profiles[0], profiles[1], profiles[2], profiles[3], profiles[4], profiles[5]);

        var ribbon = Scaled(SceneKit.Node(parent, "imageRibbon", new Vector2(0f, -186f), new Vector2(HeroineWindows.RibbonWidth, HeroineWindows.RibbonHeight)), 0.9f);
        SceneKit.Picture(host, ribbon, AssetPaths.ProfileRibbon);
        screen.imageResultName = Layer(Scaled(SceneKit.Node(parent, "imageResultName", new Vector2(0f, -180f), new Vector2(720f, 200f)), 0.66f));
        screen.imageResultText = Layer(comment);
        return (card, ribbon);
    }

    private static SceneObject Scaled(SceneObject obj, float scale)
    {
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return obj;
    }

    /// <summary>A face sprite's place on the figure; the canvas counts from the top left, the view from the centre.</summary>
    private static SceneObject Face(SceneObject figure, string name, Rectangle place)
    {
        var centre = new Vector2(
            place.X + place.Width / 2f - HeroineCanvas.Width / 2f,
            HeroineCanvas.Height / 2f - (place.Y + place.Height / 2f));
        return SceneKit.Node(figure, name, centre, new Vector2(place.Width, place.Height));
    }

    /// <summary>Pointers pass through the heroine to the swipe area behind her.</summary>
    private static Image Layer(SceneObject obj)
    {
        var image = obj.AddComponent<Image>();
        image.HitTarget = false;
        image.Enabled = false;
        return image;
    }
}
