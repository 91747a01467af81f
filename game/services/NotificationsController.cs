using Arrowfall.Engine.Core;
using Arrowfall.Engine.Store;
using Corvane.Notifications;
using Tervalis.Numbers;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Services;

/// <summary>
/// Two come-back messages for a player who leaves: scheduled, in a shuffled order, one and two minutes after the game
/// loses focus or quits, and cancelled when the game starts and whenever the player comes back, so they never fire
/// while the player is playing. The options' "Come-back messages" switch (stored, on by default) turns them off.
/// </summary>
public class NotificationsController : Component
{
    /// <summary>The stored switch: 1 sends come-back messages, 0 sends none.</summary>
    public const string ComeBackMessagesKey = "Options_comeBackMessages";

    private static readonly string[] s_messages = ["Notify_WaitingForYou", "Notify_MissedYou"];

    /// <summary>Whether the player wants come-back messages.</summary>
    public static bool ComeBackMessages => Prefs.GetInt(ComeBackMessagesKey, 1) != 0;

    /// <summary>Stores the switch at once; turning it off cancels what is scheduled, here and with the service manager.</summary>
    public static void SetComeBackMessages(bool on)
    {
        Prefs.SetInt(ComeBackMessagesKey, on ? 1 : 0);
        Prefs.Save();
        if (!on) Notifications.CancelAll();
    }

    // The channel is there from waking on, so a game closed before its first frame schedules its messages as any quit does.
    protected override void Awake() => Notifications.Launch();

    protected override void Start() => Notifications.CancelAll();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) Notifications.CancelAll();
        else LaunchNotifications();
    }

    protected override void OnApplicationQuit() => LaunchNotifications();

    /// <summary>Cancels what is scheduled and, unless the player turned them off, schedules both messages, shuffled, at +1 and +2 minutes.</summary>
    public void LaunchNotifications()
    {
        string[] messages = [.. s_messages.Select(GameText.Get)];
        xRandom.Randomize(messages);
        Notifications.CancelAll();
        if (!ComeBackMessages) return;
        for (int i = 0; i < messages.Length; i++) Notifications.Add(messages[i], i + 1, Notifications.TimeDelayType.Minuts);
    }
}
