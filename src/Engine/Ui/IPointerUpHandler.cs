/*
 * Receives the release alone; a type that pairs it with the press implements both interfaces.
 */
namespace FiveDays.Engine.Ui;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData pointer);
}
