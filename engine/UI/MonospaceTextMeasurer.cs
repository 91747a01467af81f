namespace Arrowfall.Engine.UI;

/// <summary>A stand-in measurer for hosts without a font: every character is 0.6 of the font size wide, lines are 1.2 high.</summary>
public sealed class MonospaceTextMeasurer : ITextMeasurer
{
    /// <summary>Character width as a fraction of the font size.</summary>
    public const float Advance = 0.6f;

    /// <summary>Line height as a multiple of the font size.</summary>
    public const float Leading = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * Advance * fontSize;

    public float LineHeight(float fontSize) => Leading * fontSize;
}
