using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.UI;

/// <summary>
/// Something drawn on a canvas in its element's rectangle. It is drawn while it is enabled and its object is active,
/// in <see cref="drawColor"/>; while <see cref="raycastTarget"/> is on, the pointer stops at it (nothing below it is hit).
/// </summary>
public abstract class Graphic : Component
{
    private Color _tint = Color.white;
    private RectTransform? _rectTransform;

    /// <summary>The colour the game sets (default opaque white); a sprite's pixels are multiplied by it.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>A button's state tint (white unless a button shows this graphic pressed or unavailable).</summary>
    public Color tint
    {
        get => _tint;
        internal set => _tint = value;
    }

    /// <summary>The colour the renderer uses: <see cref="color"/> times <see cref="tint"/>.</summary>
    public Color drawColor => color * _tint;

    /// <summary>True when the pointer stops at this graphic; false lets presses through to what lies below.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The element this graphic fills (added to the object on first use when it has none).</summary>
    public RectTransform rectTransform => _rectTransform.Exists() ? _rectTransform : _rectTransform = RectTransform.Of(gameObject);

    /// <summary>The root canvas this graphic is drawn on, or null outside any canvas.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>()?.rootCanvas;
}
