namespace Arrowfall.Engine.UI;

/// <summary>A UI component told when the pointer is pressed on this element's graphic (or a child's graphic that no nearer element handles). Handlers are looked up from the graphic hit upwards through its parents; the first enabled one on an active object gets the call.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
