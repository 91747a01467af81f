namespace Arrowfall.Engine.UI;

/// <summary>One axis of a rectangle, for <see cref="RectTransform.SetSizeWithCurrentAnchors"/>.</summary>
public enum RectAxis
{
    Horizontal,
    Vertical,
}
