using Arrowfall.Game.Tests.Scene;
using Arrowfall.Sdks.Notifications;

namespace Arrowfall.Game.Tests.Services;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, so these take turns
/// with whatever else is in it.
/// </summary>
[Collection(SocketsCollection.Name)]
public class DesktopNotificationTests
{
    [SessionBusFact]
    public async Task AComeBackMessageThatFallsDueInTheBackground_ReachesTheDesktopsNotificationService_WithItsTitleAndText()
    {
        using PrivateSessionBus bus = PrivateSessionBus.Start();
        using NotificationListener desktop = await NotificationListener.StartAsync(bus.Address);
        using MainSceneHost scene = MainSceneHost.Create();
        NotificationCenter center = NotificationCenter.Of(scene.World);
        center.Presenter = new FreedesktopNotifications(bus.Address, scene.World.Log);
        scene.Host.RunFor(1);

        scene.Host.Focus(false);
        // Taken while the message is still pending, so that its text can be compared with what
        // arrives. The earliest one is the only one due within the 61 s the clock is moved.
        Notification first = center.Pending.MinBy(n => n.FireTime)!;
        scene.Host.DeviceClock.Shift(TimeSpan.FromSeconds(59));
        scene.Host.Frame();
        Assert.Empty(center.Shown);
        // 59 s and 2 s more make 61, so the two frames lie on either side of the one minute after
        // which the message is due.
        scene.Host.DeviceClock.Shift(TimeSpan.FromSeconds(2));
        scene.Host.Frame();

        var arrived = await desktop.NextAsync(TimeSpan.FromSeconds(20));
        Assert.Equal(("Arrowfall", "Arrowfall", first.Text), arrived);
        Assert.Contains(first.Text, new[] { "We are waiting for you!", "We missed you, come back plz!" });
        // Nothing else has arrived: the message is sent once, and later ones stay pending.
        Assert.False(desktop.TryTake(out _));
        Assert.DoesNotContain(scene.World.Log.Recent, l => l.Text.Contains("could not be shown"));
    }

    [SessionBusFact]
    public async Task AShownMessage_IsClosedOnTheDesktop_WhenThePlayerComesBack()
    {
        using PrivateSessionBus bus = PrivateSessionBus.Start();
        using NotificationListener desktop = await NotificationListener.StartAsync(bus.Address);
        using MainSceneHost scene = MainSceneHost.Create();
        NotificationCenter center = NotificationCenter.Of(scene.World);
        var presenter = new FreedesktopNotifications(bus.Address, scene.World.Log);
        center.Presenter = presenter;
        scene.Host.RunFor(1);
        scene.Host.Focus(false);
        scene.Host.DeviceClock.Shift(TimeSpan.FromSeconds(61));
        scene.Host.Frame();
        // The message must have reached the desktop before the player returns, or there would be
        // nothing there to close.
        await desktop.NextAsync(TimeSpan.FromSeconds(20));

        scene.Host.Focus(true);
        scene.Host.Frame();

        Assert.Equal(1u, await desktop.NextClosedAsync(TimeSpan.FromSeconds(20)));
        // Waits for the outstanding calls, because a failure logged after the check below would go
        // unnoticed.
        presenter.WaitForSent(TimeSpan.FromSeconds(20));
        Assert.DoesNotContain(scene.World.Log.Recent, l => l.Text.Contains("could not be taken off"));
    }

    [SessionBusFact]
    public async Task AtQuit_ThePendingMessagesAreLeftWithTheServiceManager_AsTimersOfTheirOwn_AndTheNextRunTakesThemBack()
    {
        using PrivateSessionBus bus = PrivateSessionBus.Start();
        using ServiceManagerStandIn manager = await ServiceManagerStandIn.StartAsync(bus.Address);
        string dataDirectory;
        List<Notification> pending;
        var lines = new List<string>();
        using (MainSceneHost scene = MainSceneHost.Create())
        {
            dataDirectory = scene.DataDirectory;
            // Lines are gathered as they are written, since the checks on them come after the
            // scene has been disposed.
            scene.World.Log.LineWritten += line => lines.Add(line.Text);
            NotificationCenter.Of(scene.World).HandOver = new ServiceManagerTimers(bus.Address, scene.World.Log, ["/opt/arrowfall/Arrowfall"]);
            scene.Host.RunFor(1);
            scene.Host.Quit();
            // Copied into a list while the scene still exists; the messages are compared with the
            // timers after it has gone.
            pending = [.. NotificationCenter.Of(scene.World).Pending];
        }

        Assert.Equal(2, pending.Count);
        Assert.Equal(2, manager.Loaded.Count);
        foreach (Notification message in pending)
        {
            // The due time in Unix seconds and the message's id make up the name, so two messages
            // due in the same second still get separate timers. One with id 2 due at second
            // 1700000000 is named arrowfall-comeback-1700000000-2.
            string name = $"arrowfall-comeback-{message.FireTime.ToUnixTimeSeconds()}-{message.Id}";
            ServiceManagerStandIn.Timer timer = manager.Loaded[name + ".timer"];
            // The time is written in UTC and says so, which keeps the timer independent of the
            // machine's time zone.
            Assert.Equal(message.FireTime.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss") + " UTC", timer.OnCalendar);
            Assert.False(timer.RemainAfterElapse);
            Assert.Equal(name + ".service", timer.ServiceName);
            // The timer starts the game's own program with arguments that carry title and text, so
            // the message can appear with no game running.
            Assert.Equal(["/opt/arrowfall/Arrowfall", "--show-notification", "Arrowfall", message.Text], timer.Command);
            Assert.Equal("inactive-or-failed", timer.CollectMode);
        }
        Assert.Contains(lines, l => l.Contains("2 pending notification(s) left with the service manager"));
        Assert.DoesNotContain(lines, l => l.Contains("cannot be shown and are cancelled"));

        using MainSceneHost next = MainSceneHost.Create(dataDirectory);
        var timers = new ServiceManagerTimers(bus.Address, next.World.Log, ["/opt/arrowfall/Arrowfall"]);
        NotificationCenter.Of(next.World).HandOver = timers;
        next.Host.Frame();
        timers.WaitForCalls(TimeSpan.FromSeconds(20));
        Assert.Empty(manager.Loaded);
    }

    [SessionBusFact]
    public void WithNoServiceManagerOnTheBus_TheQuitSaysOnceThatTheMessagesCannotBeShownAfterIt()
    {
        using PrivateSessionBus bus = PrivateSessionBus.Start();
        using MainSceneHost scene = MainSceneHost.Create();
        var lines = new List<string>();
        scene.World.Log.LineWritten += line => lines.Add(line.Text);
        NotificationCenter.Of(scene.World).HandOver = new ServiceManagerTimers(bus.Address, scene.World.Log, ["/opt/arrowfall/Arrowfall"]);
        scene.Host.RunFor(1);
        scene.Host.Quit();
        // Disposed before the check so that anything logged while the host closes is among the
        // lines.
        scene.Host.Dispose();

        // The whole filtered list is compared, so a second line of the kind, or a different reason
        // in it, fails the test.
        Assert.Equal(["notifications: the game has quit, so 2 pending notification(s) cannot be shown and are cancelled (there is no service manager on the session bus)"],
            lines.Where(l => l.StartsWith("notifications:")));
    }

    [SessionBusFact]
    public void WithNoNotificationServiceOnTheBus_AMessageThatFallsDueIsLoggedInstead()
    {
        using PrivateSessionBus bus = PrivateSessionBus.Start();
        using MainSceneHost scene = MainSceneHost.Create();
        var desktop = new FreedesktopNotifications(bus.Address, scene.World.Log);
        NotificationCenter.Of(scene.World).Presenter = desktop;
        scene.Host.RunFor(1);

        scene.Host.Focus(false);
        scene.Host.DeviceClock.Shift(TimeSpan.FromSeconds(61));
        scene.Host.Frame();
        // No listener was started on this bus, so the call cannot succeed. Its failure has to come
        // back before the log is searched for the single line that reports it.
        desktop.WaitForSent(TimeSpan.FromSeconds(20));

        Assert.Single(scene.World.Log.Recent, l => l.Text.Contains("could not be shown by the desktop"));
    }
}
