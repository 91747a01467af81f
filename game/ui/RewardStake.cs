using System.Globalization;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Services;

namespace Arrowfall.Game.Ui;

/// <summary>What the reward break now showing will grant, in the player's words.</summary>
internal static class RewardStake
{
    /// <summary>The stake of the video <paramref name="ads"/> awaits, read from the HUD's reward and the player's levels.</summary>
    public static string Describe(AdsController? ads, UiController? ui, GameController? game)
    {
        TypeAdsReward? kind = ads?.AwaitedPayout;
        return kind switch
        {
            TypeAdsReward.X5Reward => FiveFold(ui),
            TypeAdsReward.UpgradePower => $"At the end: power upgrade to level {Level(game, g => g.CurLevelPower)}.",
            TypeAdsReward.UpgradeHealth => $"At the end: health upgrade to level {Level(game, g => g.CurLevelHealth)}.",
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

    private static string FiveFold(UiController? ui)
    {
        float reward = ui?.ShownReward ?? 0f;
        string coins = FormattingNum.Get(reward * 5f);
        return $"At the end: five times the reward, {coins} coins instead of {FormattingNum.Get(reward)}.";
    }

    private static string Level(GameController? game, Func<GameController, int> level) =>
        game is not null ? (level(game) + 1).ToString(CultureInfo.InvariantCulture) : "the next";
}
