using System.Numerics;

namespace Arrowfall.Game.Content.Scene;

/// <summary>
/// Where a HUD element sits in its parent: one anchor point (a fraction of the parent, y up), the pivot's offset from
/// it and the size, in canvas units. The pivot defaults to the element's centre.
/// </summary>
internal readonly record struct Place(Vector2 Anchor, Vector2 Position, Vector2 Size, Vector2 Pivot)
{
    private static readonly Vector2 Middle = new(0.5f);

    public static Place Centre(float x, float y, float width, float height) => new(Middle, new(x, y), new(width, height), Middle);

    public static Place Top(float x, float y, float width, float height) => new(new(0.5f, 1f), new(x, y), new(width, height), Middle);

    public static Place TopLeft(float x, float y, float width, float height) => new(new(0f, 1f), new(x, y), new(width, height), Middle);

    public static Place TopRight(float x, float y, float width, float height) => new(new(1f, 1f), new(x, y), new(width, height), Middle);

    public static Place Left(float x, float y, float width, float height) => new(new(0f, 0.5f), new(x, y), new(width, height), Middle);

    public static Place Right(float x, float y, float width, float height) => new(new(1f, 0.5f), new(x, y), new(width, height), Middle);

    public static Place Bottom(float x, float y, float width, float height) => new(new(0.5f, 0f), new(x, y), new(width, height), Middle);

    /// <summary>The same place with the pivot at <paramref name="x"/>, <paramref name="y"/> of the element.</summary>
    public Place PivotAt(float x, float y) => this with { Pivot = new(x, y) };
}
