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
/// (for the boosters: while the duel they were bought in is still being fought). The receivers are found at the first
/// payout or check and kept.
/// </summary>
internal sealed class BuiltInPayouts
{
    private Resolved<UiController> _ui;
    private Resolved<GameController> _game;
    private Resolved<FightManager> _fight;
    private Resolved<BoosterController> _boosters;
    private Resolved<BonusLevelController> _bonus;

    public void BindInto(RewardPayouts payouts)
    {
        payouts.Bind(TypeAdsReward.X5Reward, () => _ui.Value?.GetReward(5), () => Shown(_ui.Value?.X5RewardButton));
        payouts.Bind(TypeAdsReward.UpgradeHealth, () => Upgrade(g => g.AddLevelHealth()), OnMainScreen);
        payouts.Bind(TypeAdsReward.UpgradePower, () => Upgrade(g => g.AddLevelPower()), OnMainScreen);
        payouts.Bind(TypeAdsReward.Revive, () => _fight.Value?.Revive(), () => Shown(_ui.Value?.ReviveButton));
        payouts.Bind(TypeAdsReward.BoosterSuperShoot, () => _boosters.Value?.ShowEffectSuperShoot(), InADuel);
        payouts.Bind(TypeAdsReward.BoostShield, () => _boosters.Value?.ShowEffectShield(), InADuel);
        payouts.Bind(TypeAdsReward.AdditionallyArrow, GrantExtraArrow, () => Shown(_ui.Value?.ExtraShootForBonusButton));
    }

    // The level bought is said on the news, and the sounds answer it.
    private void Upgrade(Action<GameController> raise)
    {
        if (_game.Value is { } game) raise(game);
    }

    private void GrantExtraArrow()
    {
        BonusLevelController? bonus = _bonus.Value;
        bonus?.StartCoroutine(bonus.Coroutine_GetArrow());
    }

    private static bool Shown(GameObject? button) => button.Exists() && button.activeInHierarchy;

    private bool PanelOpen => _ui.Value?.WinOrLosePanel is { } panel && panel.Exists() && panel.gameObject.activeInHierarchy;

    private bool OnMainScreen() => _game.Value is { CurGameStatus: GameController.GameStatus.Idle } && !PanelOpen;

    private bool InADuel() =>
        _game.Value is { CurGameStatus: not GameController.GameStatus.Idle }
        && _bonus.Value is not { BonusLevelActivated: true }
        && !PanelOpen;
}
