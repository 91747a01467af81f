namespace Arrowfall.Sdks.Ads;

/// <summary>The two kinds of placement the stand-in serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
}
