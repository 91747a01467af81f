namespace Arrowfall.Engine.UI;

/// <summary>
/// Where a filled <see cref="Image"/> starts. Horizontal fills start at the left unless the origin is <see cref="Right"/>;
/// vertical fills start at the bottom unless it is <see cref="Top"/>; radial fills start at the middle of the named edge.
/// </summary>
public enum FillOrigin
{
    Left,
    Bottom,
    Right,
    Top,
}
