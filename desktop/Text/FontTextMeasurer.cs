using Arrowfall.Engine.UI;

namespace Arrowfall.Desktop.Text;

/// <summary>
/// Measures label text with the bundled font's own advances, so layout matches what the text renderer draws. Two
/// measurers over the same advances are equal, so labels laid out with one keep their layout under the other.
/// </summary>
internal sealed record FontTextMeasurer(GlyphAdvances Advances) : ITextMeasurer
{
    /// <summary>Distance between line tops as a multiple of the font size.</summary>
    public const float Leading = 1.25f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => Advances.Width(text) * fontSize;

    public float LineHeight(float fontSize) => Leading * fontSize;
}
