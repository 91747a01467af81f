using Arrowfall.Engine.UI;

namespace Arrowfall.Desktop.Text;

/// <summary>Measures label text with the bundled font's own advances, so layout matches what the text renderer draws.</summary>
internal sealed class FontTextMeasurer(GlyphAdvances advances) : ITextMeasurer
{
    /// <summary>Distance between line tops as a multiple of the font size.</summary>
    public const float Leading = 1.25f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => advances.Width(text) * fontSize;

    public float LineHeight(float fontSize) => Leading * fontSize;
}
