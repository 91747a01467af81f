using System.Numerics;
using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.UI;

/// <summary>
/// Turns the primary pointer's presses into UI calls. A press goes to the topmost ray-cast target; the handlers are the
/// nearest enabled ones from that graphic upwards. Moving the pointer <see cref="DragThresholdPixels"/> from the press
/// starts a drag when some element there handles drags; if that is not the pressed element, the press is handed over
/// (the pressed element gets its pointer-up and no click).
/// </summary>
internal sealed class PointerRouter(UISystem ui, Log log)
{
    /// <summary>How far, in screen pixels, the pointer moves before a press becomes a drag.</summary>
    public const float DragThresholdPixels = 10f;

    private PointerEventData? _press;
    private Component? _downHandler;
    private Component? _upHandler;
    private Component? _clickHandler;
    private Component? _dragHandler;
    private bool _upSent;
    private bool _eligibleForClick;

    public void Process(InputState input)
    {
        Vector2 position = input.mousePosition;
        // With both edges in one frame, a pointer that is held again was released first and then pressed anew.
        bool releasedFirst = input.PointerHeld;
        if (input.PointerUp && releasedFirst) Release(position);
        if (input.PointerDown) Press(position);
        if (input.PointerHeld) Move(position);
        if (input.PointerUp && !releasedFirst) Release(position);
    }

    private void Press(Vector2 position)
    {
        Graphic? hit = ui.Raycast(position);
        _press = new PointerEventData(position, hit);
        GameObject? start = hit?.gameObject;
        _downHandler = FindHandler<IPointerDownHandler>(start);
        _upHandler = FindHandler<IPointerUpHandler>(start);
        _clickHandler = FindHandler<IPointerClickHandler>(start);
        _dragHandler = FindHandler<IDragHandler>(start);
        _upSent = false;
        _eligibleForClick = true;
        if (_downHandler is IPointerDownHandler down) Call(_downHandler, () => down.OnPointerDown(_press), "OnPointerDown");
    }

    private void Move(Vector2 position)
    {
        if (_press is null) return;
        Vector2 delta = position - _press.position;
        _press.position = position;
        if (!_press.dragging)
        {
            if (_dragHandler is null || Vector2.Distance(position, _press.pressPosition) < DragThresholdPixels) return;
            _press.dragging = true;
            delta = position - _press.pressPosition;
            if (_upHandler is not null && _upHandler.gameObject != _dragHandler.gameObject) SendUp();
            if (_clickHandler is not null && _clickHandler.gameObject != _dragHandler.gameObject) _eligibleForClick = false;
            if (_dragHandler is IBeginDragHandler begin) Call(_dragHandler, () => begin.OnBeginDrag(_press), "OnBeginDrag");
        }
        if (delta == Vector2.Zero || _dragHandler is not IDragHandler drag) return;
        _press.delta = delta;
        Call(_dragHandler, () => drag.OnDrag(_press), "OnDrag");
    }

    private void Release(Vector2 position)
    {
        if (_press is null) return;
        PointerEventData press = _press;
        press.position = position;
        SendUp();
        if (_eligibleForClick && _clickHandler is IPointerClickHandler click
            && FindHandler<IPointerClickHandler>(ui.Raycast(position)?.gameObject) == _clickHandler)
        {
            Call(_clickHandler, () => click.OnPointerClick(press), "OnPointerClick");
        }
        if (press.dragging && _dragHandler is IEndDragHandler end) Call(_dragHandler, () => end.OnEndDrag(press), "OnEndDrag");
        _press = null;
        _downHandler = _upHandler = _clickHandler = _dragHandler = null;
    }

    private void SendUp()
    {
        if (_upSent || _press is null) return;
        _upSent = true;
        PointerEventData press = _press;
        if (_upHandler is IPointerUpHandler up) Call(_upHandler, () => up.OnPointerUp(press), "OnPointerUp");
    }

    private static Component? FindHandler<T>(GameObject? start) where T : class
    {
        for (Transform? t = start?.transform; t is not null; t = t.parent)
        {
            foreach (Component component in t.gameObject.Components)
            {
                if (component is T && component.isActiveAndEnabled) return component;
            }
        }
        return null;
    }

    private void Call(Component handler, Action call, string what)
    {
        if (!handler.Exists()) return;
        try
        {
            call();
        }
        catch (Exception e)
        {
            log.Exception(e, $"{what} of {handler.GetType().Name} on '{handler.name}'");
        }
    }
}
