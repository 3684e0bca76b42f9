/*
 * Builds the scene objects an AdMobRewardController works on, hands them to it and lets a test
 * open the result in a chosen mode. The constructor leaves the dimming layer, window and message
 * inactive, so the offer does nothing until Open has stored a mode and activated its window. Tests
 * then read the buttons and text back through the controller's own references.
 */
using System.Numerics;
using FiveDays.Ads;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Ui;

namespace FiveDays.Tests.Ads;

/// <summary>A small offer window as a screen builds one: dimming layer, window, message window, and the reward controller in the window, shut until opened.</summary>
internal sealed class OfferWindow
{
    public OfferWindow(string name = "imageWindow1")
    {
        var canvas = SceneObject.CreateUi("OfferCanvas " + name);
        canvas.AddComponent<Canvas>();
        White = SceneObject.CreateUi("imageWhite", canvas);
        Window = SceneObject.CreateUi(name, canvas);
        // Message is a sibling of Window, not its child, so the reward message can stay visible
        // after the offer window is shut.
        Message = SceneObject.CreateUi("imageWindow3", canvas);
        MessageText = SceneObject.CreateUi("textWindow", Message).AddComponent<Text>();
        var text = SceneObject.CreateUi("textMessage", Window).AddComponent<Text>();
        var yes = Button(Window, "buttonYes", -150f);
        var no = Button(Window, "buttonNo", 150f);
        Window.AddComponent<AudioSource>();
        Controller = Window.AddComponent<AdMobRewardController>(c =>
        {
            c.buttonYes = yes;
            c.buttonNo = no;
            c.textMessage = text;
            c.imageWindow1 = Window;
            c.imageWindow3 = Message;
            c.textWindow = MessageText;
            c.imageWhite = White;
        });
        yes.OnClick.AddPersistentListener(Controller.OnClick2);
        Message.SetActive(false);
        Window.SetActive(false);
        White.SetActive(false);
    }

    public SceneObject White { get; }

    public SceneObject Window { get; }

    public SceneObject Message { get; }

    public Text MessageText { get; }

    public AdMobRewardController Controller { get; }

    /// <summary>
    /// Reads ActiveInHierarchy, so a shut window gives false even if the button itself was left
    /// active.
    /// </summary>
    public bool YesShown => Controller.buttonYes.Object.ActiveInHierarchy;

    public bool NoShown => Controller.buttonNo.Object.ActiveInHierarchy;

    public string Text => Controller.textMessage.Content;

    private static Button Button(SceneObject window, string name, float x)
    {
        var obj = SceneObject.CreateUi(name, window);
        obj.RectTransform.SizeDelta = new Vector2(200f, 100f);
        obj.RectTransform.AnchoredPosition = new Vector2(x, -200f);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    /// <summary>Stores the mode and shows the window, as a screen opens its offer.</summary>
    public OfferWindow Open(EngineHost host, int mode)
    {
        // The mode is stored before the window is activated, so the controller finds it from its
        // first update on. Mode 0 plays the part of no chosen mode.
        host.Prefs.SetInt("key_ad_mode", mode);
        White.SetActive(true);
        Window.SetActive(true);
        return this;
    }
}
