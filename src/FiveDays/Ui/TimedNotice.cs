using System.Numerics;
using FiveDays.Engine.Ui;
using FiveDays.Scenes;
using FiveDays.Startup;

namespace FiveDays.Ui;

/// <summary>
/// A line on a plate in the save notice's colours that shows for a moment, then hides itself. It
/// takes no clicks, so what lies under it stays usable while it shows.
/// </summary>
internal sealed class TimedNotice : Component
{
    private Text line = null!;
    private float left;

    /// <summary>A hidden notice named <paramref name="name"/>, its line named <paramref name="lineName"/>.</summary>
    public static TimedNotice Create(SceneObject parent, string name, string lineName, Vector2 place, Vector2 size, int fontSize)
    {
        var plate = SceneKit.Node(parent, name, place, size);
        SceneKit.Panel(plate, SaveNotice.Plate).HitTarget = false;
        var notice = plate.AddComponent<TimedNotice>();
        notice.line = SceneKit.Label(SceneKit.Node(plate, lineName, Vector2.Zero, size - new Vector2(40f, 28f)), "", fontSize, TextAnchor.MiddleCenter);
        notice.line.Color = SaveNotice.Cream;
        plate.SetActive(false);
        return notice;
    }

    /// <summary>Shows <paramref name="text"/> (markup allowed) for <paramref name="seconds"/> of the unscaled clock, from now.</summary>
    public void Show(string text, float seconds)
    {
        line.Content = text;
        left = seconds;
        Object.SetActive(true);
    }

    protected override void Update()
    {
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f)
        {
            Object.SetActive(false);
        }
    }
}
