using System.Numerics;

namespace Arrowfall.Desktop.Rendering;

/// <summary>
/// The geometry of a thick 3D line: a strip that turns about each point of the line to face the camera, as wide at each
/// point as the line is there. Lines, trails and arrows' streaks are drawn this way.
/// </summary>
internal static class Ribbon
{
    /// <summary>
    /// Writes the two edges of the strip: <paramref name="left"/>[i] and <paramref name="right"/>[i] lie half of
    /// <paramref name="widths"/>[i] to either side of <paramref name="points"/>[i], across the line and across the view.
    /// Repeated points borrow their neighbours' direction; a line seen end-on keeps the side it had.
    /// </summary>
    public static void Edges(
        ReadOnlySpan<Vector3> points, ReadOnlySpan<float> widths, Vector3 cameraPosition, Span<Vector3> left, Span<Vector3> right)
    {
        var lastSide = Vector3.UnitX;
        for (var i = 0; i < points.Length; i++)
        {
            var along = Direction(points, i);
            var side = Vector3.Cross(along, cameraPosition - points[i]);
            var length = side.Length();
            side = length > 1e-6f ? side / length : lastSide;
            lastSide = side;
            var half = side * (widths[i] * 0.5f);
            left[i] = points[i] - half;
            right[i] = points[i] + half;
        }
    }

    private static Vector3 Direction(ReadOnlySpan<Vector3> points, int i)
    {
        // The direction through a point: from its previous to its next distinct neighbour.
        var before = i;
        while (before > 0 && points[before - 1] == points[i])
            before--;
        var after = i;
        while (after < points.Length - 1 && points[after + 1] == points[i])
            after++;
        var from = before > 0 ? points[before - 1] : points[i];
        var to = after < points.Length - 1 ? points[after + 1] : points[i];
        var direction = to - from;
        var length = direction.Length();
        return length > 1e-6f ? direction / length : Vector3.UnitZ;
    }
}
