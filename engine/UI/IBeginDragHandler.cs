namespace Arrowfall.Engine.UI;

/// <summary>A UI component told once, when the pointer pressed on this element has moved far enough to count as a drag. Handlers are looked up from the graphic hit upwards through its parents; the first enabled one on an active object gets the call.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
