/*
 * Splits a label's text at line breaks, wraps the pieces if the label asks for it, then gives each
 * resulting string a box. Lay gathers all strings before placing any, because middle and bottom
 * alignment need the total height. Results replace whatever the caller's list held.
 */
namespace Arrowfall.Engine.UI;

/// <summary>Breaks a label's text into lines and places them in its rectangle.</summary>
internal static class TextLayout
{
    public static void Lay(TextLabel label, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        Rect area = label.rectTransform.rect;
        float size = label.fontSize;
        var texts = new List<string>();
        foreach (string paragraph in label.text.Replace("\r\n", "\n").Split('\n'))
        {
            if (label.enableWordWrapping) Wrap(paragraph, area.width, size, measurer, texts);
            else texts.Add(paragraph);
        }

        float lineHeight = measurer.LineHeight(size);
        float blockHeight = texts.Count * lineHeight;
        // The alignment's number is read as a cell of a three-column grid counted from the top
        // left: 5 gives column 2, row 1, so right and middle.
        int column = (int)label.alignment % 3;
        int row = (int)label.alignment / 3;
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
