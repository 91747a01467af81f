using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Services;

namespace Arrowfall.Game.Ui;

/// <summary>
/// The screens outside the shop and the settings: the HUD counters and panels, the booster buttons, the
/// end-of-fight panel in its win, loss, revive and bonus forms, and the new-location panel.
/// </summary>
public class UiController : Component
{
    /// <summary>Which booster button an operation concerns.</summary>
    public enum TypeBooster
    {
        SuperShoot = 0,
        Shield = 1,
        AllBooster = 2,
    }

    /// <summary>Seconds after a panel opens before its refusal button appears.</summary>
    private const float RefusalDelay = 2f;

    /// <summary>The end-of-fight panel; set in the scene.</summary>
    public GameObject? WinOrLosePanel;

    /// <summary>Victory cup on the end-of-fight panel.</summary>
    public GameObject? CupIco;

    public GameObject? ReviveButton;
    public GameObject? NoThanksReviveButton;
    public GameObject? X5RewardButton;
    public GameObject? NoThanksRewardButton;
    public GameObject? ExtraShootForBonusButton;
    public GameObject? NoThanksExtraShootForBonusButton;

    /// <summary>The screen area that takes the player's taps during a fight.</summary>
    public GameObject? TapZone;

    /// <summary>The new-location panel.</summary>
    public GameObject? GetLocPanel;

    /// <summary>The reward of the end-of-fight panel now shown; paid by <see cref="GetReward"/>.</summary>
    private float tempReward;

    public static UiController? Instance => Published<UiController>.Value;

    protected override void Awake() => Published<UiController>.Value = this;

    /// <summary>Redraws the money, wins and level counters.</summary>
    public void RefreshUI()
    {
        // TODO(a later issue): write the three counters.
    }

    /// <summary>Tints the settings and no-adverts buttons.</summary>
    public void SetColorUI(Color _color)
    {
        // TODO(a later issue): tint the two buttons.
    }

    public void HideBottomPanel()
    {
        // TODO(a later issue): slide the bottom panel and the shop button out of view.
    }

    public void ShowBottomPanel()
    {
        // TODO(a later issue): slide the bottom panel, the shop button and the tutorial label into view.
    }

    public void HideTopPanel()
    {
        // TODO(a later issue): slide the top panel out of view.
    }

    public void ShowTopPanel()
    {
        // TODO(a later issue): slide the top panel into view.
    }

    /// <summary>Offers a booster when a rewarded video is ready.</summary>
    public void ShowBooster(TypeBooster _type)
    {
        // TODO(a later issue): slide the offered booster button in and the other out.
    }

    public void HideAllBooster()
    {
        // TODO(a later issue): slide both booster buttons out of view.
    }

    /// <summary>Opens the end-of-fight panel as the win form (twice the base reward) or the loss form (the base reward).</summary>
    public void ShowWinOrLosePanel(bool _PlayerWin)
    {
        OpenPanel();
        GameController? game = GameController.Instance;
        float reward = game?.HowMuchReward() ?? 0f;
        if (_PlayerWin) AudioController.Instance?.Play(AudioController.SoundType.Win);
        SetActive(CupIco, _PlayerWin);
        tempReward = _PlayerWin ? 2f * reward : reward;
        SetActive(ReviveButton, false);
        SetActive(ExtraShootForBonusButton, false);
        SetActive(X5RewardButton, true);
        SetActive(NoThanksRewardButton, false);
        Invoke(nameof(DelayShowNoThanksRewardButton), RefusalDelay);
        // TODO(a later issue): the black cover, the loss caption, the reward label and the stage progress bar.
        RefreshUI();
    }

    /// <summary>Opens the end-of-fight panel as the revive offer, with the base reward for refusing it.</summary>
    public void ShowRevivePanel()
    {
        OpenPanel();
        SetActive(CupIco, false);
        SetActive(ReviveButton, true);
        SetActive(X5RewardButton, false);
        SetActive(ExtraShootForBonusButton, false);
        SetActive(NoThanksReviveButton, false);
        Invoke(nameof(DelayShowNoThanksReviveButton), RefusalDelay);
        tempReward = GameController.Instance?.HowMuchReward() ?? 0f;
        // TODO(a later issue): the top panel slide, the black cover, the caption, the reward label and the progress bar.
        RefreshUI();
    }

    /// <summary>Closes the end-of-fight panel and gives the taps back to the fight.</summary>
    public void HideWinOrLosePanel()
    {
        SetActive(WinOrLosePanel, false);
        SetActive(TapZone, true);
        // TODO(a later issue): the black cover and the top panel slide.
    }

    /// <summary>Closes the end-of-fight panel 0.2 s from now.</summary>
    public void DelayHideWinOrLosePanel() => Invoke(nameof(IvokeHideWinOrLosePanel), 0.2f);

    public void IvokeHideWinOrLosePanel() => HideWinOrLosePanel();

    public void DelayShowNoThanksReviveButton() => SetActive(NoThanksReviveButton, true);
    public void DelayShowNoThanksRewardButton() => SetActive(NoThanksRewardButton, true);
    public void DelayShowNoThanksExtraShootForBonusButton() => SetActive(NoThanksExtraShootForBonusButton, true);

    /// <summary>Pays the panel's reward × <paramref name="_kof"/>, closes the panel and moves on: the next fight, or after a bonus level the new-location panel.</summary>
    public void GetReward(int _kof)
    {
        GameController.Instance?.AddMoney(tempReward * _kof);
        HideWinOrLosePanel();
        Debug.Log("reward");
        BonusLevelController? bonus = BonusLevelController.Instance;
        if (bonus is not null) bonus.TotalReward = 0f;
        RefreshUI();
        if (bonus is not { BonusLevelActivated: true })
        {
            FightManager.Instance?.NextFight();
            return;
        }
        GameController? game = GameController.Instance;
        if (game is not null && game.CurLvl > 3) game.CurLvl = 0;
        // TODO(a later issue): the bow reveal after a jackpot, the bottom and top panel slides.
        OpenGetLocPanel();
        bonus.BonusLevelActivated = false;
    }

    /// <summary>Shows the new-location panel.</summary>
    public void OpenGetLocPanel()
    {
        // TODO(a later issue): the coming location's icon and the panel's animation.
        SetActive(GetLocPanel, true);
    }

    /// <summary>The new-location panel's play button: sets up the next fight.</summary>
    public void PlayNewLoc()
    {
        SetActive(GetLocPanel, false);
        FightManager.Instance?.NextFight();
    }

    private void OpenPanel()
    {
        SetActive(WinOrLosePanel, true);
        SetActive(TapZone, false);
    }

    private static void SetActive(GameObject? target, bool value)
    {
        if (target.Exists()) target.SetActive(value);
    }
}
