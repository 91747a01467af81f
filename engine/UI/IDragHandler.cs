namespace Arrowfall.Engine.UI;

/// <summary>A UI component told every frame the pointer moves during a drag of this element (the first call carries the movement since the press). Handlers are looked up from the graphic hit upwards through its parents; the first enabled one on an active object gets the call.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
