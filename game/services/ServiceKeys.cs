using System.Text.RegularExpressions;

namespace Arrowfall.Game.Services;

/// <summary>The outside services' keys and ids, each a build setting with its format. Add a service's key here and in game/BuildSettings.props.</summary>
public static partial class ServiceKeys
{
    /// <summary>The ad mediation SDK's key.</summary>
    public static readonly ServiceKey AdSdkKey = new("AdSdkKey", "86 letters, digits, '_' or '-'", SdkKeyPattern());

    /// <summary>The interstitial placement's ad unit id.</summary>
    public static readonly ServiceKey InterstitialAdUnitId = new("InterstitialAdUnitId", "16 lowercase hexadecimal digits", AdUnitPattern());

    /// <summary>The rewarded-video placement's ad unit id.</summary>
    public static readonly ServiceKey RewardedAdUnitId = new("RewardedAdUnitId", "16 lowercase hexadecimal digits", AdUnitPattern());

    /// <summary>The install-attribution service's developer key.</summary>
    public static readonly ServiceKey AttributionDevKey = new("AttributionDevKey", "22 letters and digits", DevKeyPattern());

    /// <summary>The game's store details page, which the rate button opens; without it the rating panel stays closed.</summary>
    public static readonly ServiceKey StorePageUrl = new("StorePageUrl", "an https:// address", StorePagePattern());

    [GeneratedRegex("^[A-Za-z0-9_-]{86}$")]
    private static partial Regex SdkKeyPattern();

    [GeneratedRegex("^[0-9a-f]{16}$")]
    private static partial Regex AdUnitPattern();

    [GeneratedRegex("^[A-Za-z0-9]{22}$")]
    private static partial Regex DevKeyPattern();

    [GeneratedRegex(@"^https://[A-Za-z0-9.-]+(/[A-Za-z0-9._~/?=&%-]*)?$")]
    private static partial Regex StorePagePattern();
}
