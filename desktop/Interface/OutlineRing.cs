using System.Numerics;

namespace Arrowfall.Desktop.Interface;

/// <summary>
/// Where the copies of a glyph go that together draw its edge: evenly round a circle of the edge's width, enough of
/// them that the outer rim of the edge is never more than a quarter of a pixel short of the circle.
/// </summary>
internal static class OutlineRing
{
    /// <summary>The deepest notch allowed between two neighbouring copies, pixels.</summary>
    public const float MaxNotch = 0.25f;

    private const int MaxCopies = 64;

    /// <summary>How many copies an edge of <paramref name="radius"/> pixels needs (0 for no edge): a power of two from 8 up.</summary>
    public static int CopiesFor(float radius)
    {
        if (!(radius > 0f))
            return 0;
        var copies = 8;
        while (copies < MaxCopies && radius * (1f - MathF.Cos(MathF.PI / copies)) > MaxNotch)
            copies *= 2;
        return copies;
    }

    /// <summary>Offset of copy <paramref name="index"/> of <paramref name="copies"/> round a circle of <paramref name="radius"/> pixels.</summary>
    public static Vector2 Offset(int index, int copies, float radius)
    {
        var angle = 2f * MathF.PI * index / copies;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
