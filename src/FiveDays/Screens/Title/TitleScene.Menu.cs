/*
 * Builds the title's menu as a tree whose node names double as animation paths: BackClip hides the
 * logo and the items by name and MenuClip brings them back, so a node renamed or moved here must
 * change in those clips too.
 */
using System.Numerics;
using FiveDays.Assets;
using FiveDays.Engine.Ui;

using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

internal static partial class TitleScene
{
    /// <summary>
    /// The title's own logo and its buttons. The gallery button waits inactive until the title
    /// finds a kept heroine; the gear opens the settings.
    /// </summary>
    private static (SceneObject Root, Button Start, Button Bookmark, Button Privacy, Button Settings) BuildMenu(EngineHost host, SceneObject canvas)
    {
        var menu = Full(canvas, "TitleMenu");
        menu.AddComponent<AlphaGroup>();
        // Shares its place and size with the opening's logo, so MenuClip's swap at 0.7 s shows no
        // jump.
        Picture(host, Node(menu, "TitleLogoStill", LogoPlace, LogoSize), LogoPath);
        var items = Full(menu, "TitleMenuItems");
        var buttons = Full(items, "Buttons");
        var start = PictureButton(host, buttons, "buttonStart", AssetPaths.StartButton, new Vector2(0f, -385f), new Vector2(640f, 190f));
        var bookmark = PictureButton(host, buttons, "buttonBookmark", AssetPaths.GalleryButton, new Vector2(0f, -580f), new Vector2(640f, 190f));
        bookmark.Object.SetActive(false);
        var privacy = PictureButton(host, buttons, "buttonPrivacy", AssetPaths.PrivacyButton, new Vector2(0f, -740f), new Vector2(450f, 93f));
        // Hangs from the items, not from Buttons, so it fades in with the menu but stays out of
        // the 70-unit rise.
        var settings = PictureButton(host, items, "buttonSettings", AssetPaths.GearButton, new Vector2(440f, 860f), new Vector2(140f, 140f));
        return (menu, start, bookmark, privacy, settings);
    }
}
