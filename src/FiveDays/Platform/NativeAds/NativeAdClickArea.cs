using System.Numerics;
using FiveDays.Platform.Browser;

namespace FiveDays.Platform.NativeAds;

/// <summary>
/// Makes an activated ad's panel clickable: a press and a release that both land on what the panel
/// (or its label) drew on top, with nothing of the game drawn over it, open the ad's address.
/// </summary>
public sealed class NativeAdClickArea : Component
{
    private bool pressedOnPanel;

    public NativeAd? Ad { get; internal set; }

    public SceneObject? Label { get; internal set; }

    protected override void Update()
    {
        if (Input.PointerDown)
        {
            pressedOnPanel = OnPanel(Input.PointerPosition);
        }
        if (Input.PointerUp)
        {
            var clicked = pressedOnPanel && OnPanel(Input.PointerPosition);
            pressedOnPanel = false;
            if (clicked && Ad is not null)
            {
                Log.Info($"the native ad was clicked: opening '{Ad.ClickUrl}'");
                WebBrowser.Open(Host, Ad.ClickUrl);
            }
        }
    }

    /// <summary>Whether the topmost thing drawn at the screen point (origin bottom left) belongs to the panel.</summary>
    private bool OnPanel(Vector2 screen)
    {
        var point = new Vector2(screen.X, Host.Screen.Height - screen.Y);
        var drawn = Host.LastDrawList.Commands;
        for (var i = drawn.Length - 1; i >= 0; i--)
        {
            var command = drawn[i];
            if (command.MaskOnly || command.Color.A <= 0f || !command.ScreenRect.Contains(point.X, point.Y))
            {
                continue;
            }
            if (command.Clip is { } clip && !clip.Contains(point.X, point.Y))
            {
                continue;
            }
            return Within(command.Object, Object) || (Label is not null && Within(command.Object, Label));
        }
        return false;
    }

    private static bool Within(SceneObject obj, SceneObject root)
    {
        for (var node = obj; node is not null; node = node.Parent)
        {
            if (node == root)
            {
                return true;
            }
        }
        return false;
    }
}
