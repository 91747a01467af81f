/*
 * Pins down the text FormattingNum makes of money and durations, down to rounding, limits and
 * broken input. The tests call its static methods directly and need no scene; the one shared state
 * touched is the current culture, which its test puts back.
 */
using System.Globalization;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Tests.Progression;

public class FormattingNumTests
{
    /// <summary>
    /// Exact halves show the rule: 2.5 becomes 3 and -2.5 becomes -3, where rounding to even would
    /// give 2 and -2. Negative amounts get no suffix however large they are, and -0.4 loses its
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0")]
    [InlineData(50.0, "50")]
    [InlineData(0.5, "1")]
    [InlineData(2.5, "3")]
    [InlineData(999.4, "999")]
    [InlineData(999.5, "1000")]
    [InlineData(999.99, "1000")]
    [InlineData(-0.4, "0")]
    [InlineData(-2.5, "-3")]
    [InlineData(-5000.0, "-5000")]
    [InlineData(-1500000.0, "-1500000")]
    public void Get_BelowAThousand_ShowsTheWholeAmount_RoundedHalfAwayFromZero(double num, string expected)
    {
        Assert.Equal(expected, FormattingNum.Get(num));
    }

    /// <summary>
    /// Sx is the last band, so beyond it the number grows instead of the suffix: 1e24 reads
    /// 1000.00Sx.
    /// </summary>
    [Theory]
    [InlineData(1e3, "1.00K")]
    [InlineData(1500.0, "1.50K")]
    [InlineData(25000.0, "25.00K")]
    [InlineData(1e6, "1.00M")]
    [InlineData(1234567.0, "1.23M")]
    [InlineData(1e9, "1.00B")]
    [InlineData(1e12, "1.00T")]
    [InlineData(1e15, "1.00Qa")]
    [InlineData(1e18, "1.00Qi")]
    [InlineData(1e21, "1.00Sx")]
    [InlineData(2.5e22, "25.00Sx")]
    [InlineData(1e24, "1000.00Sx")]
    public void Get_FromAThousandUp_ShowsTwoDecimalsAndTheSuffixOfTheBand(double num, string expected)
    {
        Assert.Equal(expected, FormattingNum.Get(num));
    }

    /// <summary>
    /// 999995 is below a million and stays in the K band, where 999.995 rounds to 1000.00. 1005
    /// must show 1.01K even though 1.005 as a double lies slightly under the half.
    /// </summary>
    [Theory]
    [InlineData(1004.9, "1.00K")]
    [InlineData(1005.0, "1.01K")]
    [InlineData(1015.0, "1.02K")]
    [InlineData(999994.0, "999.99K")]
    [InlineData(999995.0, "1000.00K")]
    [InlineData(999999.0, "1000.00K")]
    [InlineData(999999999.0, "1000.00M")]
    [InlineData(1000000.0, "1.00M")]
    public void Get_PicksTheBandBeforeRounding_AndRoundsShownHalvesUp(double num, string expected)
    {
        Assert.Equal(expected, FormattingNum.Get(num));
    }

    [Fact]
    public void Get_IgnoresTheCurrentLocale()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        // A changed copy of the invariant culture is used, so the test does not depend on the
        // cultures installed on the machine.
        var continental = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        continental.NumberFormat.NumberDecimalSeparator = ",";
        continental.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = continental;
        try
        {
            Assert.Equal("1.50K", FormattingNum.Get(1500));
            Assert.Equal("-5000", FormattingNum.Get(-5000));
        }
        finally
        {
            // Restored even when an assertion fails, or later code on this thread would format
            // with commas.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void Get_OfABrokenAmount_ReadsZero(double num)
    {
        Assert.Equal("0", FormattingNum.Get(num));
    }

    /// <summary>
    /// Times are rounded to the millisecond and then cut to whole seconds: 59.9996 becomes 60.000
    /// and reads 01:00, 59.9994 becomes 59.999 and reads 00:59. Whole hours are dropped, so 3725
    /// reads 02:05.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(75.3f, "01:15")]
    [InlineData(59.9996f, "01:00")]
    [InlineData(59.9994f, "00:59")]
    [InlineData(3599f, "59:59")]
    [InlineData(3725f, "02:05")]
    [InlineData(-75.3f, "-01:15")]
    public void FormatTime_ShowsMinutesAndSeconds_WithoutHours(float time, string expected)
    {
        Assert.Equal(expected, FormattingNum.FormatTime(time));
    }

    /// <summary>
    /// Hours are the full total and not the part left after days: 90000 seconds are 25 hours.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(75.3f, "00:01:15")]
    [InlineData(3725f, "01:02:05")]
    [InlineData(90000f, "25:00:00")]
    [InlineData(360000f, "100:00:00")]
    [InlineData(-3725f, "-01:02:05")]
    public void FullFormatTime_ShowsHoursMinutesAndSeconds_HoursCountingPastADay(float time, string expected)
    {
        Assert.Equal(expected, FormattingNum.FullFormatTime(time));
    }

    [Fact]
    public void TimeFormats_OfBrokenDurations_DoNotThrow()
    {
        Assert.Equal("00:00", FormattingNum.FormatTime(float.NaN));
        Assert.Equal("00:00:00", FormattingNum.FullFormatTime(float.NaN));
        // Infinity is held at the largest 64-bit whole number of seconds, 9223372036854775807,
        // which splits into these hours with 1807 seconds over, or 30:07. The largest float ends
        // at the same minutes and seconds.
        Assert.Equal("2562047788015215:30:07", FormattingNum.FullFormatTime(float.PositiveInfinity));
        Assert.Equal("30:07", FormattingNum.FormatTime(float.MaxValue));
    }
}
