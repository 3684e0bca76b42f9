/*
 * Receives the press alone, for types that react before any release or click.
 */
namespace FiveDays.Engine.Ui;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData pointer);
}
