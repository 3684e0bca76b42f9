using System.Numerics;
using FiveDays.Engine.Ui;

namespace FiveDays.Ui;

/// <summary>
/// Draws the keyboard and pad focus on every screen: a pink glowing outline laid over the focused
/// button as its last child, so it moves, sinks and fades with it. Hidden while the pointer is in use.
/// </summary>
internal sealed class FocusRing : Component
{
    public const string ObjectName = "FocusRing";

    private SceneObject? ring;
    private Image? picture;

    public static void Attach(EngineHost host)
    {
        var root = SceneObject.CreateUi(host, ObjectName + "Keeper");
        root.AddComponent<FocusRing>();
        host.Scenes.KeepAcrossScenes(root);
    }

    protected override void LateUpdate()
    {
        var focus = Host.Focus;
        var target = focus.RingVisible ? focus.Focused : null;
        if (target is null || target.IsDestroyed || !target.IsActiveAndEnabled || target.Object.Transform is not RectTransform rect)
        {
            if (ring is { IsDestroyed: false })
            {
                ring.SetActive(false);
            }
            return;
        }
        if (ring is null || ring.IsDestroyed)
        {
            // The ring lives inside a button, so a scene change takes it along; a fresh one follows.
            ring = SceneObject.CreateUi(Host, ObjectName);
            picture = ring.AddComponent<Image>();
            picture.HitTarget = false;
        }
        var children = target.Object.Children;
        if (ring.Parent != target.Object || children[^1] != ring)
        {
            // Last under the button, so it draws over the button's own label and pictures.
            ring.SetParent(null);
            ring.SetParent(target.Object);
        }
        var size = rect.Rect;
        // The game's pictured buttons are pills and rounds; a plain plate of colour is square.
        var pill = target is not Button { TargetGraphic: Image { Sprite: null } };
        picture!.Sprite = FocusRingPicture.For((int)MathF.Round(size.Width), (int)MathF.Round(size.Height), pill);
        var ringRect = ring.RectTransform;
        ringRect.Stretch();
        ringRect.SizeDelta = new Vector2(FocusRingPicture.Margin * 2, FocusRingPicture.Margin * 2);
        ring.SetActive(true);
    }
}
