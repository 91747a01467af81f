using Arrowfall.Desktop.Reporting;

namespace Arrowfall.Desktop.Tests.Reporting;

public class RunSpeedTests
{
    [Theory]
    [InlineData(120.0, 0.4, "simulated 120.0 s in 0.40 s of wall time: 300 simulated seconds per wall second")]
    [InlineData(3.0, 1.5, "simulated 3.0 s in 1.50 s of wall time: 2 simulated seconds per wall second")]
    [InlineData(5.0, 0.0, "simulated 5.0 s in 0.00 s of wall time: ∞ simulated seconds per wall second")]
    public void Describe_SaysHowManySimulatedSecondsRanPerWallSecond(double game, double wall, string expected) =>
        Assert.Equal(expected, RunSpeed.Describe(game, wall));
}
