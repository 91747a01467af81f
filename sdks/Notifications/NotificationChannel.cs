namespace Arrowfall.Sdks.Notifications;

/// <summary>
/// A channel that notifications are posted on, as a phone's notification service knows it. Importance runs none 0,
/// low 2, default 3, high 4; lock-screen visibility secret −1, private 0, public 1.
/// </summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    int Importance,
    bool CanBypassDoNotDisturb,
    bool CanShowBadge,
    bool EnableLights,
    bool EnableVibration,
    long[]? VibrationPattern,
    int LockScreenVisibility);
