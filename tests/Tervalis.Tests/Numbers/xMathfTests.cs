/*
 * Checks xMathf.PercentageFromNumber, which divides a value by a maximum and gives a fraction, or
 * a percentage when the last argument is false.
 */
using Tervalis.Numbers;

namespace Tervalis.Tests.Numbers;

public class xMathfTests
{
    /// <summary>
    /// The flag only picks the scale: 150 of 100 gives 1.5 or 150, and a negative value stays
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(25, 100, true, 0.25f)]
    [InlineData(25, 100, false, 25f)]
    [InlineData(150, 100, true, 1.5f)]
    [InlineData(150, 100, false, 150f)]
    [InlineData(-10, 40, false, -25f)]
    [InlineData(0, 40, true, 0f)]
    public void PercentageFromNumber_GivesAFractionOrAPercentage_WithoutClamping(int value, int max, bool clampToOne, float expected)
    {
        Assert.Equal(expected, xMathf.PercentageFromNumber(value, max, clampToOne), 5);
    }

    [Fact]
    public void PercentageFromNumber_DividesInFloat_NotInTheArgumentType()
    {
        // Integer division would give 0 here.
        Assert.Equal(1f / 3f, xMathf.PercentageFromNumber(1, 3, true), 6);
    }

    [Fact]
    public void PercentageFromNumber_OfAZeroMaximum_IsInfiniteOrNaN()
    {
        // Float division by zero does not throw, so a caller whose maximum can be zero has to
        // expect these results.
        Assert.Equal(float.PositiveInfinity, xMathf.PercentageFromNumber(5f, 0f, true));
        Assert.True(float.IsNaN(xMathf.PercentageFromNumber(0f, 0f, false)));
    }
}
