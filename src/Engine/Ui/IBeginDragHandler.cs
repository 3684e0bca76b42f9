/*
 * Receives the start of a drag, separately from its moves and end.
 */
namespace FiveDays.Engine.Ui;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData pointer);
}
