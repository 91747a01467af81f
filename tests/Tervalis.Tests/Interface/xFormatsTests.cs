/*
 * Pins down xFormats.ToTime, which shows a number of seconds as minutes and seconds and drops
 * whole hours.
 */
using Tervalis.Interface;

namespace Tervalis.Tests.Interface;

public class xFormatsTests
{
    [Theory]
    [InlineData(0.0, "00:00")]
    [InlineData(5.0, "00:05")]
    [InlineData(59.0, "00:59")]
    [InlineData(60.0, "01:00")]
    [InlineData(125.0, "02:05")]
    [InlineData(3599.0, "59:59")]
    [InlineData(3600.0, "00:00")]
    [InlineData(3725.0, "02:05")]
    [InlineData(2.5, "00:02")]
    [InlineData(3.5, "00:04")]
    [InlineData(59.5, "01:00")]
    [InlineData(-125.0, "-02:05")]
    public void ToTime_ShowsMinutesAndSecondsBelowAnHour(double seconds, string expected)
    {
        // Rounding is half to even and comes before the split: 2.5 gives 2, 3.5 gives 4, and 59.5
        // becomes 60 and so 01:00.
        Assert.Equal(expected, xFormats.ToTime(seconds));
    }

    [Fact]
    public void ToTime_AcceptsIntegersAndTheExtremes()
    {
        Assert.Equal("02:05", xFormats.ToTime(125));
        Assert.Equal("02:05", xFormats.ToTime(3725L));
        // long.MaxValue leaves 1807 seconds after whole hours, which is 30:07; long.MinValue is
        // larger by one in magnitude and gives 30:08.
        Assert.Equal("30:07", xFormats.ToTime(long.MaxValue));
        Assert.Equal("-30:08", xFormats.ToTime(long.MinValue));
        Assert.Equal("00:00", xFormats.ToTime(double.NaN));
    }
}
