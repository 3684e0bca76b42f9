using System.Numerics;
using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Screens;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using SkiaSharp;

namespace FiveDays.Startup;

/// <summary>
/// The first start's loading screen: the title on cream, a rounded rose bar that fills as the
/// asset pack is made, a line saying what is happening and the percentage. The title's back picture
/// and logo are made first and take the cream's place as soon as they are on disk.
/// </summary>
internal static class LoadingScene
{
    public const string Name = "Loading";

    public const string Message = "はじめての準備をしています…";

    /// <summary>What the pack makes first, so the screen can show it while the rest is made.</summary>
    public static readonly IReadOnlyList<string> FirstFiles = [TitleProducer.BackPath, TitleProducer.LogoPath];

    private const int BarWidth = 760;
    private const int BarHeight = 48;

    private static readonly Color Cream = new(0.99f, 0.96f, 0.90f);
    private static readonly Color Ink = new(0.36f, 0.26f, 0.29f);
    private static readonly Color Rose = new(0.91f, 0.45f, 0.55f);
    private static readonly Color PaleRose = new(0.96f, 0.86f, 0.86f);

    /// <summary>Registers the scene; it loads <paramref name="nextScene"/> once the pack is ready.</summary>
    public static void Register(EngineHost host, PackPreparation preparation, string nextScene) =>
        host.Scenes.Register(Name, builtIn => Build(builtIn, preparation, nextScene));

    private static void Build(EngineHost host, PackPreparation preparation, string nextScene)
    {
        var canvasObject = SceneObject.CreateUi(host, "LoadingCanvas");
        canvasObject.AddComponent<Canvas>();
        var background = Widget<Image>(canvasObject, "LoadingBackground", Vector2.Zero, Vector2.Zero);
        background.RectTransform.Stretch();
        background.Color = Cream;
        var titleBack = Widget<Image>(canvasObject, "LoadingTitleBack", Vector2.Zero, Vector2.Zero);
        titleBack.RectTransform.Stretch();
        titleBack.Object.SetActive(false);
        var logo = Widget<Image>(canvasObject, "LoadingLogo", new Vector2(0f, 420f), new Vector2(TitleLogo.Width, TitleLogo.Height));
        logo.Object.SetActive(false);

        var title = Label(canvasObject, "LoadingTitle", GameRunner.Title, 92, new Vector2(0f, 260f), new Vector2(1000f, 150f));
        title.Style = FontStyle.Bold;
        // A soft plate keeps the message and the bar readable on the title picture.
        var plate = Widget<Image>(canvasObject, "LoadingPlate", new Vector2(0f, -420f), new Vector2(900f, 360f));
        plate.Sprite = Sprite.FromTexture(Texture.FromPng("loading/plate", RoundedPlate()));
        plate.Color = new Color(Cream.R, Cream.G, Cream.B, 0.9f);
        Label(canvasObject, "LoadingMessage", Message, 44, new Vector2(0f, -320f), new Vector2(1000f, 80f));

        var shape = Sprite.FromTexture(Texture.FromPng("loading/bar", RoundedBar()));
        var track = Widget<Image>(canvasObject, "LoadingTrack", new Vector2(0f, -430f), new Vector2(BarWidth, BarHeight));
        track.Sprite = shape;
        track.Color = PaleRose;
        var fill = Widget<Image>(canvasObject, "LoadingBar", new Vector2(0f, -430f), new Vector2(BarWidth, BarHeight));
        fill.Sprite = shape;
        fill.Color = Rose;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var percent = Label(canvasObject, "LoadingPercent", "0%", 44, new Vector2(0f, -520f), new Vector2(400f, 70f));

        var progress = canvasObject.AddComponent<LoadingProgress>();
        progress.Preparation = preparation;
        progress.NextScene = nextScene;
        progress.Bar = fill;
        progress.Percent = percent;
        progress.TitleBack = titleBack;
        progress.Logo = logo;
        progress.Title = title;
    }

    /// <summary>A white rounded plate behind the message and the bar.</summary>
    private static byte[] RoundedPlate() => Png.Draw(900, 360, canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(0, 0, 900, 360), 48f, 48f, paint);
    });

    /// <summary>A white pill the width and height of the bar; the images tint it.</summary>
    private static byte[] RoundedBar() => Png.Draw(BarWidth, BarHeight, canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(0, 0, BarWidth, BarHeight), BarHeight / 2f, BarHeight / 2f, paint);
    });

    private static T Widget<T>(SceneObject parent, string name, Vector2 position, Vector2 size)
        where T : Widget, new()
    {
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.SizeDelta = size;
        obj.RectTransform.AnchoredPosition = position;
        return obj.AddComponent<T>();
    }

    private static Text Label(SceneObject parent, string name, string content, int size, Vector2 position, Vector2 box)
    {
        var text = Widget<Text>(parent, name, position, box);
        text.Content = content;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Ink;
        return text;
    }
}
