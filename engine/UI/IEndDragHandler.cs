namespace Arrowfall.Engine.UI;

/// <summary>A UI component told when the pointer is released after a drag of this element. Handlers are looked up from the graphic hit upwards through its parents; the first enabled one on an active object gets the call.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
