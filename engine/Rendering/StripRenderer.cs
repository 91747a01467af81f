using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Rendering;

/// <summary>
/// A flat ribbon through a row of points, turned to face the camera, whose width and colour run from a start value at
/// its first point to an end value at its last. The colour multiplies the material's (white when there is none).
/// </summary>
public abstract class StripRenderer : Renderer
{
    private float _startWidth = 0.1f;
    private float _endWidth = 0.1f;

    /// <summary>Width in world units at the start of the strip, 0 or more.</summary>
    public float startWidth
    {
        get => _startWidth;
        set => _startWidth = Setting.NonNegative(value, _startWidth, "a start width", this);
    }

    /// <summary>Width in world units at the end of the strip, 0 or more.</summary>
    public float endWidth
    {
        get => _endWidth;
        set => _endWidth = Setting.NonNegative(value, _endWidth, "an end width", this);
    }

    /// <summary>Colour at the start of the strip (default white).</summary>
    public Color startColor { get; set; } = Color.white;

    /// <summary>Colour at the end of the strip (default white).</summary>
    public Color endColor { get; set; } = Color.white;

    /// <summary>The width at <paramref name="t"/> from 0 (start) to 1 (end).</summary>
    public float WidthAt(float t) => Mathf.Lerp(_startWidth, _endWidth, t);

    /// <summary>The colour at <paramref name="t"/> from 0 (start) to 1 (end).</summary>
    public Color ColorAt(float t) => Color.Lerp(startColor, endColor, t);
}
