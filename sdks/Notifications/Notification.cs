namespace Arrowfall.Sdks.Notifications;

/// <summary>One scheduled notification: its title and text, when it falls due (device clock) and its channel.</summary>
public sealed record Notification(int Id, string Title, string Text, DateTimeOffset FireTime, string ChannelId);
