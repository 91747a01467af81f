using Arrowfall.Engine.Content;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.UI;

/// <summary>
/// A text drawn in its element's rectangle: line breaks ("\n") start new lines, word wrapping breaks lines at spaces
/// to fit the width, and the block of lines is placed by <see cref="alignment"/>. Text that does not fit its rectangle
/// is drawn smaller, down to half its <see cref="fontSize"/>, and then wrapped at spaces; only text that fits in no such
/// way overflows, with a warning once per label. <see cref="enableAutoSizing"/> switched off lets text overflow as it is.
/// Labels let the pointer through unless <see cref="Graphic.raycastTarget"/> is switched on.
/// </summary>
public sealed class TextLabel : Graphic
{
    private string _text = string.Empty;
    private float _fontSize = 36f;
    private float _outlineWidth;
    [NotCopied] private List<TextLine>? _laidOut;
    [NotCopied] private LayoutKey _laidOutFor;
    [NotCopied] private float _laidOutSize;
    [NotCopied] private bool _laidOutFits;
    [NotCopied] private bool _overflowReported;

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

    /// <summary>True (the default) when text too big for the rectangle is drawn smaller, then wrapped, until it fits.</summary>
    public bool enableAutoSizing { get; set; } = true;

    /// <summary>The font size the lines are laid out and drawn at: <see cref="fontSize"/>, or less where the text was shrunk to fit.</summary>
    public float fittedFontSize
    {
        get
        {
            LayOut();
            return _laidOutSize;
        }
    }

    /// <summary>True when the laid-out lines lie inside the rectangle (blank text always does).</summary>
    public bool textFits
    {
        get
        {
            LayOut();
            return _laidOutFits;
        }
    }

    /// <summary>
    /// Lays the text out with the world's text measurer and fills <paramref name="lines"/> (cleared first), top line first.
    /// The layout is kept until the text, its settings, the rectangle or the measurer change.
    /// </summary>
    public void GetLines(List<TextLine> lines)
    {
        LayOut();
        lines.Clear();
        lines.AddRange(_laidOut!);
    }

    private void LayOut()
    {
        var key = new LayoutKey(_text, _fontSize, alignment, enableWordWrapping, enableAutoSizing, rectTransform.rect, gameObject.world.GetSystem<UISystem>().TextMeasurer);
        if (_laidOut is not null && key == _laidOutFor) return;
        _laidOut ??= new List<TextLine>();
        (_laidOutSize, _laidOutFits) = TextLayout.Lay(this, key.measurer, _laidOut);
        _laidOutFor = key;
        if (_laidOutFits || !enableAutoSizing || _overflowReported) return;
        _overflowReported = true;
        Rect box = key.rect;
        Debug.LogWarning($"Text label '{name}': \"{_text}\" does not fit its {box.width:0.#}×{box.height:0.#} box even at size {_laidOutSize:0.#}; it overflows.");
    }

    /// <summary>True for a finite size of 0 or more; anything else is logged as ignored.</summary>
    private bool IsSize(float value, string what)
    {
        if (value >= 0f && !float.IsInfinity(value)) return true;
        Debug.LogWarning($"Text label '{name}': {what} {value} was ignored.");
        return false;
    }

    private readonly record struct LayoutKey(string text, float fontSize, TextAlignment alignment, bool wrapping, bool autoSizing, Rect rect, ITextMeasurer measurer);
}
