using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

/// <summary>Writes the pointer calls it receives into a shared journal as "name.Call".</summary>
internal sealed class PressProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Journal = new();

    public void OnPointerDown(PointerEventData eventData) => Journal.Add($"{name}.Down");
    public void OnPointerUp(PointerEventData eventData) => Journal.Add($"{name}.Up");
    public void OnPointerClick(PointerEventData eventData) => Journal.Add($"{name}.Click");
}
