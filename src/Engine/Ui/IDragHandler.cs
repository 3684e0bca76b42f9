/*
 * Receives a drag in progress; implementing it does not require the begin or end handlers.
 */
namespace FiveDays.Engine.Ui;

public interface IDragHandler
{
    void OnDrag(PointerEventData pointer);
}
