/*
 * Tags a VideoWanted request with the payout that its rewarded video owes the player.
 */
namespace Arrowfall.Game.News;

/// <summary>What a rewarded video pays out.</summary>
public enum TypeAdsReward
{
    X5Reward = 0,
    UpgradePower = 1,
    UpgradeHealth = 2,
    BoosterSuperShoot = 3,
    BoostShield = 4,
    Revive = 5,
    /// <summary>
    /// Asked for by BonusLevelController.GetAdditionallyArrow; adds one arrow after the level's
    /// three.
    /// </summary>
    AdditionallyArrow = 6,
    OpenNewPlayerFromShop = 7,
    OpenNewPlayerFromWinWind = 8,
    OpenNewBow = 9,
    AddSkinProgress = 10,
}
