/*
 * Checks the axis-aligned box type: how its corners follow from centre and size, how it grows, and
 * which points count as inside.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Tests.Mathematics;

public class BoundsTests
{
    [Fact]
    public void Bounds_CornersAndSizeFollowCentreAndExtents()
    {
        // The second argument is the full size, so the extents are half of it and min is (1, 2, 3)
        // - (1, 2, 3) = 0.
        var bounds = new Bounds(new Vector3(1, 2, 3), new Vector3(2, 4, 6));

        Assert.Equal(new Vector3(1, 2, 3), bounds.extents);
        Assert.Equal(new Vector3(0, 0, 0), bounds.min);
        Assert.Equal(new Vector3(2, 4, 6), bounds.max);
        Assert.Equal(new Vector3(2, 4, 6), bounds.size);
    }

    [Fact]
    public void Encapsulate_GrowsToTakeInPointsAndBoxesButNeverShrinks()
    {
        var bounds = new Bounds(Vector3.Zero, Vector3.One * 2);

        // The box starts as -1 to 1 on each axis. This point moves max X to 3, the next is already
        // inside, and the last box reaches down to Y = -5 - 1 = -6.
        bounds.Encapsulate(new Vector3(3, 0, 0));
        bounds.Encapsulate(new Vector3(0.5f, 0.5f, 0.5f));
        bounds.Encapsulate(new Bounds(new Vector3(0, -5, 0), Vector3.One * 2));

        Assert.Equal(new Vector3(-1, -6, -1), bounds.min);
        Assert.Equal(new Vector3(3, 1, 1), bounds.max);
    }

    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(1, 1, 1, true)]
    [InlineData(1.01f, 0, 0, false)]
    [InlineData(0, -1.01f, 0, false)]
    public void Contains_IncludesTheSurface(float x, float y, float z, bool inside)
    {
        var bounds = new Bounds(Vector3.Zero, Vector3.One * 2);

        Assert.Equal(inside, bounds.Contains(new Vector3(x, y, z)));
    }
}
