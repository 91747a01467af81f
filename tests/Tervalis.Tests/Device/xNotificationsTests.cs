/*
 * Schedules a notification through xNotifications on a headless host, then reads it back from the
 * host's NotificationCenter to check its text, its fire time and that cancelling removes it.
 */
using Arrowfall.Engine.Hosting;
using Arrowfall.Sdks.Notifications;
using Tervalis.Device;
using Tervalis.Time;

namespace Tervalis.Tests.Device;

public class xNotificationsTests
{
    [Theory]
    [InlineData(30, AFK.AFKSessionParam.Seconds, 30)]
    [InlineData(2, AFK.AFKSessionParam.Minuts, 120)]
    [InlineData(3, AFK.AFKSessionParam.Hours, 10800)]
    [InlineData(1, AFK.AFKSessionParam.Weeks, 604800)]
    public void Add_SchedulesTheTextWithNoTitle_DelayTimesUnitSecondsFromNow(int delay, AFK.AFKSessionParam unit, int seconds)
    {
        using var host = new HeadlessHost();
        // Running for a second first exposes a delay counted from the start of the host instead of
        // from the call to Add.
        host.RunFor(1);
        xNotifications.Launch();

        xNotifications.Add("Come back", delay, unit);

        Notification scheduled = Assert.Single(NotificationCenter.Of(host.World).Pending);
        Assert.Equal(("", "Come back"), (scheduled.Title, scheduled.Text));
        // The unit multiplies the delay, so 3 hours must come out as 3 * 3600 = 10800 seconds.
        Assert.Equal(seconds, (scheduled.FireTime - host.DeviceClock.GetUtcNow()).TotalSeconds, 0.001);
        Assert.False(xNotifications.CanUseNotifications);
        xNotifications.CancelAll();
        Assert.Empty(NotificationCenter.Of(host.World).Pending);
    }
}
