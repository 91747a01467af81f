/*
 * Checks the corners of a billboard of size 2 around (5, 5, 5): at 90 degrees the first corner
 * moves from bottom left to top left, which is clockwise with X right and Y up.
 */
using System.Numerics;
using Arrowfall.Desktop.Rendering;

namespace Arrowfall.Desktop.Tests.Rendering;

public class BillboardTests
{
    [Theory]
    [InlineData(0f, -1f, -1f, 1f, -1f)]
    [InlineData(90f, -1f, 1f, -1f, -1f)]
    [InlineData(180f, 1f, 1f, -1f, 1f)]
    public void Corners_SpanTheSizeAroundTheCentre_TurnedClockwiseOnScreen(
        float degrees, float firstX, float firstY, float secondX, float secondY)
    {
        var corners = new Vector3[4];
        var centre = new Vector3(5, 5, 5);

        Billboard.Corners(centre, 2f, degrees * MathF.PI / 180f, Vector3.UnitX, Vector3.UnitY, corners);

        Near(centre + new Vector3(firstX, firstY, 0), corners[0]);
        Near(centre + new Vector3(secondX, secondY, 0), corners[1]);
        // Corners 2 and 3 are checked through their opposites: each diagonal must have the centre
        // as its midpoint.
        Near(centre, (corners[0] + corners[2]) / 2);
        Near(centre, (corners[1] + corners[3]) / 2);
    }
}
