using Arrowfall.Desktop.Windowing;

namespace Arrowfall.Desktop.Tests.Windowing;

public class FrameRateCapTests
{
    [Theory]
    [InlineData(60, 60)]
    [InlineData(120, 120)]
    [InlineData(30, 30)]
    [InlineData(int.MaxValue, 0)]   // the game asks for no cap: Raylib's 0
    [InlineData(-1, 75)]            // left to the host: the monitor's rate
    public void For_GivesTheGamesTarget_NoCapWhenUncapped_AndTheMonitorsRateWhenLeftToTheHost(int target, int cap)
    {
        Assert.Equal(cap, FrameRateCap.For(target, () => 75));
    }
}
