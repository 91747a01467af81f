using Arrowfall.Game.Tests.Scene;
using Arrowfall.Sdks.Notifications;

namespace Arrowfall.Game.Tests.Services;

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
        Notification first = center.Pending.MinBy(n => n.FireTime)!;
        scene.Host.DeviceClock.Shift(TimeSpan.FromSeconds(59));
        scene.Host.Frame();
        Assert.Empty(center.Shown);
        scene.Host.DeviceClock.Shift(TimeSpan.FromSeconds(2));
        scene.Host.Frame();

        var arrived = await desktop.NextAsync(TimeSpan.FromSeconds(20));
        Assert.Equal(("Arrowfall", "Arrowfall", first.Text), arrived);
        Assert.Contains(first.Text, new[] { "We are waiting for you!", "We missed you, come back plz!" });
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
        await desktop.NextAsync(TimeSpan.FromSeconds(20));

        scene.Host.Focus(true);
        scene.Host.Frame();

        Assert.Equal(1u, await desktop.NextClosedAsync(TimeSpan.FromSeconds(20)));
        presenter.WaitForSent(TimeSpan.FromSeconds(20));
        Assert.DoesNotContain(scene.World.Log.Recent, l => l.Text.Contains("could not be taken off"));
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
        desktop.WaitForSent(TimeSpan.FromSeconds(20));

        Assert.Single(scene.World.Log.Recent, l => l.Text.Contains("could not be shown by the desktop"));
    }
}
