/*
 * Checks that AFK.Start stores the device clock as Unix seconds in text, and that AFK.Load turns
 * the time since then into whole units. The tests shift the host's device clock instead of
 * waiting.
 */
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Store;
using Tervalis.Time;

namespace Tervalis.Tests.Time;

public class AFKTests
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Fractions are dropped: 150 seconds are 2.5 minutes and give 2, and 7199 seconds are one
    /// short of two hours and give 1. A clock set back by 1000 seconds gives 0.
    /// </summary>
    [Theory]
    [InlineData(150, AFK.AFKSessionParam.Minuts, 2)]
    [InlineData(150, AFK.AFKSessionParam.Seconds, 150)]
    [InlineData(7199, AFK.AFKSessionParam.Hours, 1)]
    [InlineData(86400 * 15, AFK.AFKSessionParam.Weeks, 2)]
    [InlineData(-1000, AFK.AFKSessionParam.Seconds, 0)]
    public void Load_CountsWholeUnitsSinceStart_NeverBelowZero(int secondsLater, AFK.AFKSessionParam unit, int expected)
    {
        using var host = new HeadlessHost(new HostOptions { DeviceClockStart = Start });
        AFK.Start();
        // A separate store opened on the same directory sees the stamp only if Start has written
        // it to disk.
        Assert.Equal("1772366400", new PrefsStore(host.World.DataDirectory, _ => { }).GetString("LastSessionTime"));

        host.DeviceClock.Shift(TimeSpan.FromSeconds(secondsLater));

        Assert.Equal(expected, AFK.Load(unit));
    }

    /// <summary>
    /// Null leaves the key unset, which is not logged. A fraction and a number too large for 64
    /// bits count as not a number.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("garbage", true)]
    [InlineData("12.5", true)]
    [InlineData("99999999999999999999999", true)]
    public void Load_WithNoUsableStamp_GivesZero_AndSaysSoWhenTheStampIsNotANumber(string? stored, bool logged)
    {
        using var host = new HeadlessHost(new HostOptions { DeviceClockStart = Start });
        if (stored is not null) Prefs.SetString("LastSessionTime", stored);

        Assert.Equal(0, AFK.Load(AFK.AFKSessionParam.Seconds));
        Assert.Equal(logged, host.World.Log.Contains("is not a number"));
    }
}
