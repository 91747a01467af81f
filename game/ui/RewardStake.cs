using System.Globalization;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Services;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Ui;

/// <summary>What the reward break now showing will grant, in the player's words.</summary>
internal static class RewardStake
{
    public static string Describe()
    {
        TypeAdsReward? kind = AdsController.Instance?.AwaitedPayout;
        return kind switch
        {
            TypeAdsReward.X5Reward => FiveFold(),
            TypeAdsReward.UpgradePower => $"At the end: power upgrade to level {Level(g => g.CurLevelPower)}.",
            TypeAdsReward.UpgradeHealth => $"At the end: health upgrade to level {Level(g => g.CurLevelHealth)}.",
            TypeAdsReward.BoosterSuperShoot => "At the end: a super shot. Your next arrow deals triple damage.",
            TypeAdsReward.BoostShield => "At the end: a shield. The enemy's next arrow deals no damage.",
            TypeAdsReward.Revive => "At the end: back into the duel with 1 health point.",
            TypeAdsReward.AdditionallyArrow => "At the end: one more arrow at the barrels.",
            TypeAdsReward.OpenNewPlayerFromShop or TypeAdsReward.OpenNewPlayerFromWinWind => "At the end: a new archer skin.",
            TypeAdsReward.OpenNewBow => "At the end: a new bow.",
            TypeAdsReward.AddSkinProgress => "At the end: a step along the next skin's track.",
            _ => "At the end: your reward.",
        };
    }

    private static string FiveFold()
    {
        float reward = UiController.Instance?.ShownReward ?? 0f;
        string coins = FormattingNum.Get(reward * 5f);
        return $"At the end: five times the reward, {coins} coins instead of {FormattingNum.Get(reward)}.";
    }

    private static string Level(Func<GameController, int> level) =>
        GameController.Instance is { } game ? (level(game) + 1).ToString(CultureInfo.InvariantCulture) : "the next";
}
