using System.Text;

namespace Arrowfall.Desktop.Text;

/// <summary>How far each character moves the pen, as a fraction of the font size; characters the font lacks move it as far as '?'.</summary>
internal sealed class GlyphAdvances
{
    private readonly Dictionary<int, float> _advances;
    private readonly float _fallback;

    public GlyphAdvances(Dictionary<int, float> advances)
    {
        _advances = advances;
        _fallback = advances.GetValueOrDefault('?', 0.5f);
    }

    /// <summary>The advance of <paramref name="codepoint"/> in font sizes.</summary>
    public float Of(int codepoint) => _advances.TryGetValue(codepoint, out var advance) ? advance : _fallback;

    /// <summary>The width of one line of text, in font sizes.</summary>
    public float Width(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += Of(rune.Value);
        return width;
    }
}
