using Arrowfall.Engine.Core;
using Arrowfall.Sdks.Notifications;

namespace Arrowfall.Desktop.Hosting;

/// <summary>
/// What a window run gives the game's services from this desktop: the system's URL opener for the store page, the
/// desktop's notification service on the session bus (the log where there is none), and the user's service manager
/// there, which shows the come-back messages once the game has quit.
/// </summary>
internal static class DesktopServices
{
    public static void Connect(World world)
    {
        world.Application.UrlOpener = SystemUrlOpener.ForThisMachine(world.Log).Open;
        string? sessionBus = Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");
        NotificationCenter notifications = NotificationCenter.Of(world);
        if (string.IsNullOrWhiteSpace(sessionBus))
        {
            world.Log.Info("notifications: no session bus, so come-back messages that fall due are only logged");
            return;
        }
        notifications.Presenter = new FreedesktopNotifications(sessionBus, world.Log);
        notifications.HandOver = new ServiceManagerTimers(sessionBus, world.Log, ComeBackMessage.OwnCommand());
    }
}
