/*
 * Answers the D-Bus calls that schedule, list and stop transient timers, so tests can look at what
 * was asked for without a real systemd. `StartAsync` connects, registers the handler and takes the
 * well-known name; from then on `HandleMethodAsync` receives the calls and picks the reply by
 * member name. Starting a timer parses the message into a `Timer` and stores it by name, stopping
 * removes it, and tests read the same dictionary through `Loaded`. Disposing closes the connection
 * and with it ends the ownership of the name.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Arrowfall.Game.Tests.Services;

/// <summary>
/// The user's service manager in miniature: it owns systemd's manager interface on a bus and keeps the transient timers
/// it is given (their name, calendar time, whether they stay after firing, and their service's command line and
/// collect mode), lists the loaded ones by a name pattern and stops them. It never runs anything.
/// </summary>
internal sealed class ServiceManagerStandIn : IPathMethodHandler, IDisposable
{
    public sealed record Timer(string Name, string OnCalendar, bool RemainAfterElapse, string ServiceName, IReadOnlyList<string> Command, string CollectMode);

    private readonly DBusConnection _connection;
    /// <summary>
    /// Concurrent because the bus handler changes it while a test may be reading it through
    /// `Loaded`.
    /// </summary>
    private readonly ConcurrentDictionary<string, Timer> _loaded = new();

    private ServiceManagerStandIn(DBusConnection connection) => _connection = connection;

    public string Path => "/org/freedesktop/systemd1";

    public bool HandlesChildPaths => false;

    /// <summary>The timers loaded now, by name.</summary>
    public IReadOnlyDictionary<string, Timer> Loaded => _loaded;

    /// <summary>Connects to the bus at <paramref name="address"/> and takes the service manager's name.</summary>
    public static async Task<ServiceManagerStandIn> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var manager = new ServiceManagerStandIn(connection);
        // The handler goes in before the name is requested, so a client that finds the name on the
        // bus also finds an object that answers.
        connection.AddMethodHandler(manager);
        await connection.RequestNameAsync("org.freedesktop.systemd1");
        return manager;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        Message request = context.Request;
        if (request.InterfaceAsString != "org.freedesktop.systemd1.Manager")
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        switch (request.MemberAsString)
        {
            case "StartTransientUnit":
                Timer timer = ReadTransientTimer(request);
                // A second start under the same name replaces the first timer.
                _loaded[timer.Name] = timer;
                ReplyWithPath(context, "/org/freedesktop/systemd1/job/1");
                break;
            case "ListUnitsByPatterns":
                // One timer gives two units, its own and its service's, so two loaded timers are
                // listed as four rows.
                ReplyWithUnits(context, [.. _loaded.Keys, .. _loaded.Values.Select(t => t.ServiceName)]);
                break;
            case "StopUnit":
                // Only timer names are keys, so stopping a service name or an unknown one removes
                // nothing and still gets a job path back.
                _loaded.TryRemove(request.GetBodyReader().ReadString(), out _);
                ReplyWithPath(context, "/org/freedesktop/systemd1/job/2");
                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return ValueTask.CompletedTask;
    }

    private static Timer ReadTransientTimer(Message request)
    {
        // The body is read strictly front to back in the call's order: name, mode, the timer's
        // properties, then the auxiliary units. Leaving out one read would shift all that follow.
        Reader body = request.GetBodyReader();
        string name = body.ReadString();
        // The start mode is not kept, but has to be read to reach the properties behind it.
        body.ReadString();
        Dictionary<string, VariantValue> timer = ReadProperties(ref body);
        // Only the first auxiliary unit is read, as the timer's service; `SkipTo` then passes over
        // what is left of the array. The call must bring at least one.
        ArrayEnd auxiliary = body.ReadArrayStart(DBusType.Struct);
        body.AlignStruct();
        string serviceName = body.ReadString();
        Dictionary<string, VariantValue> service = ReadProperties(ref body);
        body.SkipTo(auxiliary);
        // `TimersCalendar` is an array of pairs, and field 1 of the first pair is the calendar
        // expression. `ExecStart` is an array of (path, arguments, flag), where field 1 is the
        // argument list. A property that was not sent makes the lookup throw.
        VariantValue calendar = timer["TimersCalendar"].GetItem(0);
        VariantValue exec = service["ExecStart"].GetItem(0);
        return new Timer(name, calendar.GetItem(1).GetString(), timer["RemainAfterElapse"].GetBool(), serviceName,
            exec.GetItem(1).GetArray<string>(), service["CollectMode"].GetString());
    }

    /// <summary>
    /// The reader is a struct, so it is passed by `ref`; reading from a copy would leave the
    /// caller's position in front of the array. A key sent twice keeps its last value.
    /// </summary>
    private static Dictionary<string, VariantValue> ReadProperties(ref Reader body)
    {
        var properties = new Dictionary<string, VariantValue>();
        ArrayEnd end = body.ReadArrayStart(DBusType.Struct);
        while (body.HasNext(end))
        {
            body.AlignStruct();
            string key = body.ReadString();
            properties[key] = body.ReadVariantValue();
        }
        return properties;
    }

    private static void ReplyWithPath(MethodContext context, string path)
    {
        using MessageWriter reply = context.CreateReplyWriter("o");
        reply.WriteObjectPath(path);
        context.Reply(reply.CreateMessage());
    }

    private static void ReplyWithUnits(MethodContext context, IEnumerable<string> names)
    {
        using MessageWriter reply = context.CreateReplyWriter("a(ssssssouso)");
        // Each row must write its ten fields in the order and types of the signature above: six
        // strings, an object path, a number, a string and an object path.
        ArrayStart units = reply.WriteArrayStart(DBusType.Struct);
        foreach (string name in names)
        {
            reply.WriteStructureStart();
            reply.WriteString(name);
            reply.WriteString("Arrowfall's come-back message");
            reply.WriteString("loaded");
            reply.WriteString("active");
            reply.WriteString("waiting");
            reply.WriteString("");
            // Object paths allow only letters, digits and underscores between slashes, so
            // "a-b.timer" ends as "a_b_timer".
            reply.WriteObjectPath("/org/freedesktop/systemd1/unit/" + name.Replace('-', '_').Replace('.', '_'));
            reply.WriteUInt32(0);
            reply.WriteString("");
            reply.WriteObjectPath("/");
        }
        reply.WriteArrayEnd(units);
        context.Reply(reply.CreateMessage());
    }

    public void Dispose() => _connection.Dispose();
}
