namespace Arrowfall.Engine.UI;

/// <summary>A UI component told when the pointer is released over the element it was pressed on, unless a drag took the press over. Handlers are looked up from the graphic hit upwards through its parents; the first enabled one on an active object gets the call.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
