namespace Arrowfall.Sdks.Notifications;

/// <summary>Shows a notification that fell due to the player, the way this machine can.</summary>
public interface INotificationPresenter
{
    /// <summary>Shows <paramref name="notification"/> on behalf of the app named <paramref name="appName"/>; never throws.</summary>
    void Present(Notification notification, string appName);

    /// <summary>Takes <paramref name="notification"/>, shown earlier, off the screen if it is still there; never throws.</summary>
    void Close(Notification notification);
}
