using Arrowfall.Engine.Core;
using Arrowfall.Engine.Platform;
using Arrowfall.Sdks.Notifications;
using Tervalis.Time;

namespace Tervalis.Device;

/// <summary>Local notifications with a text and no title, a number of time units from now, on the library's own channel.</summary>
public static class xNotifications
{
    private const string ChannelId = "tervalis";

    /// <summary>Whether a game should rely on these notifications: no.</summary>
    public static bool CanUseNotifications => false;

    private static NotificationCenter Center => NotificationCenter.Of(World.Current);

    /// <summary>Initialises the service (registers the library's channel).</summary>
    public static void Launch() => Center.RegisterChannel(new NotificationChannel(ChannelId, "Tervalis", "Notifications", 3, false, false, false, false, null, 0));

    /// <summary>Schedules <paramref name="Message"/> to fall due <paramref name="Delay"/> × <paramref name="TimeValue"/> seconds from now.</summary>
    public static void Add(string Message, int Delay, AFK.AFKSessionParam TimeValue)
    {
        DateTimeOffset fireTime = Application.DeviceClock.GetLocalNow().AddSeconds((double)Delay * (int)TimeValue);
        Center.Schedule("", Message, fireTime, ChannelId);
    }

    public static void CancelAll() => Center.CancelAll();
}
