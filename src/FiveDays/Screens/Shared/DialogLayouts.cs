/*
 * Registers a builder for each of the two dialog kinds, which share one construction routine. When
 * a layout is requested, its builder creates the root canvas, the veil and the window, then adds
 * the dialog component that matches the button count, and finally the view holding the texts. The
 * parts are joined by filling fields on those components, so a dialog field renamed or added
 * elsewhere must be wired here too.
 */
using System.Numerics;
using FiveDays.Assets;
using FiveDays.Engine.Content;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Ui;

namespace FiveDays.Scenes;

/// <summary>
/// The two dialog windows, built in code and registered as layouts: a grey veil over the screen and a
/// framed window with a title band, the message, and a yes button (and a no button).
/// </summary>
internal static class DialogLayouts
{
    /// <summary>
    /// The fixed positions below are laid out for this size. With two buttons 330 wide at x -182
    /// and 182, they span -347 to -17 and 17 to 347, leaving a gap of 34 inside the half width of
    /// 410.
    /// </summary>
    private static readonly Vector2 WindowSize = new(820f, 600f);
    private static readonly Color Ink = Color.FromHex("#403338");

    public static void Register(Prefabs prefabs)
    {
        // Only the builder is stored here; the objects are made when it is run with a host and a
        // parent.
        prefabs.Register(UIDialog_Yes.LayoutPath, (host, parent) => Build(host, parent, twoButtons: false));
        prefabs.Register(UIDialog_YesNo.LayoutPath, (host, parent) => Build(host, parent, twoButtons: true));
    }

    /// <summary>
    /// Returns the root, which carries the dialog component, while the view sits on the window
    /// below it. A null parent makes the root directly on the host.
    /// </summary>
    private static SceneObject Build(EngineHost host, SceneObject? parent, bool twoButtons)
    {
        var name = twoButtons ? "UIDialog_YesNo" : "UIDialog_Yes";
        var root = parent is null ? SceneObject.CreateUi(host, name) : SceneObject.CreateUi(name, parent);
        var canvas = root.AddComponent<Canvas>(c => c.SortingOrder = 100);
        var gray = Picture(root, "_bgGray", AssetPaths.GrayVeil, Vector2.Zero, new Color(0.1f, 0.08f, 0.12f, 0.55f));
        gray.RectTransform.Stretch();

        var window = SceneObject.CreateUi("Window", root);
        window.AddComponent<FocusScope>();
        window.RectTransform.SizeDelta = WindowSize;
        Picture(window, "Frame", twoButtons ? AssetPaths.YesNoDialogFrame : AssetPaths.YesDialogFrame, Vector2.Zero, new Color(1f, 0.97f, 0.92f)).RectTransform.Stretch();
        var title = Label(window, "_lblTitle", 52, new Vector2(0f, 208f), new Vector2(620f, 84f));
        title.Style = FontStyle.Bold;
        var message = Label(window, "_lblText", 44, new Vector2(0f, 10f), new Vector2(700f, 280f));

        var yes = ButtonWithLabel(window, "YesButton", twoButtons ? new Vector2(-182f, -208f) : new Vector2(0f, -208f), AssetPaths.YesButton);
        // The dialog is looked up at press time because its component joins the root only further
        // down.
        yes.Button.OnClick.AddPersistentListener(() => root.GetComponent<UIDialog>()!.OnClickYes());
        if (!twoButtons)
        {
            root.AddComponent<UIDialog_Yes>(d => Fill(d, yes, gray));
        }
        else
        {
            var no = ButtonWithLabel(window, "NoButton", new Vector2(182f, -208f), AssetPaths.NoButton);
            no.Button.Object.AddComponent<BackKeyLink>();
            // Shares the exact place of the other no button and starts hidden, so the two must not
            // be active together. Both call the same handler, but only the first carries the back
            // key link.
            var plainNo = ButtonWithLabel(window, "NoLinkNoButton", new Vector2(182f, -208f), AssetPaths.NoButton);
            plainNo.Button.Object.SetActive(false);
            var dialog = root.AddComponent<UIDialog_YesNo>(d =>
            {
                Fill(d, yes, gray);
                d._lblNo = no.Label;
                d._spNo = no.Picture;
                d._noButton = no.Button;
                d._noLinkNoButton = plainNo.Button;
            });
            // Connected after the dialog is added, since the handler is bound to that instance.
            no.Button.OnClick.AddPersistentListener(dialog.OnClickNo);
            plainNo.Button.OnClick.AddPersistentListener(dialog.OnClickNo);
        }
        var view = window.AddComponent<UIDialogView>(v =>
        {
            v._lblTitle = title;
            v._lblText = message;
            v._baseCanvas = canvas;
            v.DefaultColorCode = Ink.ToHex();
        });
        // Must follow both branches above: each adds its own dialog type, and this lookup through
        // their common base finds whichever was added.
        root.GetComponent<UIDialog>()!._view = view;
        return root;
    }

    /// <summary>
    /// Wires what both dialog kinds have in common; the no button's fields exist only on the
    /// two-button kind and are set by its branch.
    /// </summary>
    private static void Fill(UIDialog dialog, (Button Button, Text Label, Image Picture) yes, Image gray)
    {
        dialog._lblYes = yes.Label;
        dialog._spYes = yes.Picture;
        dialog._bgGray = gray.Object;
    }

    /// <summary>A button drawn as a blank plate with a label, or as its finished picture when no label text is given.</summary>
    private static (Button Button, Text Label, Image Picture) ButtonWithLabel(SceneObject parent, string name, Vector2 position, string picturePath)
    {
        var plate = Picture(parent, name, AssetPaths.BlankButton, position, new Color(0.91f, 0.45f, 0.55f));
        plate.RectTransform.SizeDelta = new Vector2(330f, 122f);
        var button = plate.Object.AddComponent<Button>();
        var picture = Picture(plate.Object, "Picture", picturePath, Vector2.Zero, new Color(0.91f, 0.45f, 0.55f));
        picture.RectTransform.Stretch();
        // The picture and label cover the plate, so they give up hit testing and presses reach the
        // plate, which holds the button.
        picture.HitTarget = false;
        var label = Label(plate.Object, "Label", 44, Vector2.Zero, Vector2.Zero);
        label.RectTransform.Stretch();
        // Replaces the dark ink that the label helper sets.
        label.Color = Color.White;
        label.HitTarget = false;
        label.Object.SetActive(false);
        return (button, label, picture);
    }

    /// <summary>An image of a packaged picture; without the pack, a plain plate of the fallback colour.</summary>
    private static Image Picture(SceneObject parent, string name, string path, Vector2 position, Color fallback)
    {
        // Leaves the size unset, so each caller must stretch the image or give it a size.
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.AnchoredPosition = position;
        return SceneKit.PictureOr(obj.Host, obj, path, fallback);
    }

    private static Text Label(SceneObject parent, string name, int size, Vector2 position, Vector2 box)
    {
        var text = SceneKit.Label(SceneKit.Node(parent, name, position, box), "", size, TextAnchor.MiddleCenter);
        text.Color = Ink;
        return text;
    }
}
