using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Tests.Progression;

public class SwipeLocTests
{
    [Theory]
    [InlineData(0, 5, true, 1)]
    [InlineData(3, 5, true, 4)]
    [InlineData(4, 5, true, 0)]
    [InlineData(1, 5, false, 0)]
    [InlineData(0, 5, false, 4)]
    [InlineData(0, 1, true, 0)]
    [InlineData(0, 1, false, 0)]
    [InlineData(7, 5, false, 1)]
    [InlineData(-3, 5, true, 3)]
    [InlineData(int.MaxValue, 5, true, 3)]
    [InlineData(0, 0, true, 0)]
    [InlineData(0, 0, false, 0)]
    public void StepLocation_WrapsRoundAtBothEnds(int locationId, int count, bool forward, int expected)
    {
        Assert.Equal(expected, SwipeLoc.StepLocation(locationId, count, forward));
    }

    [Fact]
    public void SwipeLoc_HidesItsObject_OnTheFirstFrame()
    {
        using var host = new HeadlessHost();
        var control = new GameObject("SwipeLoc");
        control.AddComponent<SwipeLoc>();

        host.Frame();

        Assert.False(control.activeSelf);
    }
}
