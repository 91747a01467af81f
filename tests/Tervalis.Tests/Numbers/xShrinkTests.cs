/*
 * Tests xShrink.Shrink, which shortens a number with a suffix from K to Qi, and xShrink.Format,
 * which writes it out in groups of digits. Both take their separators from the current culture, so
 * a CultureScope is opened before they are called and restores the old culture when the test ends.
 */
using Tervalis.Numbers;

namespace Tervalis.Tests.Numbers;

public class xShrinkTests
{
    /// <summary>
    /// The tier is picked before the figure is rounded, so 999999 shows as 1000K and not 1M. From
    /// ten units up, K and M keep four digits (12.34K, 123.5K) and the later tiers three (12.3B).
    /// Negative values get no suffix, only grouping.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(-999L, "-999")]
    [InlineData(-5000L, "-5,000")]
    [InlineData(1000L, "1K")]
    [InlineData(1500L, "1.5K")]
    [InlineData(12340L, "12.34K")]
    [InlineData(99999L, "100K")]
    [InlineData(100000L, "100K")]
    [InlineData(123456L, "123.5K")]
    [InlineData(999999L, "1000K")]
    [InlineData(1000000L, "1M")]
    [InlineData(2500000L, "2.5M")]
    [InlineData(12345678L, "12.35M")]
    [InlineData(123456789L, "123.5M")]
    [InlineData(1234567890L, "1.23B")]
    [InlineData(12345678901L, "12.3B")]
    [InlineData(1234567890123L, "1.23T")]
    [InlineData(12345678901234L, "12.3T")]
    [InlineData(1234567890123456L, "1.23Qa")]
    [InlineData(12345678901234567L, "12.3Qa")]
    [InlineData(1000000000000000000L, "1Qi")]
    [InlineData(long.MaxValue, "9.22Qi")]
    public void Shrink_UsesTheTierOfTheValue(long value, string expected)
    {
        using var culture = CultureScope.Invariant();
        Assert.Equal(expected, xShrink.Shrink(value));
    }

    /// <summary>
    /// Rounding to a whole number comes first, so 999.5 becomes 1000 and reaches the K tier, while
    /// 998.5 goes to the even 998.
    /// </summary>
    [Theory]
    [InlineData(1499.5, "1.5K")]
    [InlineData(2.5, "2")]
    [InlineData(3.5, "4")]
    [InlineData(-2.5, "-2")]
    [InlineData(999.5, "1K")]
    [InlineData(998.5, "998")]
    public void Shrink_RoundsFractionsHalfToEven_BeforePickingTheTier(double value, string expected)
    {
        using var culture = CultureScope.Invariant();
        Assert.Equal(expected, xShrink.Shrink(value));
    }

    [Fact]
    public void Shrink_AcceptsEveryNumberType()
    {
        using var culture = CultureScope.Invariant();
        Assert.Equal("1.5K", xShrink.Shrink(1500));
        Assert.Equal("1.5K", xShrink.Shrink(1500f));
        Assert.Equal("1.5K", xShrink.Shrink(1500m));
        Assert.Equal("250", xShrink.Shrink((byte)250));
    }

    [Fact]
    public void Shrink_PrintsBrokenNumbers_InsteadOfThrowing()
    {
        using var culture = CultureScope.Invariant();
        Assert.Equal("0", xShrink.Shrink(double.NaN));
        // Values beyond the range of long are held at long.MaxValue, which is why 1e300 and
        // ulong.MaxValue show the same text.
        Assert.Equal("9.22Qi", xShrink.Shrink(1e300));
        Assert.Equal("9.22Qi", xShrink.Shrink(ulong.MaxValue));
    }

    [Fact]
    public void Shrink_UsesTheSeparatorsOfTheCurrentLocale()
    {
        using var culture = CultureScope.Continental();
        // The decimal separator comes from the culture here, and the group separator in the next
        // check.
        Assert.Equal("1,5K", xShrink.Shrink(1500));
        Assert.Equal("-5.000", xShrink.Shrink(-5000));
    }

    /// <summary>
    /// Decimals are rounded to the nearest whole number, not cut off: 1234.6 gives 1,235. Negative
    /// values are grouped like positive ones.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(999.0, "999")]
    [InlineData(1234567.0, "1,234,567")]
    [InlineData(-1234567.0, "-1,234,567")]
    [InlineData(1234.4, "1,234")]
    [InlineData(1234.6, "1,235")]
    public void Format_GroupsDigits_WithoutDecimals(double value, string expected)
    {
        using var culture = CultureScope.Invariant();
        Assert.Equal(expected, xShrink.Format(value));
    }

    [Fact]
    public void Format_UsesTheGroupSeparatorOfTheCurrentLocale()
    {
        using var culture = CultureScope.Continental();
        Assert.Equal("1.234.567", xShrink.Format(1234567L));
    }
}
