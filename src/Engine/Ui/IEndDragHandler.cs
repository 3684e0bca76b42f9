/*
 * Receives the end of a drag, where state kept during it can be released.
 */
namespace FiveDays.Engine.Ui;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData pointer);
}
