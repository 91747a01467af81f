using System.Threading.Channels;
using Tmds.DBus.Protocol;

namespace Arrowfall.Game.Tests.Services;

/// <summary>
/// A desktop notification service in miniature: it owns the freedesktop notification interface on a bus and keeps
/// each Notify call's app name, summary and body, answering with a fresh id, and the ids it was asked to close.
/// </summary>
internal sealed class NotificationListener : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection _connection;
    private readonly Channel<(string AppName, string Summary, string Body)> _received = Channel.CreateUnbounded<(string, string, string)>();
    private readonly Channel<uint> _closed = Channel.CreateUnbounded<uint>();
    private uint _nextId = 1;

    private NotificationListener(DBusConnection connection) => _connection = connection;

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    /// <summary>Connects to the bus at <paramref name="address"/> and takes the notification service's name.</summary>
    public static async Task<NotificationListener> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var listener = new NotificationListener(connection);
        connection.AddMethodHandler(listener);
        await connection.RequestNameAsync("org.freedesktop.Notifications");
        return listener;
    }

    /// <summary>The next notification that arrives, waiting at most <paramref name="timeout"/>.</summary>
    public async Task<(string AppName, string Summary, string Body)> NextAsync(TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        return await _received.Reader.ReadAsync(cancel.Token);
    }

    public bool TryTake(out (string AppName, string Summary, string Body) notification) => _received.Reader.TryRead(out notification);

    /// <summary>The id of the next notification it is asked to close, waiting at most <paramref name="timeout"/>.</summary>
    public async Task<uint> NextClosedAsync(TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        return await _closed.Reader.ReadAsync(cancel.Token);
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        Message request = context.Request;
        if (request.InterfaceAsString == "org.freedesktop.Notifications" && request.MemberAsString == "CloseNotification")
        {
            _closed.Writer.TryWrite(request.GetBodyReader().ReadUInt32());
            context.Reply(context.CreateReplyWriter(null).CreateMessage());
            return ValueTask.CompletedTask;
        }
        if (request.InterfaceAsString != "org.freedesktop.Notifications" || request.MemberAsString != "Notify")
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        Reader body = request.GetBodyReader();
        string appName = body.ReadString();
        body.ReadUInt32();
        body.ReadString();
        string summary = body.ReadString();
        string text = body.ReadString();
        _received.Writer.TryWrite((appName, summary, text));

        using MessageWriter reply = context.CreateReplyWriter("u");
        reply.WriteUInt32(_nextId++);
        context.Reply(reply.CreateMessage());
        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();
}
