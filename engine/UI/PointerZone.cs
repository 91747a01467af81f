using Arrowfall.Engine.Core;

namespace Arrowfall.Engine.UI;

/// <summary>
/// An area that reports presses of the pointer, such as a full-screen tap zone under the buttons of a HUD: give its
/// object an <see cref="Image"/> (it may be fully transparent) as the ray-cast target, and it hears every press that
/// no element above it takes.
/// </summary>
public sealed class PointerZone : Component, IPointerDownHandler
{
    private List<Action> _onPointerDown = new();

    /// <summary>The listeners called when the pointer goes down on the zone.</summary>
    public UIEvent onPointerDown => new(_onPointerDown);

    public void OnPointerDown(PointerEventData eventData) => onPointerDown.Invoke();
}
