using Arrowfall.Engine.Diagnostics;

namespace Arrowfall.Sdks.Notifications;

/// <summary>Where there is no desktop notification service: a notification that falls due is written to the log.</summary>
public sealed class LoggedNotifications(Log log) : INotificationPresenter
{
    public void Present(Notification notification, string appName) =>
        log.Info($"notification (no desktop notification service, so only logged): \"{notification.Title}\": \"{notification.Text}\"");

    // A logged notification is on no screen.
    public void Close(Notification notification)
    {
    }
}
