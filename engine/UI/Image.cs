using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Engine.UI;

/// <summary>
/// A sprite (or, without one, a plain rectangle) drawn in its element's rectangle, tinted by its colour; simple,
/// nine-sliced or filled. The renderer asks <see cref="PopulateMesh"/> for its triangles.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; null draws the rectangle in plain <see cref="Graphic.color"/>.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>How the sprite is laid into the rectangle (default simple).</summary>
    public ImageType type { get; set; }

    /// <summary>How a <see cref="ImageType.Filled"/> image cuts its sprite (default horizontal).</summary>
    public FillMethod fillMethod { get; set; }

    /// <summary>Where the fill starts (default the left edge, which vertical fills read as the bottom).</summary>
    public FillOrigin fillOrigin { get; set; }

    /// <summary>True (the default) when a radial fill sweeps clockwise on the screen.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>The part of a filled image that shows, clamped to 0..1 (default 1); a value that is not a number is refused with a warning.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            if (float.IsNaN(value))
            {
                Debug.LogWarning($"Image '{name}': a fill amount that is not a number was ignored.");
                return;
            }
            _fillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Keeps the sprite's proportions: a simple or filled image shrinks to fit its rectangle, placed by the pivot.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>
    /// Appends the image's triangles to <paramref name="triangles"/> (three vertices each, counter-clockwise with y up), in
    /// screen pixels, coloured with <see cref="Graphic.drawColor"/>. Nothing is added for an empty fill.
    /// </summary>
    public void PopulateMesh(List<UIVertex> triangles) => ImageGeometry.Build(this, triangles);
}
