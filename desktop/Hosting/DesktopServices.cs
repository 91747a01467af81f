using Arrowfall.Engine.Core;
using Arrowfall.Sdks.Notifications;

namespace Arrowfall.Desktop.Hosting;

/// <summary>
/// What a window run gives the game's services from this desktop: the system's URL opener for the store page, and
/// the desktop's notification service on the session bus (the log where there is none).
/// </summary>
internal static class DesktopServices
{
    public static void Connect(World world)
    {
        world.Application.UrlOpener = SystemUrlOpener.ForThisMachine(world.Log).Open;
        if (FreedesktopNotifications.ForSessionBus(world.Log) is { } desktop)
            NotificationCenter.Of(world).Presenter = desktop;
        else
            world.Log.Info("notifications: no session bus, so come-back messages that fall due are only logged");
    }
}
