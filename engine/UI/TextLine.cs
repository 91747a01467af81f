namespace Arrowfall.Engine.UI;

/// <summary>
/// One laid-out line of a <see cref="TextLabel"/>: its text and its box in the label's local space (canvas units from the
/// pivot, y up): the box is as wide as the text and one line high, its top at the top of the glyphs' line.
/// </summary>
public readonly record struct TextLine(string text, Rect box);
