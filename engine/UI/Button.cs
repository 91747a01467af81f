using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.UI;

/// <summary>
/// A clickable element. A click is a press on the button followed by a release over it (a drag that a scroll view
/// takes over is no click); it calls the <see cref="onClick"/> listeners while the button is interactable. The target
/// graphic (by default the first graphic on the button's object) is tinted: pressed from press to release, dimmed while
/// not interactable. The button needs a ray-cast target on its object or below it to be hit.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private List<Action> _onClick = new();
    private bool _interactable = true;
    private bool _pressed;
    private Graphic? _targetGraphic;
    private Color _normalColor = Color.white;
    private Color _pressedColor = new(0.78f, 0.78f, 0.78f);
    private Color _disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The listeners called on a click.</summary>
    public UIEvent onClick => new(_onClick);

    /// <summary>False makes the button ignore presses and clicks and shows it in <see cref="disabledColor"/>.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) _pressed = false;
            ApplyTint();
        }
    }

    /// <summary>True between a press on the interactable button and the release (or a drag taking the press over).</summary>
    public bool isPressed => _pressed;

    /// <summary>The graphic that shows the button's state; defaults to the first graphic on the button's object.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic.Exists() ? _targetGraphic : _targetGraphic = GetComponent<Graphic>();
        set
        {
            if (_targetGraphic.Exists()) _targetGraphic.tint = Color.white;
            _targetGraphic = value;
            ApplyTint();
        }
    }

    /// <summary>Tint at rest (default white: the graphic's own colour).</summary>
    public Color normalColor
    {
        get => _normalColor;
        set { _normalColor = value; ApplyTint(); }
    }

    /// <summary>Tint while pressed (default light grey).</summary>
    public Color pressedColor
    {
        get => _pressedColor;
        set { _pressedColor = value; ApplyTint(); }
    }

    /// <summary>Tint while not interactable (default light grey at half opacity).</summary>
    public Color disabledColor
    {
        get => _disabledColor;
        set { _disabledColor = value; ApplyTint(); }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable) return;
        _pressed = true;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_interactable && isActiveAndEnabled) onClick.Invoke();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        _pressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        Graphic? graphic = targetGraphic;
        if (graphic is null) return;
        graphic.tint = !_interactable ? _disabledColor : _pressed ? _pressedColor : _normalColor;
    }
}
