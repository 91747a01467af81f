/*
 * Checks Rect.Overlaps against a 10 × 10 square, asking both ways round since the answer must be
 * symmetric.
 */
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

public class RectTests
{
    /// <summary>
    /// The last row lies inside the square but has no width, so no area is shared.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 10, 10, true)]
    [InlineData(-5, -5, 30, 30, true)]
    [InlineData(10, 0, 10, 10, false)]
    [InlineData(0, 10, 10, 10, false)]
    [InlineData(11, 11, 4, 4, false)]
    [InlineData(3, 3, 0, 5, false)]
    public void Overlaps_IsTrueOnlyForASharedArea_NotForTouchingEdges(float x, float y, float width, float height, bool expected)
    {
        var square = new Rect(0, 0, 10, 10);
        var other = new Rect(x, y, width, height);

        Assert.Equal(expected, square.Overlaps(other));
        Assert.Equal(expected, other.Overlaps(square));
    }
}
