using System.Numerics;

namespace Arrowfall.Engine.UI;

/// <summary>
/// Signed distances from a point to 2D shapes: negative inside, zero on the edge, positive outside, in the point's units.
/// Combine them with <c>MathF.Min</c> (union), <c>MathF.Max</c> (intersection) and <c>MathF.Max(a, -b)</c> (cut b out of a);
/// subtract a thickness from an unsigned distance to get a stroke.
/// </summary>
public static class SignedDistance
{
    public static float Circle(Vector2 point, Vector2 centre, float radius) => Vector2.Distance(point, centre) - radius;

    /// <summary>An axis-aligned rectangle with half-size <paramref name="halfSize"/> and corners rounded by <paramref name="radius"/>.</summary>
    public static float RoundedBox(Vector2 point, Vector2 centre, Vector2 halfSize, float radius)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(halfSize.X, halfSize.Y));
        var q = Vector2.Abs(point - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>Unsigned distance to the line segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float Segment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = along.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1) : 0;
        return Vector2.Distance(point, a + along * t);
    }

    /// <summary>
    /// Unsigned distance to a circular arc around <paramref name="centre"/>, centred on the direction
    /// <paramref name="directionRadians"/> (0 = +x, counter-clockwise) and reaching <paramref name="halfApertureRadians"/> to either side.
    /// </summary>
    public static float Arc(Vector2 point, Vector2 centre, float radius, float directionRadians, float halfApertureRadians)
    {
        var turn = MathF.PI / 2 - directionRadians;
        var (sinTurn, cosTurn) = MathF.SinCos(turn);
        var relative = point - centre;
        var q = new Vector2(MathF.Abs(relative.X * cosTurn - relative.Y * sinTurn), relative.X * sinTurn + relative.Y * cosTurn);
        var (sin, cos) = MathF.SinCos(halfApertureRadians);
        return cos * q.X > sin * q.Y
            ? Vector2.Distance(q, new Vector2(sin, cos) * radius)
            : MathF.Abs(q.Length() - radius);
    }

    /// <summary>A simple polygon (either winding, convex or not).</summary>
    public static float Polygon(Vector2 point, ReadOnlySpan<Vector2> corners)
    {
        var squared = Vector2.DistanceSquared(point, corners[0]);
        var sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var edge = corners[j] - corners[i];
            var toPoint = point - corners[i];
            var nearest = toPoint - edge * Math.Clamp(Vector2.Dot(toPoint, edge) / edge.LengthSquared(), 0, 1);
            squared = MathF.Min(squared, nearest.LengthSquared());
            var above = point.Y >= corners[i].Y;
            var below = point.Y < corners[j].Y;
            var left = edge.X * toPoint.Y > edge.Y * toPoint.X;
            if ((above && below && left) || (!above && !below && !left))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(squared);
    }

    /// <summary>
    /// A heart with its tip at the origin, about 1.2 wide and 1.1 tall, lobes up.
    /// </summary>
    public static float Heart(Vector2 point)
    {
        var p = point with { X = MathF.Abs(point.X) };
        if (p.X + p.Y > 1)
        {
            return Vector2.Distance(p, new Vector2(0.25f, 0.75f)) - MathF.Sqrt(2) / 4;
        }

        var toTop = Vector2.DistanceSquared(p, new Vector2(0, 1));
        var toDiagonal = Vector2.DistanceSquared(p, new Vector2(0.5f * MathF.Max(p.X + p.Y, 0)));
        return MathF.Sqrt(MathF.Min(toTop, toDiagonal)) * MathF.Sign(p.X - p.Y);
    }
}
