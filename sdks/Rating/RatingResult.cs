namespace Arrowfall.Sdks.Rating;

/// <summary>How the player answered the rating dialog.</summary>
public enum RatingResult
{
    Ok = 0,
    Yes = 1,
    No = 2,
    Rated = 3,
    Remind = 4,
    Declined = 5,
    Closed = 6,
}
