namespace FiveDays.Engine.Ui;

/// <summary>
/// Turns the pointer events that reach this object into scene-configured events, so a scene can wire
/// a touch area to any component without writing a handler class for it.
/// </summary>
public sealed class PointerEvents : Core.Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public UiEvent<PointerEventData> Down { get; } = new();

    public UiEvent<PointerEventData> Up { get; } = new();

    public UiEvent<PointerEventData> Click { get; } = new();

    public UiEvent<PointerEventData> BeginDrag { get; } = new();

    public UiEvent<PointerEventData> Drag { get; } = new();

    public UiEvent<PointerEventData> EndDrag { get; } = new();

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer) => Down.Invoke(pointer);

    void IPointerUpHandler.OnPointerUp(PointerEventData pointer) => Up.Invoke(pointer);

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer) => Click.Invoke(pointer);

    void IBeginDragHandler.OnBeginDrag(PointerEventData pointer) => BeginDrag.Invoke(pointer);

    void IDragHandler.OnDrag(PointerEventData pointer) => Drag.Invoke(pointer);

    void IEndDragHandler.OnEndDrag(PointerEventData pointer) => EndDrag.Invoke(pointer);
}
