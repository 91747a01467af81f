using System.Numerics;

namespace Arrowfall.Engine.Rendering;

/// <summary>Splits a simple polygon, convex or not, into triangles by ear clipping.</summary>
internal static class PolygonTriangulator
{
    /// <summary>
    /// Triangles (three indices into <paramref name="polygon"/> each) covering a simple polygon whose corners run
    /// counter-clockwise in the usual maths orientation (x right, y up); every triangle runs the same way round.
    /// </summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var remaining = Enumerable.Range(0, polygon.Count).ToList();
        var triangles = new List<int>((polygon.Count - 2) * 3);
        while (remaining.Count > 3)
        {
            var ear = FindEar(polygon, remaining);
            var count = remaining.Count;
            triangles.Add(remaining[(ear + count - 1) % count]);
            triangles.Add(remaining[ear]);
            triangles.Add(remaining[(ear + 1) % count]);
            remaining.RemoveAt(ear);
        }

        if (remaining.Count == 3)
        {
            triangles.AddRange(remaining);
        }

        return triangles;
    }

    /// <summary>Twice the signed area: positive when the corners run counter-clockwise.</summary>
    public static float SignedDoubleArea(IReadOnlyList<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            sum += Cross(polygon[i], polygon[(i + 1) % polygon.Count]);
        }

        return sum;
    }

    /// <summary>
    /// The position in <paramref name="remaining"/> of a convex corner whose triangle holds no other corner. A polygon that
    /// crosses itself may have none; then the sharpest convex corner is cut so the loop still ends.
    /// </summary>
    private static int FindEar(IReadOnlyList<Vector2> polygon, List<int> remaining)
    {
        var count = remaining.Count;
        var fallback = 0;
        var fallbackTurn = float.NegativeInfinity;
        for (var i = 0; i < count; i++)
        {
            var previous = polygon[remaining[(i + count - 1) % count]];
            var corner = polygon[remaining[i]];
            var next = polygon[remaining[(i + 1) % count]];
            var turn = Cross(corner - previous, next - corner);
            if (turn <= 0)
            {
                continue;
            }

            if (turn > fallbackTurn)
            {
                fallback = i;
                fallbackTurn = turn;
            }

            if (!AnyCornerInside(polygon, remaining, i, previous, corner, next))
            {
                return i;
            }
        }

        return fallback;
    }

    private static bool AnyCornerInside(IReadOnlyList<Vector2> polygon, List<int> remaining, int ear, Vector2 a, Vector2 b, Vector2 c)
    {
        var count = remaining.Count;
        for (var k = 0; k < count; k++)
        {
            if (k == ear || k == (ear + 1) % count || k == (ear + count - 1) % count)
            {
                continue;
            }

            var p = polygon[remaining[k]];
            if (p == a || p == b || p == c)
            {
                continue;
            }

            if (Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0)
            {
                return true;
            }
        }

        return false;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
