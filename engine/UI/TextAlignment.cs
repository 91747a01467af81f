namespace Arrowfall.Engine.UI;

/// <summary>Where a <see cref="TextLabel"/>'s lines sit in its rectangle: one of nine positions.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
