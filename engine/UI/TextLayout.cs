namespace Arrowfall.Engine.UI;

/// <summary>
/// Breaks a label's text into lines and places them in its rectangle. A label that shrinks to fit is laid out at the
/// largest size, down to <see cref="SmallestFitScale"/> of its own, at which its block of lines fits the rectangle; a
/// label that does not wrap may then wrap at spaces; text that fits in no way is laid out at the smallest size and overflows.
/// </summary>
internal static class TextLayout
{
    /// <summary>The smallest fraction of its font size a label shrinks to, so a crowded caption stays readable.</summary>
    public const float SmallestFitScale = 0.5f;

    /// <summary>Canvas units a block may exceed its rectangle by and still count as fitting (rounding of the sums).</summary>
    private const float Slack = 0.01f;

    /// <summary>Halvings of the size range searched when the line breaks depend on the size.</summary>
    private const int SearchSteps = 16;

    /// <summary>Lays the label out and gives the font size it is laid out at and whether its text fits the rectangle there.</summary>
    public static (float Size, bool Fits) Lay(TextLabel label, ITextMeasurer measurer, List<TextLine> lines)
    {
        Rect area = label.rectTransform.rect;
        float size = label.fontSize;
        bool wrap = label.enableWordWrapping;
        var texts = new List<string>();
        bool fits = Break(label.text, area, size, wrap, measurer, texts);
        if (!fits && label.enableAutoSizing && size > 0f)
        {
            float smallest = size * SmallestFitScale;
            (size, fits) = Largest(label.text, area, smallest, size, wrap, measurer, texts);
            if (!fits && !wrap)
            {
                wrap = true;
                (size, fits) = Largest(label.text, area, smallest, label.fontSize, wrap, measurer, texts);
            }
            Break(label.text, area, size, wrap, measurer, texts);
        }
        Place(label.alignment, area, size, texts, measurer, lines);
        return (size, fits);
    }

    // The largest size in [smallest, largest] whose lines fit, by halving the range; (smallest, false) when none does.
    private static (float Size, bool Fits) Largest(string text, Rect area, float smallest, float largest, bool wrap, ITextMeasurer measurer, List<string> scratch)
    {
        if (!Break(text, area, smallest, wrap, measurer, scratch)) return (smallest, false);
        float low = smallest, high = largest;
        for (int i = 0; i < SearchSteps; i++)
        {
            float middle = (low + high) / 2f;
            if (Break(text, area, middle, wrap, measurer, scratch)) low = middle;
            else high = middle;
        }
        return (low, true);
    }

    // Fills texts with the lines at size and tells whether they fit: the widest line within the width, and the block
    // (every line's leading but the last one's) within the height.
    private static bool Break(string text, Rect area, float size, bool wrap, ITextMeasurer measurer, List<string> texts)
    {
        texts.Clear();
        foreach (string paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrap) Wrap(paragraph, area.width, size, measurer, texts);
            else texts.Add(paragraph);
        }
        // Blank text shows nothing, so nothing of it can stick out.
        if (string.IsNullOrWhiteSpace(text)) return true;
        float widest = 0f;
        foreach (string line in texts) widest = MathF.Max(widest, measurer.MeasureWidth(line, size));
        float block = (texts.Count - 1) * measurer.LineHeight(size) + size;
        return widest <= area.width + Slack && block <= area.height + Slack;
    }

    private static void Place(TextAlignment alignment, Rect area, float size, List<string> texts, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        float lineHeight = measurer.LineHeight(size);
        float blockHeight = texts.Count * lineHeight;
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float top = row switch
        {
            0 => area.yMax,
            1 => area.center.Y + blockHeight / 2f,
            _ => area.yMin + blockHeight,
        };
        foreach (string line in texts)
        {
            float width = measurer.MeasureWidth(line, size);
            float left = column switch
            {
                0 => area.xMin,
                1 => area.center.X - width / 2f,
                _ => area.xMax - width,
            };
            top -= lineHeight;
            lines.Add(new TextLine(line, new Rect(left, top, width, lineHeight)));
        }
    }

    /// <summary>Greedy wrapping at spaces; a word wider than the line stays whole on a line of its own.</summary>
    private static void Wrap(string paragraph, float maxWidth, float size, ITextMeasurer measurer, List<string> into)
    {
        string[] words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // A blank paragraph stays as one empty line, so it still takes up height, and words[0]
        // below always exists.
        if (words.Length == 0)
        {
            into.Add(string.Empty);
            return;
        }
        string line = words[0];
        for (int i = 1; i < words.Length; i++)
        {
            string longer = line + " " + words[i];
            if (measurer.MeasureWidth(longer, size) <= maxWidth)
            {
                line = longer;
                continue;
            }
            into.Add(line);
            line = words[i];
        }
        into.Add(line);
    }
}
