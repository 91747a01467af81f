namespace Arrowfall.Engine.UI;

/// <summary>A UI component told when the pointer that was pressed on this element is released (anywhere), or when a drag takes the press over. Handlers are looked up from the graphic hit upwards through its parents; the first enabled one on an active object gets the call.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
