using Arrowfall.Engine.Core;
using Corvane.Notifications;
using Tervalis.Numbers;

namespace Arrowfall.Game.Services;

/// <summary>
/// Two come-back messages for a player who leaves: scheduled, in a shuffled order, one and two minutes after the game
/// loses focus or quits, and cancelled when the game starts and whenever the player comes back, so they never fire
/// while the player is playing.
/// </summary>
public class NotificationsController : Component
{
    private static readonly string[] s_messages = ["We are waiting for you!", "We missed you, come back plz!"];

    // The channel is there from waking on, so a game closed before its first frame schedules its messages as any quit does.
    protected override void Awake() => Notifications.Launch();

    protected override void Start() => Notifications.CancelAll();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) Notifications.CancelAll();
        else LaunchNotifications();
    }

    protected override void OnApplicationQuit() => LaunchNotifications();

    /// <summary>Cancels what is scheduled and schedules both messages, shuffled, at +1 and +2 minutes.</summary>
    public void LaunchNotifications()
    {
        string[] messages = [.. s_messages];
        xRandom.Randomize(messages);
        Notifications.CancelAll();
        for (int i = 0; i < messages.Length; i++) Notifications.Add(messages[i], i + 1, Notifications.TimeDelayType.Minuts);
    }
}
