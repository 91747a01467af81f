/*
 * Checks how an axis range and its ticks are chosen from data. Of rounds both ends out to
 * multiples of a round step, while Within keeps the ends at the data and puts ticks on the
 * multiples between them. The remaining tests read a finished scale, through Format for tick text
 * and Fraction for the position along the axis.
 */
using Arrowfall.Engine.UI.Charts;

namespace Arrowfall.Engine.Tests.UI.Charts;

public class NiceScaleTests
{
    /// <summary>
    /// The step is the smallest round one whose ticks stay within maxTicks: 0 to 100 in steps of 20
    /// needs six ticks, so five allow only 25. Reversed ends are swapped, whole numbers keep the
    /// step at 1 or more, and NaN falls back to 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 5, false, 0, 100, 25)]
    [InlineData(100, 0, 5, false, 0, 100, 25)]
    [InlineData(0, 100, 6, false, 0, 100, 20)]
    [InlineData(0, 7, 5, true, 0, 8, 2)]
    [InlineData(1, 50, 6, true, 0, 50, 10)]
    [InlineData(0, 1865, 5, false, 0, 2000, 500)]
    [InlineData(0.3, 0.87, 5, false, 0.2, 1.0, 0.2)]
    [InlineData(-3, 3, 5, false, -4, 4, 2)]
    [InlineData(0, 1, 2, false, 0, 1, 1)]
    // Equal ends are widened round the value: by half of it, by 1 at zero or for whole numbers.
    [InlineData(5, 5, 5, false, 2, 8, 2)]
    [InlineData(0, 0, 5, false, -1, 1, 0.5)]
    [InlineData(3, 3, 6, true, 2, 4, 1)]
    [InlineData(double.NaN, 4, 5, false, 0, 1, 0.25)]
    public void Of_PicksTheFewestRoundStepsThatHoldTheRange(double low, double high, int maxTicks, bool whole, double min, double max, double step)
    {
        NiceScale scale = NiceScale.Of(low, high, maxTicks, whole);

        Assert.Equal(min, scale.Minimum, 9);
        Assert.Equal(max, scale.Maximum, 9);
        Assert.Equal(step, scale.Step, 9);
        Assert.InRange(scale.TickCount, 2, maxTicks);
    }

    /// <summary>
    /// From 1 to 11 with step 5 the ticks are 5 and 10, so the first tick lies above the minimum
    /// and the count is 2.
    /// </summary>
    [Theory]
    [InlineData(1, 11, 6, 1, 11, 5, 5, 2)]
    [InlineData(0, 6, 6, 0, 6, 2, 0, 4)]
    [InlineData(3, 3, 6, 2, 4, 1, 2, 3)]
    public void Within_EndsWhereTheDataDoes_WithRoundTicksBetween(double low, double high, int maxTicks, double min, double max, double step, double firstTick, int ticks)
    {
        NiceScale scale = NiceScale.Within(low, high, maxTicks, whole: true);

        Assert.Equal(new NiceScale(min, max, step), scale);
        Assert.Equal(firstTick, scale.FirstTick, 9);
        Assert.Equal(ticks, scale.TickCount);
    }

    /// <summary>
    /// The tick index starts at zero: 0.3 to 0.87 becomes 0.2 to 1.0 by 0.2, so tick 2 is 0.6. Zero
    /// also gets the step's decimals, without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 5, 2, "50")]
    [InlineData(0, 10, 5, 3, "7.5")]
    [InlineData(0, 1, 5, 1, "0.25")]
    [InlineData(0.3, 0.87, 5, 2, "0.6")]
    [InlineData(-1, 1, 5, 2, "0.0")]
    public void Format_WritesATickWithTheDecimalsItsStepNeeds(double low, double high, int maxTicks, int tick, string expected)
    {
        NiceScale scale = NiceScale.Of(low, high, maxTicks);

        Assert.Equal(expected, scale.Format(scale.Tick(tick)));
    }

    [Fact]
    public void Fraction_IsZeroAtTheBottomAndOneAtTheTop()
    {
        var scale = new NiceScale(-20, 80, 20);

        Assert.Equal(0f, scale.Fraction(-20));
        Assert.Equal(0.5f, scale.Fraction(30));
        Assert.Equal(1f, scale.Fraction(80));
    }
}
