using System.Numerics;
using FiveDays.Engine.Ui;

namespace GodTouches;

/// <summary>
/// Classifies a press on its object once, as a click, a long press or a drag, shows the class in a
/// text widget, and makes the object follow the pointer while it is dragged.
/// </summary>
public sealed class ClickLongPressDrag : Component, IPointerDownHandler, IPointerUpHandler
{
#pragma warning disable IDE1006 // the game's own names
    public enum EventType
    {
        None = 0,
        Pressed = 1,
        Click = 2,
        LongPress = 3,
        Drag = 4,
    }

    /// <summary>Screen pixels, per axis, beyond which a press becomes a drag.</summary>
    public float CheckDistance { get; set; } = 30f;

    /// <summary>Seconds after which a press held in place becomes a long press.</summary>
    public float CheckTime { get; set; } = 0.3f;

    public FiveDays.Engine.Ui.Text? Text { get; set; }

    public EventType type { get; private set; } = EventType.None;

    public bool isRunning { get; private set; }

    public Vector3 startPos { get; private set; }

    public float startTime { get; private set; }
#pragma warning restore IDE1006

    public bool IsRunning => isRunning;

    public void SetType(EventType t)
    {
        type = t;
        if (Text is not null)
        {
            Text.Content = t.ToString();
        }
    }

    public void OnPointerDown(PointerEventData pointer)
    {
        isRunning = true;
        SetType(EventType.Pressed);
        startPos = GodTouch.GetPosition(Host);
        startTime = Time.GameTime;
    }

    public void OnPointerUp(PointerEventData pointer)
    {
        SetType(type == EventType.Pressed ? EventType.Click : EventType.None);
        isRunning = false;
    }

    protected override void Update()
    {
        switch (type)
        {
            case EventType.Drag:
                Transform.Position = GodTouch.GetPosition(Host);
                break;
            case EventType.Pressed:
                var p = GodTouch.GetPosition(Host);
                if (MathF.Abs(p.X - startPos.X) > CheckDistance || MathF.Abs(p.Y - startPos.Y) > CheckDistance)
                {
                    SetType(EventType.Drag);
                }
                else if (Time.GameTime - startTime > CheckTime)
                {
                    SetType(EventType.LongPress);
                }
                break;
        }
    }
}
