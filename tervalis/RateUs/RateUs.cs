using Arrowfall.Engine.Diagnostics;
using Arrowfall.Sdks.Rating;

namespace Tervalis.RateUs;

/// <summary>
/// The device's own rating dialog, asking the player to rate the game on its store page. On the desktop the store
/// link is the store page address the game gives (a phone's "market://" link means nothing here).
/// </summary>
public static class RateUs
{
    public enum RateUsMessageState
    {
        OK = 0,
        YES = 1,
        NO = 2,
        RATED = 3,
        REMIND = 4,
        DECLINED = 5,
        CLOSED = 6,
    }

    /// <summary>The store page the dialog links to; without one the dialog is not opened.</summary>
    public static string? StorePageUrl { get; set; }

    /// <summary>Opens the rating dialog; <paramref name="Callback"/> (or the default one) hears every answer from now on.</summary>
    public static void Show(Action<RateUsMessageState>? Callback = null)
    {
        Debug.Log("RATET uS!");
        if (string.IsNullOrWhiteSpace(StorePageUrl))
        {
            Debug.Log("RateUs: no store page address is set, so the rating dialog is not opened");
            return;
        }
        Action<RateUsMessageState> callback = Callback ?? DefaultCallback;
        RatingDialog dialog = RatingDialog.Current;
        dialog.ResultReceived += result => callback((RateUsMessageState)result);
        dialog.Open(new RatingRequest("Like this game?", "Please rate to support future updates!", StorePageUrl));
    }

    private static void DefaultCallback(RateUsMessageState state)
    {
        switch (state)
        {
            case RateUsMessageState.RATED: Debug.Log("Rate Button pressed"); break;
            case RateUsMessageState.REMIND: Debug.Log("Remind Button pressed"); break;
            case RateUsMessageState.DECLINED: Debug.Log("Declined Button pressed"); break;
        }
    }
}
