/*
 * Receives a completed click as one call, separate from the down and up handlers.
 */
namespace FiveDays.Engine.Ui;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData pointer);
}
