using System.Globalization;
using System.Numerics;

namespace Arrowfall.Engine.UI;

/// <summary>An axis-aligned rectangle: <see cref="x"/>, <see cref="y"/> is its minimum corner (bottom-left, y up).</summary>
public readonly struct Rect(float x, float y, float width, float height) : IEquatable<Rect>
{
    public float x { get; } = x;
    public float y { get; } = y;
    public float width { get; } = width;
    public float height { get; } = height;

    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>The rectangle spanning two corners given in any order.</summary>
    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) =>
        new(MathF.Min(xMin, xMax), MathF.Min(yMin, yMax), MathF.Abs(xMax - xMin), MathF.Abs(yMax - yMin));

    /// <summary>The part both rectangles cover; an empty rectangle (zero size) at the nearest corner when they do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        float left = MathF.Max(xMin, other.xMin);
        float bottom = MathF.Max(yMin, other.yMin);
        float right = MathF.Max(left, MathF.Min(xMax, other.xMax));
        float top = MathF.Max(bottom, MathF.Min(yMax, other.yMax));
        return new Rect(left, bottom, right - left, top - bottom);
    }

    /// <summary>True when the two rectangles share an area (touching edges share none).</summary>
    public bool Overlaps(Rect other)
    {
        Rect both = Intersect(other);
        return both.width > 0f && both.height > 0f;
    }

    /// <summary>True when <paramref name="point"/> lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= xMin && point.X <= xMax && point.Y >= yMin && point.Y <= yMax;

    public bool Equals(Rect other) => x == other.x && y == other.y && width == other.width && height == other.height;
    public override bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(x, y, width, height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"(x:{x:0.###}, y:{y:0.###}, width:{width:0.###}, height:{height:0.###})");
}
