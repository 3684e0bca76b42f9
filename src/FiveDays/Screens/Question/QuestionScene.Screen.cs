/*
 * Builds the question screen under one root canvas: background, date, days left, message window,
 * four answers and the transitions. The pieces are made first, then handed to the
 * AdventureController, which is returned for the rest of the scene to be wired to. An answer is
 * known by its index everywhere: the same number picks its place, tag, label, click handler and
 * digit key, so those lists must keep one order.
 */
using System.Numerics;
using FiveDays.Assets;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Game;
using FiveDays.Assets.Backgrounds;
using FiveDays.Assets.Screens;
using GodTouches;
using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

internal static partial class QuestionScene
{
    /// <summary>The answers sit in a two-by-two grid just above the message window, so the middle of the picture, where each place shows what it is, stays clear.</summary>
    private static readonly Vector2 ButtonSize = new(ButtonProducer.AnswerWidth, ButtonProducer.AnswerHeight);
    private static Vector2[] ButtonPlaces
    {
        get
        {
            // MessagePlace is the window's centre, so half its height leads to its top edge. The
            // lower row starts 30 above that edge, and the upper row leaves a gap of 10 over the
            // lower one.
            var lower = MessagePlace.Y + GameWindows.MessageHeight / 2f + 30f + ButtonSize.Y / 2f;
            var upper = lower + ButtonSize.Y + 10f;
            // Index order is upper left, upper right, lower left, lower right, matching answers A
            // to D. BuildTransitions passes the same places to the chosen-answer marks, so moving
            // an answer here moves its mark too.
            return [new(-266f, upper), new(266f, upper), new(-266f, lower), new(266f, lower)];
        }
    }

    /// <summary>"QuestionCanvas" stays active all along, so the relays find it; its screen waits inactive under "mainCanvas".</summary>
    private static AdventureController BuildQuestionScreen(EngineHost host)
    {
        var canvas = RootCanvas(host, GodTouches.AnimationController.QuestionCanvasName, 0);
        var click = canvas.AddComponent<AudioSource>();
        var screen = Full(canvas, "mainCanvas");
        var background = Full(screen, "imageBackGround");
        background.AddComponent<Image>().HitTarget = false;

        var (first, second, unused) = BuildDateDisplay(host, screen);
        var days = BuildDaysLeft(host, screen);
        var text = MessageWindow(host, screen, "MessageWindow", "textMainWindow");

        // The count has to be four: ButtonPlaces has four entries, and the wiring below reads
        // indices 0 to 3. Any other count would run past the end of one array or another.
        var buttons = new Button[QuestionTable.AnswerCount];
        var labels = new Text[QuestionTable.AnswerCount];
        for (var i = 0; i < QuestionTable.AnswerCount; i++)
        {
            (buttons[i], labels[i]) = AnswerButton(host, screen, i);
        }
        // Built after the answers and the window, since later children draw over earlier ones and
        // the covers must hide the whole screen.
        var (nextQuestion, dayChange, left, entered) = BuildTransitions(host, screen);

        var adventure = canvas.AddComponent<AdventureController>(controller =>
        {
            controller.textMainWindow = text;
            controller.textButton1 = labels[0];
            controller.textButton2 = labels[1];
            controller.textButton3 = labels[2];
            controller.textButton4 = labels[3];
            controller.textDayCount = days;
            controller.imageDayCount_00 = first;
            controller.imageDayCount_01 = second;
            controller.imageDayCount_10 = unused;
            // The two calendar pages live inside the day change transition: 11 is the page torn
            // off, 12 the page under it.
            controller.imageDayCount_11 = left;
            controller.imageDayCount_12 = entered;
            controller.imageBackGround = background;
            controller.changeAnimeCanvas = nextQuestion;
            controller.dayChangeAnimeCanvas = dayChange;
            controller.sound01 = Sound(host, ClickPath);
        });
        buttons[0].OnClick.AddPersistentListener(adventure.OnClickAnswerA);
        buttons[1].OnClick.AddPersistentListener(adventure.OnClickAnswerB);
        buttons[2].OnClick.AddPersistentListener(adventure.OnClickAnswerC);
        buttons[3].OnClick.AddPersistentListener(adventure.OnClickAnswerD);
        // Gets the same array, so a digit key presses the very button a tap would and runs the
        // same handler.
        canvas.AddComponent<QuestionSceneKeys>().Buttons = buttons;
        return adventure;
    }

    /// <summary>"今日は" and the weekday card, as on the first day.</summary>
    private static (SceneObject First, SceneObject Second, SceneObject Unused) BuildDateDisplay(EngineHost host, SceneObject screen)
    {
        var first = Node(screen, "imageDayCount_00", new Vector2(-400f, 820f), new Vector2(200f, 160f));
        first.AddComponent<Image>().Sprite = SheetSprite(host, AdventureController.DateSheet, "UI1_n1");
        var second = Node(screen, "imageDayCount_01", new Vector2(-190f, 820f), new Vector2(200f, 160f));
        second.AddComponent<Image>().Sprite = SheetSprite(host, AdventureController.DateSheet, "UI1_n4");
        // Kept as a slot of the date display; nothing shows on it.
        var unused = Node(screen, "imageDayCount_10", new Vector2(-190f, 820f), new Vector2(200f, 160f));
        return (first, second, unused);
    }

    /// <summary>A desk-calendar card like the date's, with the live count on it.</summary>
    private static Text BuildDaysLeft(EngineHost host, SceneObject screen)
    {
        var plate = Node(screen, "DaysLeft", new Vector2(290f, 820f), new Vector2(DateSheetProducer.DaysLeftWidth, DateSheetProducer.DaysLeftHeight));
        Picture(host, plate, DaysLeftPicture);
        Label(Node(plate, "DaysLeftCaption", new Vector2(-70f, -14f), new Vector2(260f, 110f)), "約束の日まで\nあと", 38, TextAnchor.MiddleCenter);
        // The number has its own label between the caption and the unit, so only it needs
        // rewriting as the days pass. "5" is what it shows until then.
        var days = Label(Node(plate, "textDayCount", new Vector2(95f, -12f), new Vector2(90f, 110f)), "5", 84, TextAnchor.MiddleCenter);
        days.Color = new Color(0.86f, 0.36f, 0.5f);
        days.Style = FontStyle.Bold;
        Label(Node(plate, "DaysLeftUnit", new Vector2(165f, -28f), new Vector2(60f, 70f)), "日", 42, TextAnchor.MiddleCenter);
        return days;
    }

    /// <summary>Collapsed until the situation is fully shown.</summary>
    private static (Button, Text) AnswerButton(EngineHost host, SceneObject screen, int index)
    {
        var obj = Node(screen, "AnswerButton" + (index + 1), ButtonPlaces[index], ButtonSize);
        obj.Tag = AdventureController.ButtonTags[index];
        // Zero width, full height: the card opens sideways. QuestionSceneKeys takes a width above
        // zero as the sign that an answer may be pressed, so collapsing it along another axis
        // would let the keys through early.
        obj.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        Picture(host, obj, AssetPaths.AnswerButton).HitTarget = true;
        var button = obj.AddComponent<Button>();
        button.TakesFirstFocus = index == 0;
        // The answers open one after another: the delays are 0, 0.06, 0.12 and 0.18 seconds.
        obj.AddComponent<AnswerFadeIn>().Delay = index * 0.06f;
        // On the card's face, right of its sakura; the longest answer, "ショッピングモール", just fits.
        var label = Label(Node(obj, "textButton" + (index + 1), new Vector2(ButtonArt.AnswerLabelOffset, 8f), new Vector2(420f, 110f)), QuestionTable.Answers[0][index], 44, TextAnchor.MiddleCenter);
        // Keeps an answer on one line; a longer text would run past its box instead of breaking.
        label.Wrap = false;
        return (button, label);
    }
}
