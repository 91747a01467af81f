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

        AssertNear(centre + new Vector3(firstX, firstY, 0), corners[0]);
        AssertNear(centre + new Vector3(secondX, secondY, 0), corners[1]);
        AssertNear(centre, (corners[0] + corners[2]) / 2);
        AssertNear(centre, (corners[1] + corners[3]) / 2);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
