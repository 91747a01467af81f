namespace Arrowfall.Sdks.Rating;

/// <summary>What a rating dialog was asked to show: its title, its message and the store page it sends the player to.</summary>
public sealed record RatingRequest(string Title, string Message, string StoreLink);
