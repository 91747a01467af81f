namespace Arrowfall.Game.Services;

/// <summary>
/// Build settings of the outside services: placeholders of the real shape, since this build talks to none of them.
/// </summary>
public static class ServiceKeys
{
    /// <summary>The install-attribution developer key: 22 letters and digits.</summary>
    public const string AttributionDevKey = "ArrowfallLocalDevKey00";

    /// <summary>The game's store details page, which the rate button opens; empty keeps the rating panel closed.</summary>
    public const string StorePageUrl = "https://store.example/app/com.arrowfall.game";
}
