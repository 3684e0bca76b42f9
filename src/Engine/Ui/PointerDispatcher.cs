using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>
/// Sends the primary pointer to widgets. A press goes to the topmost widget under it that takes hits,
/// and from there to the nearest handler on it or its parents. Release goes to the pressed handler;
/// a click follows when the release lands on the same click handler without a drag. Moving more than
/// <see cref="DragThreshold"/> pixels while pressed begins a drag. It also says which widget a mouse
/// rests over, for buttons to show hover; a finger never hovers.
/// </summary>
internal sealed class PointerDispatcher(EngineHost host, UiSystem ui)
{
    public const float DragThreshold = 10f;

    private readonly DrawList hitList = new();
    private readonly PointerEventData data = new();
    private Component? downHandler;
    private Component? clickHandler;
    private Component? dragHandler;
    private SceneObject? hovered;
    private Vector2 lastPosition = new(float.NaN, float.NaN);
    private bool pressed;
    private bool mouse;

    /// <summary>
    /// Whether a mouse pointer, not a finger, is over <paramref name="obj"/> or what it holds, with
    /// nothing that takes hits above it.
    /// </summary>
    public bool ShowsHover(SceneObject obj) => mouse && IsHovering(obj);

    public bool IsHovering(SceneObject obj)
    {
        for (var node = hovered; node is not null; node = node.Parent)
        {
            if (node == obj)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The topmost widget object under a screen point, or null.</summary>
    public SceneObject? Raycast(Vector2 screen)
    {
        ui.Build(hitList, forHits: true);
        return TopmostAt(hitList, new Vector2(screen.X, host.Screen.Height - screen.Y));
    }

    /// <summary>The topmost object of a hit list under a window point (origin top left), or null.</summary>
    public static SceneObject? TopmostAt(DrawList hits, Vector2 point)
    {
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            var command = hits[i];
            if (!command.TakesHits || command.Source is not Widget widget)
            {
                continue;
            }
            if (command.Clip is { } clip && !clip.Contains(point.X, point.Y))
            {
                continue;
            }
            var rect = widget.RectTransform.Rect;
            if (rect.Width <= 0f || rect.Height <= 0f || !Matrix3x2.Invert(command.Transform, out var toLocal))
            {
                continue;
            }
            var local = Vector2.Transform(point, toLocal);
            if (local.X >= rect.Left && local.X <= rect.Right && local.Y >= rect.Top && local.Y <= rect.Bottom)
            {
                return command.Object;
            }
        }
        return null;
    }

    public void Dispatch(Input input)
    {
        var position = input.PointerPosition;
        var moved = position != lastPosition;
        mouse = input.TouchCount == 0 && input.Platform is not (RuntimePlatform.Android or RuntimePlatform.IOS) && !float.IsNaN(position.X);
        // A still pointer over a button looks again each frame, so a window opening over it ends the hover.
        if (moved || input.PointerDown || input.PointerUp || (mouse && FindHandler<Button>(hovered) is not null))
        {
            hovered = Raycast(position);
        }
        if (input.PointerDown)
        {
            Press(position);
        }
        if (pressed && moved && !float.IsNaN(lastPosition.X))
        {
            Move(position);
        }
        lastPosition = position;
        if (input.PointerUp && pressed)
        {
            Release(position);
        }
    }

    private void Press(Vector2 position)
    {
        pressed = true;
        data.Position = position;
        data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.HitObject = hovered;
        data.IsDragging = false;
        downHandler = FindHandler<IPointerDownHandler>(hovered);
        clickHandler = FindHandler<IPointerClickHandler>(hovered);
        dragHandler = FindHandler<IDragHandler>(hovered) ?? FindHandler<IBeginDragHandler>(hovered);
        if (downHandler is IPointerDownHandler handler)
        {
            Send(downHandler, () => handler.OnPointerDown(data));
        }
    }

    private void Move(Vector2 position)
    {
        data.Delta = position - data.Position;
        data.Position = position;
        if (!data.IsDragging && dragHandler is not null && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.IsDragging = true;
            if (dragHandler is IBeginDragHandler begin)
            {
                Send(dragHandler, () => begin.OnBeginDrag(data));
            }
        }
        if (data.IsDragging && dragHandler is IDragHandler drag)
        {
            Send(dragHandler, () => drag.OnDrag(data));
        }
    }

    private void Release(Vector2 position)
    {
        pressed = false;
        data.Delta = position - data.Position;
        data.Position = position;
        data.HitObject = hovered;
        if (downHandler is IPointerUpHandler up)
        {
            Send(downHandler, () => up.OnPointerUp(data));
        }
        if (!data.IsDragging && clickHandler is IPointerClickHandler click && FindHandler<IPointerClickHandler>(hovered) == clickHandler)
        {
            Send(clickHandler, () => click.OnPointerClick(data));
        }
        if (data.IsDragging && dragHandler is IEndDragHandler end)
        {
            Send(dragHandler, () => end.OnEndDrag(data));
        }
        data.IsDragging = false;
        downHandler = clickHandler = dragHandler = null;
    }

    internal static Component? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentList)
            {
                if (component is T && component.IsActiveAndEnabled && component is not Button { Interactable: false })
                {
                    return component;
                }
            }
        }
        return null;
    }

    private void Send(Component handler, Action call)
    {
        if (!handler.IsActiveAndEnabled)
        {
            return;
        }
        try
        {
            call();
        }
        catch (Exception error)
        {
            host.ReportError($"pointer event of {handler}", error);
        }
    }
}
