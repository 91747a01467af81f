using Arrowfall.Engine.Content;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.UI;

/// <summary>
/// A text drawn in its element's rectangle: line breaks ("\n") start new lines, word wrapping breaks lines at spaces
/// to fit the width, and the block of lines is placed by <see cref="alignment"/>. Text that does not fit overflows.
/// Labels let the pointer through unless <see cref="Graphic.raycastTarget"/> is switched on.
/// </summary>
public sealed class TextLabel : Graphic
{
    private string _text = string.Empty;
    private float _fontSize = 36f;
    private float _outlineWidth;
    [NotCopied] private List<TextLine>? _laidOut;
    [NotCopied] private LayoutKey _laidOutFor;

    public TextLabel() => raycastTarget = false;

    /// <summary>The text; null reads as empty.</summary>
    public string text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>Font size in canvas units (default 36); a size that is negative or not a number is refused with a warning.</summary>
    public float fontSize
    {
        get => _fontSize;
        set
        {
            if (IsSize(value, "font size")) _fontSize = value;
        }
    }

    /// <summary>
    /// Width of the edge drawn round every glyph, canvas units (default 0: no edge); a width that is negative or not a
    /// number is refused with a warning.
    /// </summary>
    public float outlineWidth
    {
        get => _outlineWidth;
        set
        {
            if (IsSize(value, "outline width")) _outlineWidth = value;
        }
    }

    /// <summary>Colour of the glyphs' edge (default opaque black); it is drawn with the label's alpha on top of its own, so it fades with the text.</summary>
    public Color outlineColor { get; set; } = Color.black;

    /// <summary>Where the lines sit in the rectangle (default centred both ways).</summary>
    public TextAlignment alignment { get; set; } = TextAlignment.Center;

    /// <summary>True (the default) when lines break at spaces to fit the rectangle's width.</summary>
    public bool enableWordWrapping { get; set; } = true;

    /// <summary>
    /// Lays the text out with the world's text measurer and fills <paramref name="lines"/> (cleared first), top line first.
    /// The layout is kept until the text, its settings, the rectangle or the measurer change.
    /// </summary>
    public void GetLines(List<TextLine> lines)
    {
        var key = new LayoutKey(_text, _fontSize, alignment, enableWordWrapping, rectTransform.rect, gameObject.world.GetSystem<UISystem>().TextMeasurer);
        if (_laidOut is null || key != _laidOutFor)
        {
            _laidOut ??= new List<TextLine>();
            TextLayout.Lay(this, key.measurer, _laidOut);
            _laidOutFor = key;
        }
        lines.Clear();
        lines.AddRange(_laidOut);
    }

    /// <summary>True for a finite size of 0 or more; anything else is logged as ignored.</summary>
    private bool IsSize(float value, string what)
    {
        if (value >= 0f && !float.IsInfinity(value)) return true;
        Debug.LogWarning($"Text label '{name}': {what} {value} was ignored.");
        return false;
    }

    private readonly record struct LayoutKey(string text, float fontSize, TextAlignment alignment, bool wrapping, Rect rect, ITextMeasurer measurer);
}
