/*
 * Asserts that UI positions and rectangles match within a tolerance, 1e-3 by default, so that
 * float rounding does not fail a test.
 */
using System.Numerics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

internal static class Approx
{
    /// <summary>
    /// The tolerance limits the straight-line distance, not each axis.
    /// </summary>
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Rect expected, Rect actual, float tolerance = 1e-3f) =>
        Assert.True(
            MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance
            && MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance,
            $"expected {expected}, got {actual}");
}
