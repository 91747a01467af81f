using Arrowfall.Sdks.Notifications;

namespace Arrowfall.Game.Tests.Services;

/// <summary>A notification service that keeps what it was asked to show, with the app name and the moment (device clock) it was asked.</summary>
internal sealed class RecordingPresenter(Func<DateTimeOffset> now) : INotificationPresenter
{
    public List<(Notification Notification, string AppName, DateTimeOffset At)> Shown { get; } = new();

    public void Present(Notification notification, string appName) => Shown.Add((notification, appName, now()));
}
