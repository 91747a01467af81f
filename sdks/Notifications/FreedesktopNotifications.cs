using System.Collections.Concurrent;
using Arrowfall.Engine.Diagnostics;
using Tmds.DBus.Protocol;

namespace Arrowfall.Sdks.Notifications;

/// <summary>
/// Shows notifications through the desktop's notification service: the freedesktop notification interface on the
/// session bus at <c>address</c> (a local socket, never the network). Sending is asynchronous; what went wrong is
/// written to the log on the main thread at the next notification or at the end, and a notification that could not
/// be shown is logged instead.
/// </summary>
public sealed class FreedesktopNotifications : INotificationPresenter, IDisposable
{
    public const string ServiceName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";

    /// <summary>Arguments of Notify: app name, id to replace, icon, summary, body, actions, hints, expiry in ms.</summary>
    private const string NotifySignature = "susssasa{sv}i";

    /// <summary>Let the notification service choose how long it stays up.</summary>
    private const int ServerDefaultExpiry = -1;

    private readonly string _address;
    private readonly Log _log;
    private readonly ConcurrentQueue<string> _problems = new();
    private readonly List<Task> _sending = new();

    // The id the desktop gave each notification it showed, by our notification's id, so it can be closed again.
    private readonly ConcurrentDictionary<int, Task<uint?>> _desktopIds = new();
    private DBusConnection? _connection;
    private Task? _connected;

    /// <param name="address">The session bus, as in DBUS_SESSION_BUS_ADDRESS.</param>
    /// <param name="log">The world's log, written on the caller's thread only.</param>
    public FreedesktopNotifications(string address, Log log)
    {
        _address = address;
        _log = log;
    }

    /// <summary>
    /// The presenter for the session bus of this process's environment, or null when there is none.
    /// </summary>
    public static FreedesktopNotifications? ForSessionBus(Log log)
    {
        string? address = Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");
        return string.IsNullOrWhiteSpace(address) ? null : new FreedesktopNotifications(address, log);
    }

    public void Present(Notification notification, string appName)
    {
        ReportProblems();
        _sending.RemoveAll(t => t.IsCompleted);
        Task<uint?> sent = SendAsync(notification, appName);
        _desktopIds[notification.Id] = sent;
        _sending.Add(sent);
    }

    public void Close(Notification notification)
    {
        ReportProblems();
        if (!_desktopIds.TryRemove(notification.Id, out Task<uint?>? sent)) return;
        _sending.RemoveAll(t => t.IsCompleted);
        _sending.Add(CloseAsync(notification, sent));
    }

    /// <summary>Waits (at most <paramref name="timeout"/>) for what is being sent, then logs what went wrong.</summary>
    public void WaitForSent(TimeSpan timeout)
    {
        try
        {
            Task.WaitAll(_sending.ToArray(), timeout);
        }
        catch (AggregateException)
        {
            // Each failure was queued as a problem by its own send.
        }
        ReportProblems();
    }

    public void Dispose()
    {
        WaitForSent(TimeSpan.FromSeconds(1));
        _connection?.Dispose();
    }

    // Answers the desktop's id of the shown notification, or null when it could not be shown.
    private async Task<uint?> SendAsync(Notification notification, string appName)
    {
        try
        {
            DBusConnection connection = await ConnectAsync().ConfigureAwait(false);
            return await connection.CallMethodAsync(NotifyCall(connection, notification, appName), static (Message reply, object? _) => reply.GetBodyReader().ReadUInt32())
                .ConfigureAwait(false);
        }
        catch (Exception e)
        {
            _problems.Enqueue($"notification \"{notification.Title}\": \"{notification.Text}\" could not be shown by the desktop ({e.Message}); it is only logged");
            return null;
        }
    }

    // Waits for the notification to be shown first, so a close that follows a show at once still finds it.
    private async Task CloseAsync(Notification notification, Task<uint?> sent)
    {
        if (await sent.ConfigureAwait(false) is not { } desktopId) return;
        try
        {
            DBusConnection connection = await ConnectAsync().ConfigureAwait(false);
            await connection.CallMethodAsync(CloseCall(connection, desktopId)).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            _problems.Enqueue($"notification \"{notification.Title}\" could not be taken off the desktop ({e.Message})");
        }
    }

    private static MessageBuffer CloseCall(DBusConnection connection, uint desktopId)
    {
        using MessageWriter writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: ServiceName, path: ObjectPath, @interface: ServiceName, member: "CloseNotification",
            signature: "u", flags: MessageFlags.None);
        writer.WriteUInt32(desktopId);
        return writer.CreateMessage();
    }

    // One connection for the run, opened by the first notification.
    private async Task<DBusConnection> ConnectAsync()
    {
        _connection ??= new DBusConnection(_address);
        _connected ??= _connection.ConnectAsync().AsTask();
        await _connected.ConfigureAwait(false);
        return _connection;
    }

    private static MessageBuffer NotifyCall(DBusConnection connection, Notification notification, string appName)
    {
        using MessageWriter writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: ServiceName, path: ObjectPath, @interface: ServiceName, member: "Notify",
            signature: NotifySignature, flags: MessageFlags.None);
        writer.WriteString(appName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(notification.Title);
        writer.WriteString(notification.Text);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(ServerDefaultExpiry);
        return writer.CreateMessage();
    }

    private void ReportProblems()
    {
        while (_problems.TryDequeue(out string? problem)) _log.Warning(problem);
    }
}
