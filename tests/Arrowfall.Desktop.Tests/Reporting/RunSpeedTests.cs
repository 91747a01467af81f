/*
 * Checks the sentence RunSpeed.Describe builds from game, wall and playing seconds. The ratio
 * divides game time by playing time, not wall time: 120 / 0.4 gives 300, and zero playing time
 * gives ∞ instead of an error.
 */
using Arrowfall.Desktop.Reporting;

namespace Arrowfall.Desktop.Tests.Reporting;

public class RunSpeedTests
{
    [Theory]
    [InlineData(120.0, 1.5, 0.4, "simulated 120.0 s in 1.50 s of wall time, 0.40 s of it playing: 300 simulated seconds per wall second of play")]
    [InlineData(3.0, 2.0, 1.5, "simulated 3.0 s in 2.00 s of wall time, 1.50 s of it playing: 2 simulated seconds per wall second of play")]
    [InlineData(5.0, 0.3, 0.0, "simulated 5.0 s in 0.30 s of wall time, 0.00 s of it playing: ∞ simulated seconds per wall second of play")]
    public void Describe_SaysHowManySimulatedSecondsRanPerWallSecondOfPlay(double game, double wall, double playing, string expected) =>
        Assert.Equal(expected, RunSpeed.Describe(game, wall, playing));
}
