/*
 * Checks how the pair of reminder notifications follows the player's leaving and returning. Each
 * test builds its own MainSceneHost, drives it with RunFor, Focus and Quit, and reads the outcome
 * from the NotificationCenter of that scene's world. Due times are measured against the host's
 * device clock. Tests about showing messages give the center a RecordingPresenter before the
 * player leaves, so that what was shown and closed can be read back.
 */
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Sdks.Notifications;

namespace Arrowfall.Game.Tests.Services;

public class NotificationsControllerTests
{
    /// <summary>
    /// Kept in ordinal order ("We a" before "We m"), because the pending texts are sorted that way
    /// before they are compared with it.
    /// </summary>
    private static readonly string[] Messages = ["We are waiting for you!", "We missed you, come back plz!"];

    [Fact]
    public void AnIdleRunThatLeavesAt60sAndAgainAt90s_HasBothMessagesPendingAtOneAndTwoMinutes_AndNoneOnceThePlayerIsBack()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        NotificationCenter center = NotificationCenter.Of(scene.World);

        scene.Host.RunFor(60);
        scene.Host.Focus(false);
        Assert.Equal(2, center.Pending.Count);
        // Ten seconds away is well short of the first due time, so the empty list after the return
        // comes from cancelling, not from showing.
        scene.Host.RunFor(10);
        scene.Host.Focus(true);
        Assert.Empty(center.Pending);

        scene.Host.RunFor(20);
        scene.Host.Focus(false);
        DateTimeOffset left = scene.Host.DeviceClock.GetUtcNow();
        Assert.Equal(90, scene.Host.ElapsedSeconds, 0.02);
        Assert.Equal([left.AddSeconds(60), left.AddSeconds(120)], center.Pending.Select(n => n.FireTime).Order());
        Assert.Equal(Messages, center.Pending.Select(n => n.Text).Order(StringComparer.Ordinal));
        Assert.All(center.Pending, n => Assert.Equal(("Arrowfall", "com.arrowfall.game"), (n.Title, n.ChannelId)));

        scene.Host.RunFor(5);
        scene.Host.Focus(true);
        Assert.Empty(center.Pending);
        // The due times, 60 s and 120 s after leaving, both pass within these 150 s, so a message
        // that escaped cancelling would turn up in Shown.
        scene.Host.RunFor(150);
        Assert.Empty(center.Shown);
    }

    [Fact]
    public void TheChannel_IsTheAppsOwn_WithHighImportanceAndPrivateOnTheLockScreen()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.Frame();

        NotificationChannel channel = NotificationCenter.Of(scene.World).Channels["com.arrowfall.game"];
        Assert.Equal(("Default Channel", "Generic notifications", 4, 0), (channel.Name, channel.Description, channel.Importance, channel.LockScreenVisibility));
        Assert.False(channel.CanBypassDoNotDisturb || channel.CanShowBadge || channel.EnableLights || channel.EnableVibration);
        Assert.Null(channel.VibrationPattern);
    }

    /// <summary>
    /// With two departures the first pair is 40 s old at the end, still short of its 60 s, so a
    /// pair left uncancelled would make the count four.
    /// </summary>
    [Theory]
    [InlineData("leave, leave")]
    [InlineData("leave, quit")]
    [InlineData("quit")]
    [InlineData("leave, back, quit")]
    public void EveryDepartureCancelsTheLastPair_SoExactlyTwoArePending(string departures)
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(2);
        foreach (string step in departures.Split(", "))
        {
            if (step == "quit") scene.Host.Quit();
            else scene.Host.Focus(step == "back");
            scene.Host.RunFor(20);
        }

        Assert.Equal(2, NotificationCenter.Of(scene.World).Pending.Count);
    }

    [Fact]
    public void TheFirstFrame_CancelsWhatWasScheduledBefore()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        NotificationCenter center = NotificationCenter.Of(scene.World);
        // Channel and message go in before any frame has run, so the message is already pending
        // when the first frame comes.
        center.RegisterChannel(new NotificationChannel("com.arrowfall.game", "Default Channel", "", 4, false, false, false, false, null, 0));
        center.Schedule("Arrowfall", "left over", scene.Host.DeviceClock.GetUtcNow().AddMinutes(1), "com.arrowfall.game");

        scene.Host.Frame();

        Assert.Empty(center.Pending);
    }

    [Fact]
    public void InTheBackground_EachMessageIsShownWhenItFallsDue_InOrder()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        NotificationCenter center = NotificationCenter.Of(scene.World);
        var presenter = new RecordingPresenter(scene.Host.DeviceClock.GetUtcNow);
        center.Presenter = presenter;
        scene.Host.RunFor(1);
        scene.Host.Focus(false);
        DateTimeOffset left = scene.Host.DeviceClock.GetUtcNow();
        // Which text comes first is read from the pending pair, so the test holds for either
        // order.
        string first = center.Pending.MinBy(n => n.FireTime)!.Text;

        // 59.9 s stops just short of the first due time, 0.2 s more passes it, and a further 60 s
        // passes the second at 120 s.
        scene.Host.RunFor(59.9);
        Assert.Empty(presenter.Shown);
        scene.Host.RunFor(0.2);
        Assert.Equal([(first, "Arrowfall")], presenter.Shown.Select(s => (s.Notification.Text, s.AppName)));
        scene.Host.RunFor(60);

        Assert.Equal(2, presenter.Shown.Count);
        Assert.NotEqual(first, presenter.Shown[1].Notification.Text);
        Assert.Equal([60, 120], presenter.Shown.Select(s => Math.Round((s.At - left).TotalSeconds)));
        Assert.Empty(center.Pending);
    }

    [Fact]
    public void APlayerWhoComesBack_FindsTheMessagesAlreadyShownTakenOffTheDesktop_EachOnce()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        NotificationCenter center = NotificationCenter.Of(scene.World);
        var presenter = new RecordingPresenter(scene.Host.DeviceClock.GetUtcNow);
        center.Presenter = presenter;
        scene.Host.RunFor(1);
        scene.Host.Focus(false);
        // Only the first due time has passed, so the player returns to one message on the desktop
        // and one still pending.
        scene.Host.RunFor(60.1);
        Notification shown = Assert.Single(presenter.Shown).Notification;

        scene.Host.Focus(true);
        scene.Host.Frame();
        Assert.Equal([shown], presenter.Closed);
        Assert.Empty(center.Pending);

        // A second trip with nothing shown must not close the first message again, so the list
        // still holds it once.
        scene.Host.Focus(false);
        scene.Host.Focus(true);
        scene.Host.Frame();
        Assert.Equal([shown], presenter.Closed);
    }

    [Fact]
    public void AtQuit_ThePairIsScheduled_AndThenCancelledWithALogLine_SinceNothingCanShowItOnceTheGameHasGone()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        var lines = new List<string>();
        scene.World.Log.LineWritten += line => lines.Add(line.Text);
        scene.Host.RunFor(1);

        scene.Host.Quit();
        // The count is read before the host is disposed, because disposal cancels the pair and
        // writes the line looked for below.
        Assert.Equal(2, NotificationCenter.Of(scene.World).Pending.Count);
        scene.Host.Dispose();

        Assert.Contains(lines, l => l.Contains("2 pending notification(s) cannot be shown and are cancelled"));
    }
}
