/*
 * Builds the gallery's object tree and hands its pieces to a BookmarkController on the root
 * canvas, which runs the screen from then on. Build adds the pieces from back to front:
 * background, swipe area, heroine, label and buttons, cover, veil, windows. Its helpers return
 * what they make, and Build stores that in the controller's fields, which the controller's Start
 * and handlers use without null checks. Button presses go to the controller directly, drags go to
 * the CharaSwipeView, which reports back through a callback the controller sets in its Start.
 */
using System.Numerics;
using FiveDays.Assets;
using FiveDays.Assets.Sounds;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Heroine;
using FiveDays.Ui;
using GodTouches;
using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

/// <summary>
/// The scene "Bookmark": the kept heroines one at a time over the school gate, a drag anywhere on
/// her slides to the next, the position at the top, share, delete and back along the bottom, the
/// delete confirmation and the window that says no heroine is left.
/// </summary>
internal static class BookmarkScene
{
    public const string Name = "Bookmark";

    // Between the profile card and the banner, with room to spare above the banner.
    private static readonly Vector2 BottomButton = new(240f, 80f);

    public static void Build(EngineHost host)
    {
        var root = RootCanvas(host, "BookmarkCanvas", 0);
        root.AddComponent<AudioSource>();
        Picture(host, Full(root, "BookmarkBackground"), ResultScene.Background);
        var controller = root.AddComponent<BookmarkController>();
        var swipe = root.AddComponent<CharaSwipeView>();
        // The controller's Start gives this view its target and callback, and a slide uses it to
        // block dragging.
        controller.csv = swipe;
        SwipeArea(root, swipe);

        controller.imageCanvas = Full(root, "imageCanvas");
        (controller.imageTextWindow, controller.imageRibbon) = HeroineViewLayout.Build(host, controller.imageCanvas, controller);
        controller.textProfileNo = PositionLabel(host, root);

        // The fields are tied to keys as well as places: the controller presses button2 for Delete
        // and button3 for Esc when no window is open.
        controller.button1 = BottomRow(host, root, "button1", -1, AssetPaths.ShareButton, controller.OnTwitterClick);
        controller.button1.GetComponent<Button>()!.TakesFirstFocus = true;
        controller.button2 = BottomRow(host, root, "button2", 0, AssetPaths.DeleteButton, controller.OnDeleteClick);
        controller.button3 = BottomRow(host, root, "button3", 1, AssetPaths.BackButton, controller.OnBackClick);

        // Made before the windows so that they show above it: when the last heroine is deleted the
        // cover stays up and only imageWindow2 is left to use.
        controller.fade = ResultScene.Cover(host, root, ResultScene.Blush);
        controller.imageWhite = ResultScene.Veil(host, root);
        controller.imageWindow1 = ConfirmWindow(host, root, controller);
        controller.imageWindow2 = AllDeletedWindow(host, root, controller);
        controller.sound01 = Sound(host, SoundPaths.Click);
        controller.sound02 = Sound(host, SoundPaths.Swipe);
    }

    /// <summary>Behind the heroine, whose layers let the pointer through: a drag anywhere but on a button moves her.</summary>
    private static void SwipeArea(SceneObject root, CharaSwipeView swipe)
    {
        var area = Full(root, "SwipeArea");
        // Fully transparent, but the image gives the pointer something to hit across the whole
        // canvas, so the drag events below can fire.
        area.AddComponent<Image>().Color = Color.White with { A = 0f };
        var events = area.AddComponent<PointerEvents>();
        events.BeginDrag.AddPersistentListener(_ => swipe.OnDragBegin());
        events.Drag.AddPersistentListener(_ => swipe.OnDrag());
        events.EndDrag.AddPersistentListener(_ => swipe.OnDragEnd());
    }

    private static Text PositionLabel(EngineHost host, SceneObject root)
    {
        var plate = Node(root, "ProfileNoPlate", new Vector2(-330f, 878f), new Vector2(340f, 110f));
        var image = PictureOr(host, plate, AssetPaths.BlankButton, ResultScene.Rose);
        // The plate takes no pointer, so it does not block a drag on the swipe area behind it.
        image.HitTarget = false;
        // Empty until the controller's SetLabel fills it, for example with "01/03人目" for the first
        // of three.
        var label = Label(Full(plate, "textProfileNo"), "", 52, TextAnchor.MiddleCenter);
        label.Color = Color.White;
        label.Style = FontStyle.Bold;
        return label;
    }

    private static SceneObject BottomRow(EngineHost host, SceneObject root, string name, int place, string picture, Action press)
    {
        // The step is the button's width plus a gap of 24, so places -1, 0 and 1 land at x = -264,
        // 0 and 264.
        var button = PictureButton(host, root, name, new Vector2(place * (BottomButton.X + 24f), -744f), BottomButton, picture, ResultScene.Rose);
        button.OnClick.AddPersistentListener(press);
        return button.Object;
    }

    private static SceneObject ConfirmWindow(EngineHost host, SceneObject root, BookmarkController controller)
    {
        var window = Notice(host, root, "imageWindow1", DeleteConfirmation.Question);
        var yes = PictureButton(host, window, "buttonYes", new Vector2(-190f, -170f), new Vector2(342f, 126f), AssetPaths.YesButton, ResultScene.Rose);
        yes.OnClick.AddPersistentListener(controller.OnYesClick);
        // Esc finds this button by the name "buttonNo" among the window's children, so a rename
        // here must be made in the controller's PressBackKey too.
        var no = PictureButton(host, window, "buttonNo", new Vector2(190f, -170f), new Vector2(342f, 126f), AssetPaths.NoButton, ResultScene.Rose);
        no.OnClick.AddPersistentListener(controller.OnNoClick);
        // The keys start on the answer that loses nothing.
        no.TakesFirstFocus = true;
        controller.Confirmation = window.AddComponent<DeleteConfirmation>(confirmation =>
        {
            // Notice made this child, under this name; ShowQuestion and ShowDeleting swap its
            // text.
            confirmation.Message = window.FindChild("textWindow")!.GetComponent<Text>()!;
            confirmation.Yes = yes;
            confirmation.No = no;
        });
        return window;
    }

    private static SceneObject AllDeletedWindow(EngineHost host, SceneObject root, BookmarkController controller)
    {
        var window = Notice(host, root, "imageWindow2", "お気に入りの彼女は\nもういません。");
        // Shares OnBackClick with button3, which is hidden by the time this window opens after a
        // deletion. The controller clears deletionRunning in that same step, otherwise the press
        // would be ignored. Esc finds it by the name "buttonBack".
        var back = PictureButton(host, window, "buttonBack", new Vector2(0f, -170f), new Vector2(342f, 114f), AssetPaths.BackButton, ResultScene.Rose);
        back.OnClick.AddPersistentListener(controller.OnBackClick);
        return window;
    }

    private static SceneObject Notice(EngineHost host, SceneObject root, string name, string message)
    {
        var window = Node(root, name, new Vector2(0f, 80f), new Vector2(900f, 580f));
        OverBanner.Lift(window, 1);
        window.AddComponent<FocusScope>();
        PictureOr(host, window, AssetPaths.NoticeWindow, Color.White);
        var text = Label(Node(window, "textWindow", new Vector2(0f, 20f), new Vector2(780f, 200f)), message, 50, TextAnchor.MiddleCenter);
        text.LineSpacing = 1.3f;
        // Starts hidden; the controller reads the active state of both windows to decide which
        // keys work, so one left open would stop the arrow keys from browsing.
        window.SetActive(false);
        return window;
    }
}
