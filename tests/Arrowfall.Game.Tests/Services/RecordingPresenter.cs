using Arrowfall.Sdks.Notifications;

namespace Arrowfall.Game.Tests.Services;

/// <summary>A notification service that keeps what it was asked to show, with the app name and the moment (device clock) it was asked, and what it was asked to close.</summary>
internal sealed class RecordingPresenter(Func<DateTimeOffset> now) : INotificationPresenter
{
    public List<(Notification Notification, string AppName, DateTimeOffset At)> Shown { get; } = new();

    /// <summary>What it was asked to take off the screen, in order.</summary>
    public List<Notification> Closed { get; } = new();

    public void Present(Notification notification, string appName) => Shown.Add((notification, appName, now()));

    public void Close(Notification notification) => Closed.Add(notification);
}
