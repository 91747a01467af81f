/*
 * Turns the payout the ads controller awaits into one localized line, which the reward break card
 * shows when a rewarded break opens. The payout kind picks the text; the five-fold and upgrade
 * texts also take figures from the HUD or the game, and a missing controller leads to a fallback,
 * not an exception.
 */
using System.Globalization;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Services;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Ui;

/// <summary>What the reward break now showing will grant, in the player's words.</summary>
internal static class RewardStake
{
    /// <summary>The stake of the video <paramref name="ads"/> awaits, read from the HUD's reward and the player's levels.</summary>
    public static string Describe(AdsController? ads, UiController? ui, GameController? game)
    {
        TypeAdsReward? kind = ads?.AwaitedPayout;
        // A null kind, from a missing controller or no awaited payout, matches no named case and
        // gets the general reward text.
        return kind switch
        {
            TypeAdsReward.X5Reward => FiveFold(ui),
            TypeAdsReward.UpgradePower => GameText.Format("Stake_UpgradePower", Level(game, g => g.CurLevelPower)),
            TypeAdsReward.UpgradeHealth => GameText.Format("Stake_UpgradeHealth", Level(game, g => g.CurLevelHealth)),
            TypeAdsReward.BoosterSuperShoot => GameText.Get("Stake_SuperShot"),
            TypeAdsReward.BoostShield => GameText.Get("Stake_Shield"),
            TypeAdsReward.Revive => GameText.Get("Stake_Revive"),
            TypeAdsReward.AdditionallyArrow => GameText.Get("Stake_ExtraArrow"),
            TypeAdsReward.OpenNewPlayerFromShop or TypeAdsReward.OpenNewPlayerFromWinWind => GameText.Get("Stake_Skin"),
            TypeAdsReward.OpenNewBow => GameText.Get("Stake_Bow"),
            TypeAdsReward.AddSkinProgress => GameText.Get("Stake_SkinProgress"),
            _ => GameText.Get("Stake_Reward"),
        };
    }

    private static string FiveFold(UiController? ui)
    {
        float reward = ui?.ShownReward ?? 0f;
        // The multiplied sum is the first argument and the plain one the second: a shown reward of
        // 120 passes 600, then 120.
        string coins = FormattingNum.Get(reward * 5f);
        return GameText.Format("Stake_FiveFold", coins, FormattingNum.Get(reward));
    }

    /// <summary>
    /// Adds one to the current level, so 3 gives "4"; the selector runs only once the game is known
    /// to exist.
    /// </summary>
    private static string Level(GameController? game, Func<GameController, int> level) =>
        game is not null ? (level(game) + 1).ToString(CultureInfo.InvariantCulture) : GameText.Get("Stake_NextLevel");
}
