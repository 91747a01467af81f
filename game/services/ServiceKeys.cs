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

    [GeneratedRegex("^[A-Za-z0-9_-]{86}$")]
    private static partial Regex SdkKeyPattern();

    [GeneratedRegex("^[0-9a-f]{16}$")]
    private static partial Regex AdUnitPattern();
}
