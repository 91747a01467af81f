using Arrowfall.Engine.Core;
using Arrowfall.Engine.Platform;
using Arrowfall.Sdks.Notifications;

namespace Corvane.Notifications;

/// <summary>
/// The game's small wrapper over the local-notification service: one channel named after the app, notifications
/// titled with the product name that fall due a number of time units from now (device clock), and cancel-all.
/// </summary>
public static class Notifications
{
    /// <summary>Units of a delay; each value is the number of seconds in one unit.</summary>
    public enum TimeDelayType
    {
        Seconds = 1,
        Minuts = 60,
        Hours = 3600,
        Days = 86400,
        Weeks = 604800,
    }

    private const int ImportanceHigh = 4;
    private const int VisibilityPrivate = 0;

    private static NotificationCenter Center => NotificationCenter.Of(World.Current);

    /// <summary>Registers the app's channel: high importance, private on the lock screen, no badge, lights or vibration.</summary>
    public static void Launch() => Center.RegisterChannel(new NotificationChannel(
        Id: Application.identifier,
        Name: "Default Channel",
        Description: "Generic notifications",
        Importance: ImportanceHigh,
        CanBypassDoNotDisturb: false,
        CanShowBadge: false,
        EnableLights: false,
        EnableVibration: false,
        VibrationPattern: null,
        LockScreenVisibility: VisibilityPrivate));

    /// <summary>Schedules <paramref name="message"/> to fall due <paramref name="delay"/> × <paramref name="timeType"/> seconds from now.</summary>
    public static void Add(string message, int delay, TimeDelayType timeType)
    {
        DateTimeOffset fireTime = Application.DeviceClock.GetLocalNow().AddSeconds((double)delay * (int)timeType);
        Center.Schedule(Application.productName, message, fireTime, Application.identifier);
    }

    /// <summary>Cancels all of the app's notifications.</summary>
    public static void CancelAll() => Center.CancelAll();
}
