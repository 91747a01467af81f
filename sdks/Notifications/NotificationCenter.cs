using Arrowfall.Engine.Core;

namespace Arrowfall.Sdks.Notifications;

/// <summary>
/// The local-notification service of a world: channels, scheduled notifications and cancel-all. A notification that
/// falls due (by the device clock) while the game is in the background is handed to <see cref="Presenter"/>; due
/// ones wait while the game is in front. A desktop game cannot show anything once it has quit: when the world ends,
/// whatever is still pending goes to <see cref="HandOver"/> (the user's service manager, where the desktop has one),
/// and what nothing took is cancelled with a log line rather than pretended to be delivered.
/// </summary>
public sealed class NotificationCenter : WorldSystem, IDisposable
{
    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);
    private readonly List<Notification> _pending = new();
    private readonly List<Notification> _shown = new();
    private readonly List<Notification> _onScreen = new();
    private int _nextId = 1;
    private INotificationPresenter? _presenter;

    public override FramePhase Phase => FramePhase.Input;

    /// <summary>The service of <paramref name="world"/>.</summary>
    public static NotificationCenter Of(World world) => world.GetSystem<NotificationCenter>();

    /// <summary>Shows what falls due; the log unless the host gives the desktop's notification service.</summary>
    public INotificationPresenter Presenter
    {
        get => _presenter ??= new LoggedNotifications(World.Log);
        set => _presenter = value;
    }

    /// <summary>What shows the pending notifications after the game has quit; null where nothing on this machine can.</summary>
    public INotificationHandOver? HandOver { get; set; }

    /// <summary>The registered channels by identifier.</summary>
    public IReadOnlyDictionary<string, NotificationChannel> Channels => _channels;

    /// <summary>What is scheduled and not yet shown, in order of scheduling.</summary>
    public IReadOnlyList<Notification> Pending => _pending;

    /// <summary>What has been shown so far, in order.</summary>
    public IReadOnlyList<Notification> Shown => _shown;

    /// <summary>Registers <paramref name="channel"/>, replacing one of the same identifier.</summary>
    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    /// <summary>Schedules a notification on a registered channel; on an unknown channel it is dropped with a log line.</summary>
    public Notification? Schedule(string title, string text, DateTimeOffset fireTime, string channelId)
    {
        if (!_channels.ContainsKey(channelId))
        {
            World.Log.Warning($"notifications: no channel '{channelId}' is registered; \"{text}\" is dropped");
            return null;
        }
        var notification = new Notification(_nextId++, title, text, fireTime, channelId);
        _pending.Add(notification);
        return notification;
    }

    /// <summary>
    /// Cancels every scheduled notification of the app, the ones an earlier run left to be shown after it quit among
    /// them, and takes the ones already shown off the desktop, so a player who is back finds no message that asks them
    /// to come back.
    /// </summary>
    public void CancelAll()
    {
        _pending.Clear();
        HandOver?.TakeBack();
        foreach (Notification notification in _onScreen) Presenter.Close(notification);
        _onScreen.Clear();
    }

    /// <summary>Shows, in order of their fire times, the pending notifications that are due, if the game is in the background.</summary>
    public void DeliverDue()
    {
        if (_pending.Count == 0 || World.Application is { isFocused: true, isPaused: false }) return;
        foreach (Notification notification in DueBy(World.Application.DeviceClock.GetUtcNow()))
        {
            _pending.Remove(notification);
            _shown.Add(notification);
            _onScreen.Add(notification);
            Presenter.Present(notification, World.Application.productName);
        }
    }

    // Apart from the check above, so the frames with nothing to show build no query over the list.
    private List<Notification> DueBy(DateTimeOffset now) => _pending.Where(n => n.FireTime <= now).OrderBy(n => n.FireTime).ToList();

    public override void Run() => DeliverDue();

    public void Dispose()
    {
        HandOverResult handedOver = _pending.Count > 0 && HandOver is not null
            ? HandOver.HandOver(_pending, World.Application.productName)
            : new HandOverResult(0, HandOver is null ? "nothing on this machine shows them once the game has gone" : null);
        if (handedOver.Taken > 0)
            World.Log.Info($"notifications: {handedOver.Taken} pending notification(s) left with the service manager, to be shown after the game has quit");
        if (_pending.Count > handedOver.Taken)
            World.Log.Info($"notifications: the game has quit, so {_pending.Count - handedOver.Taken} pending notification(s) cannot be shown and are cancelled ({handedOver.Problem})");
        _pending.Clear();
        (HandOver as IDisposable)?.Dispose();
        (_presenter as IDisposable)?.Dispose();
    }
}
