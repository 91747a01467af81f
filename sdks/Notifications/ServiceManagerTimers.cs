using System.Collections.Concurrent;
using System.Globalization;
using Arrowfall.Engine.Diagnostics;
using Tmds.DBus.Protocol;

namespace Arrowfall.Sdks.Notifications;

/// <summary>
/// Hands the notifications still pending when the game quits to the user's service manager (systemd's user instance,
/// on the session bus at <c>address</c>): each becomes a one-shot timer that, at its fire time, runs the game's own
/// executable with <see cref="ShowOption"/> to show just that notification. Timer and service are transient and go
/// away once the timer has fired (or failed), and the next run stops every one still waiting, by their common name.
/// </summary>
public sealed class ServiceManagerTimers : INotificationHandOver, IDisposable
{
    public const string ServiceName = "org.freedesktop.systemd1";
    public const string ObjectPath = "/org/freedesktop/systemd1";
    public const string ManagerInterface = "org.freedesktop.systemd1.Manager";

    /// <summary>How the names of the game's timers and services begin.</summary>
    public const string UnitPrefix = "arrowfall-comeback-";

    /// <summary>The option that makes the game show one notification (title, then text) and exit.</summary>
    public const string ShowOption = "--show-notification";

    private static readonly TimeSpan s_handOverWait = TimeSpan.FromSeconds(2);

    private readonly string _address;
    private readonly Log _log;
    private readonly IReadOnlyList<string> _command;
    private readonly ConcurrentQueue<string> _problems = new();
    private DBusConnection? _connection;
    private Task _last = Task.CompletedTask;
    private bool _takenBack;

    /// <param name="address">The session bus, as in DBUS_SESSION_BUS_ADDRESS.</param>
    /// <param name="log">The world's log, written on the caller's thread only.</param>
    /// <param name="command">The game's own executable and the arguments before <see cref="ShowOption"/> (the program file under <c>dotnet</c>).</param>
    public ServiceManagerTimers(string address, Log log, IReadOnlyList<string> command)
    {
        _address = address;
        _log = log;
        _command = command;
    }

    public HandOverResult HandOver(IReadOnlyList<Notification> pending, string appName)
    {
        var started = new Task<string?>[pending.Count];
        for (int i = 0; i < pending.Count; i++)
        {
            Notification notification = pending[i];
            started[i] = Then(connection => StartTimerAsync(connection, notification));
        }
        try
        {
            Task.WaitAll(started, s_handOverWait);
        }
        catch (AggregateException)
        {
            // Each failure was queued as a problem by its own call.
        }
        ReportProblems();
        int taken = started.Count(t => t.IsCompletedSuccessfully && t.Result is null);
        string? problem = taken == started.Length ? null
            : started.Select(t => t.IsCompletedSuccessfully ? t.Result : "the service manager did not answer in time").FirstOrDefault(p => p is not null);
        return new HandOverResult(taken, problem);
    }

    // Once a run: what this run hands over at its quit is never taken back by this run.
    public void TakeBack()
    {
        ReportProblems();
        if (_takenBack) return;
        _takenBack = true;
        Then(StopWaitingTimersAsync);
    }

    /// <summary>Waits (at most <paramref name="timeout"/>) for the calls made so far, then logs what went wrong.</summary>
    public void WaitForCalls(TimeSpan timeout)
    {
        try
        {
            _last.Wait(timeout);
        }
        catch (AggregateException)
        {
            // Queued as a problem by the call itself.
        }
        ReportProblems();
    }

    public void Dispose()
    {
        WaitForCalls(TimeSpan.FromSeconds(1));
        _connection?.Dispose();
    }

    // The calls go to the bus one after another, so a take-back never overtakes a hand-over made after it.
    private Task<T> Then<T>(Func<DBusConnection, Task<T>> call)
    {
        Task<T> next = RunAfter(_last, call);
        _last = next;
        return next;
    }

    private async Task<T> RunAfter<T>(Task before, Func<DBusConnection, Task<T>> call)
    {
        await before.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        DBusConnection connection = await ConnectAsync().ConfigureAwait(false);
        return await call(connection).ConfigureAwait(false);
    }

    private async Task<DBusConnection> ConnectAsync()
    {
        if (_connection is null)
        {
            var connection = new DBusConnection(_address);
            await connection.ConnectAsync().ConfigureAwait(false);
            _connection = connection;
        }
        return _connection;
    }

    // Answers null once the timer is set, else why it is not.
    private async Task<string?> StartTimerAsync(DBusConnection connection, Notification notification)
    {
        try
        {
            await connection.CallMethodAsync(TransientTimerCall(connection, UnitName(notification), notification)).ConfigureAwait(false);
            return null;
        }
        catch (Exception e)
        {
            return NoServiceManager(e) ? "there is no service manager on the session bus" : $"the service manager refused it: {e.Message}";
        }
    }

    private async Task<bool> StopWaitingTimersAsync(DBusConnection connection)
    {
        try
        {
            List<string> waiting = await connection.CallMethodAsync(ListOwnUnitsCall(connection), static (Message reply, object? _) => UnitNames(reply))
                .ConfigureAwait(false);
            foreach (string unit in waiting) await connection.CallMethodAsync(StopUnitCall(connection, unit)).ConfigureAwait(false);
            return true;
        }
        catch (Exception e) when (!NoServiceManager(e))
        {
            _problems.Enqueue($"notifications: the come-back messages left with the service manager could not be taken back ({e.Message})");
            return false;
        }
        catch (Exception)
        {
            // Without a service manager nothing could have been left with it.
            return false;
        }
    }

    // The calls never start a service manager that is not running; a bus that cannot be reached has none either.
    private static bool NoServiceManager(Exception e) =>
        e is not DBusErrorReplyException reply
        || reply.ErrorName is "org.freedesktop.DBus.Error.ServiceUnknown" or "org.freedesktop.DBus.Error.NameHasNoOwner"
        || reply.ErrorName.StartsWith("org.freedesktop.DBus.Error.Spawn.", StringComparison.Ordinal);

    /// <summary>The timer's name: the fire time and our id make it unique across runs.</summary>
    public static string UnitName(Notification notification) =>
        $"{UnitPrefix}{notification.FireTime.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)}-{notification.Id.ToString(CultureInfo.InvariantCulture)}";

    // StartTransientUnit(name, mode, properties a(sv), auxiliary units a(sa(sv))): the timer, with its service beside it.
    private MessageBuffer TransientTimerCall(DBusConnection connection, string name, Notification notification)
    {
        MessageWriter writer = connection.GetMessageWriter();
        try
        {
            return WriteTransientTimer(ref writer, name, notification);
        }
        finally
        {
            writer.Dispose();
        }
    }

    private MessageBuffer WriteTransientTimer(ref MessageWriter writer, string name, Notification notification)
    {
        string[] commandLine = [.. _command, ShowOption, notification.Title, notification.Text];
        writer.WriteMethodCallHeader(destination: ServiceName, path: ObjectPath, @interface: ManagerInterface, member: "StartTransientUnit",
            signature: "ssa(sv)a(sa(sv))", flags: MessageFlags.NoAutoStart);
        writer.WriteString(name + ".timer");
        writer.WriteString("fail");

        ArrayStart timer = writer.WriteArrayStart(DBusType.Struct);
        PropertyStart(ref writer, "Description", "s");
        writer.WriteString($"Arrowfall's come-back message at {CalendarTime(notification)}");
        PropertyStart(ref writer, "TimersCalendar", "a(ss)");
        ArrayStart calendar = writer.WriteArrayStart(DBusType.Struct);
        writer.WriteStructureStart();
        writer.WriteString("OnCalendar");
        writer.WriteString(CalendarTime(notification));
        writer.WriteArrayEnd(calendar);
        PropertyStart(ref writer, "AccuracyUSec", "t");
        writer.WriteUInt64(1_000_000);
        PropertyStart(ref writer, "RemainAfterElapse", "b");
        writer.WriteBool(false);
        writer.WriteArrayEnd(timer);

        ArrayStart auxiliary = writer.WriteArrayStart(DBusType.Struct);
        writer.WriteStructureStart();
        writer.WriteString(name + ".service");
        ArrayStart service = writer.WriteArrayStart(DBusType.Struct);
        PropertyStart(ref writer, "Description", "s");
        writer.WriteString("Shows Arrowfall's come-back message");
        PropertyStart(ref writer, "CollectMode", "s");
        writer.WriteString("inactive-or-failed");
        PropertyStart(ref writer, "ExecStart", "a(sasb)");
        ArrayStart exec = writer.WriteArrayStart(DBusType.Struct);
        writer.WriteStructureStart();
        writer.WriteString(_command[0]);
        writer.WriteArray(commandLine);
        writer.WriteBool(false);
        writer.WriteArrayEnd(exec);
        writer.WriteArrayEnd(service);
        writer.WriteArrayEnd(auxiliary);
        return writer.CreateMessage();
    }

    // One (sv) of a property list, up to its value: a variant is its signature followed by the value the caller writes next.
    private static void PropertyStart(ref MessageWriter writer, string name, string signature)
    {
        writer.WriteStructureStart();
        writer.WriteString(name);
        writer.WriteSignature(signature);
    }

    private static string CalendarTime(Notification notification) =>
        notification.FireTime.ToUniversalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC";

    private static MessageBuffer ListOwnUnitsCall(DBusConnection connection)
    {
        using MessageWriter writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: ServiceName, path: ObjectPath, @interface: ManagerInterface, member: "ListUnitsByPatterns",
            signature: "asas", flags: MessageFlags.NoAutoStart);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteArray(new[] { UnitPrefix + "*" });
        return writer.CreateMessage();
    }

    // ListUnitsByPatterns answers a(ssssssouso): the name comes first; only the timers need stopping, their services go with them.
    private static List<string> UnitNames(Message reply)
    {
        Reader reader = reply.GetBodyReader();
        var names = new List<string>();
        ArrayEnd end = reader.ReadArrayStart(DBusType.Struct);
        while (reader.HasNext(end))
        {
            reader.AlignStruct();
            string name = reader.ReadString();
            for (int i = 0; i < 5; i++) reader.ReadString();
            reader.ReadObjectPath();
            reader.ReadUInt32();
            reader.ReadString();
            reader.ReadObjectPath();
            if (name.EndsWith(".timer", StringComparison.Ordinal)) names.Add(name);
        }
        return names;
    }

    private static MessageBuffer StopUnitCall(DBusConnection connection, string unit)
    {
        using MessageWriter writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: ServiceName, path: ObjectPath, @interface: ManagerInterface, member: "StopUnit",
            signature: "ss", flags: MessageFlags.NoAutoStart);
        writer.WriteString(unit);
        writer.WriteString("replace");
        return writer.CreateMessage();
    }

    private void ReportProblems()
    {
        while (_problems.TryDequeue(out string? problem)) _log.Warning(problem);
    }
}
