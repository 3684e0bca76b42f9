using System.Numerics;
using FiveDays.Engine.Ui;

namespace FiveDays.Ui;

/// <summary>
/// Draws the keyboard and pad focus on every screen: a pink glowing outline laid over the focused
/// control as its last child, so it moves, sinks and fades with it, following the control's own
/// shape (<see cref="FocusOutline"/>). Hidden while the pointer is in use.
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
        // A collapsed control (an answer once one is taken) shows no ring until it opens again.
        if (target is null || target.IsDestroyed || !target.IsActiveAndEnabled || target.Object.Transform is not RectTransform rect
            || target.Object.Transform.LocalToWorld.GetDeterminant() == 0f)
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
        var box = rect.Rect;
        var outline = FocusOutline.Of(target, new Vector2(box.Width, box.Height));
        picture!.Sprite = FocusRingPicture.For((int)MathF.Round(outline.Size.X), (int)MathF.Round(outline.Size.Y), (int)MathF.Round(outline.Corner));
        var ringRect = ring.RectTransform;
        ringRect.Anchor(new Vector2(0.5f, 0.5f));
        ringRect.AnchoredPosition = outline.Offset;
        ringRect.SizeDelta = outline.Size + new Vector2(FocusRingPicture.Margin * 2, FocusRingPicture.Margin * 2);
        ring.SetActive(true);
    }
}
