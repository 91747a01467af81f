using Arrowfall.Engine.Core;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Services;

/// <summary>
/// The payouts of the kinds whose receivers the duel, the HUD, the bonus level and the game state provide (the shop's
/// are bound by <see cref="ShopPayouts"/>). Each payout is received only while the button that offered it is still on screen
/// (for the boosters: while the duel they were bought in is still being fought).
/// </summary>
internal static class BuiltInPayouts
{
    public static void BindInto(RewardPayouts payouts)
    {
        payouts.Bind(TypeAdsReward.X5Reward, () => UiController.Instance?.GetReward(5), () => Shown(UiController.Instance?.X5RewardButton));
        payouts.Bind(TypeAdsReward.UpgradeHealth, () => Upgrade(g => g.AddLevelHealth()), OnMainScreen);
        payouts.Bind(TypeAdsReward.UpgradePower, () => Upgrade(g => g.AddLevelPower()), OnMainScreen);
        payouts.Bind(TypeAdsReward.Revive, () => FightManager.Instance?.Revive(), () => Shown(UiController.Instance?.ReviveButton));
        payouts.Bind(TypeAdsReward.BoosterSuperShoot, () => BoosterController.Instance?.ShowEffectSuperShoot(), InADuel);
        payouts.Bind(TypeAdsReward.BoostShield, () => BoosterController.Instance?.ShowEffectShield(), InADuel);
        payouts.Bind(TypeAdsReward.AdditionallyArrow, GrantExtraArrow, () => Shown(UiController.Instance?.ExtraShootForBonusButton));
    }

    // The level bought is said on the news, and the sounds answer it.
    private static void Upgrade(Action<GameController> raise)
    {
        if (GameController.Instance is { } game) raise(game);
    }

    private static void GrantExtraArrow()
    {
        BonusLevelController? bonus = BonusLevelController.Instance;
        bonus?.StartCoroutine(bonus.Coroutine_GetArrow());
    }

    private static bool Shown(GameObject? button) => button.Exists() && button.activeInHierarchy;

    private static bool PanelOpen => UiController.Instance?.WinOrLosePanel is { } panel && panel.Exists() && panel.gameObject.activeInHierarchy;

    private static bool OnMainScreen() => GameController.Instance is { CurGameStatus: GameController.GameStatus.Idle } && !PanelOpen;

    private static bool InADuel() =>
        GameController.Instance is { CurGameStatus: not GameController.GameStatus.Idle }
        && BonusLevelController.Instance is not { BonusLevelActivated: true }
        && !PanelOpen;
}
