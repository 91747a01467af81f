using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.UI;

/// <summary>
/// One graphic of the draw list: what to draw, the colour to draw it in (its colour times any button tint), and, when
/// <paramref name="isClipped"/>, the screen rectangle (pixels, origin bottom-left) outside which nothing of it shows.
/// </summary>
public readonly record struct UIDrawItem(Graphic graphic, Color color, bool isClipped, Rect clip);
