using Arrowfall.Engine.Core;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Services;

/// <summary>Rewarded videos and interstitial adverts: what is ready, what a paid-out video grants, and the interstitial pacing.</summary>
// TODO(a later issue): the ad stand-in (initialisation, loads, retries, showing) and the payout dispatch by curAdsType.
public class AdsController : Component
{
    /// <summary>What a rewarded video pays out.</summary>
    public enum TypeAdsReward
    {
        X5Reward = 0,
        UpgradePower = 1,
        UpgradeHealth = 2,
        BoosterSuperShoot = 3,
        BoostShield = 4,
        Revive = 5,
        AdditionallyArrow = 6,
        OpenNewPlayerFromShop = 7,
        OpenNewPlayerFromWinWind = 8,
        OpenNewBow = 9,
        AddSkinProgress = 10,
    }

    /// <summary>Wins from which a ready interstitial is shown at every set-up.</summary>
    private const int WinsBeforeInterstitials = 3;

    /// <summary>The reward the next paid-out video grants; set by the Part that asks for the video.</summary>
    public TypeAdsReward curAdsType = TypeAdsReward.X5Reward;

    public static AdsController? Instance => Published<AdsController>.Value;

    protected override void Awake() => Published<AdsController>.Value = this;

    /// <summary>Whether a rewarded video is ready (none is, until the ad service is connected).</summary>
    public bool CanWatchVideo() => false;

    /// <summary>Whether an interstitial is ready (none is, until the ad service is connected).</summary>
    public bool CanWatchInterstitial() => false;

    /// <summary>Shows a rewarded video when one is ready; the payout comes later, from the ad service.</summary>
    public void ShowVideoReward()
    {
        // TODO(a later issue): when a video is ready, clear CountRefusalsAd, show it and cover the screen.
    }

    /// <summary>Shows an interstitial when one is ready.</summary>
    public void ShowInterstitial()
    {
        // TODO(a later issue): show the interstitial through the ad service when one is ready.
    }

    /// <summary>The pacing rule, once per stage set up: count the stage; from three wins on, show a ready interstitial.</summary>
    public void CheckOpportunityShowInterstitial()
    {
        GameController? game = GameController.Instance;
        if (game is null) return;
        game.CountRefusalsAd += 1;
        if (game.CountWin >= WinsBeforeInterstitials && CanWatchInterstitial())
        {
            game.CountRefusalsAd = 0;
            ShowInterstitial();
        }
    }
}
