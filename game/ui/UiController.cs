using System.Globalization;
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Tweening;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Services;

namespace Arrowfall.Game.Ui;

/// <summary>
/// The screens outside the shop and the settings: the HUD counters and panels, the booster buttons, the
/// end-of-fight panel in its win, loss and revive forms, and the new-location panel. Positions are anchored
/// positions on the canvas; every slide uses the default ease.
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

    /// <summary>Seconds a HUD panel takes to slide in or out.</summary>
    private const float PanelSlide = 0.5f;

    /// <summary>Seconds a booster button takes to slide in or out.</summary>
    private const float BoosterSlide = 0.3f;

    /// <summary>Booster button x when in view, and when out of view.</summary>
    private const float BoosterShownX = -2f, BoosterHiddenX = 170f;

    /// <summary>Top panel y when in view, and when out of view.</summary>
    private const float TopShownY = -192f, TopHiddenY = 400f;

    public TextLabel? CurLevelLabel;
    public TextLabel? CurCountMoney;
    public TextLabel? CurCountWins;
    public RectTransform? BottomPanel;
    public RectTransform? TopPanel;
    public RectTransform? ShopBt;
    public RectTransform? SuperShootRT;
    public RectTransform? ShieldRT;
    public Image? SettingsBt;
    public Image? NoAdsBt;

    /// <summary>The end-of-fight panel.</summary>
    public RectTransform? WinOrLosePanel;

    /// <summary>Dimming cover behind the end-of-fight panel.</summary>
    public Image? BlackScreen;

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

    protected override void Start()
    {
        GameController.OnRefreshMoneyReceived += RefreshUI;
        RefreshUI();
    }

    /// <summary>Writes the money (money format), the wins and "LEVEL " with the level number (wins + 1).</summary>
    public void RefreshUI()
    {
        GameController? game = GameController.Instance;
        if (game is null) return;
        if (CurCountMoney.Exists()) CurCountMoney.text = FormattingNum.Get(game.CurCountMoney);
        if (CurCountWins.Exists()) CurCountWins.text = game.CountWin.ToString(CultureInfo.InvariantCulture);
        if (CurLevelLabel.Exists()) CurLevelLabel.text = "LEVEL " + ((long)game.CountWin + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Tints the settings and no-adverts buttons.</summary>
    public void SetColorUI(Color _color)
    {
        if (SettingsBt.Exists()) SettingsBt.color = _color;
        if (NoAdsBt.Exists()) NoAdsBt.color = _color;
    }

    public void HideBottomPanel()
    {
        SlideY(BottomPanel, -400f, PanelSlide);
        SlideY(ShopBt, -800f, PanelSlide);
    }

    public void ShowBottomPanel()
    {
        if (BottomPanel.Exists())
        {
            RectTransform panel = BottomPanel;
            Tweens.To(() => panel.anchoredPosition, p => panel.anchoredPosition = p, Vector2.Zero, PanelSlide).SetTarget(panel);
        }
        SlideY(ShopBt, 0f, PanelSlide);
        // TODO(a later issue): bring the tutorial label in and show the shop's purchase badge.
    }

    public void HideTopPanel() => SlideY(TopPanel, TopHiddenY, PanelSlide);

    public void ShowTopPanel() => SlideY(TopPanel, TopShownY, PanelSlide);

    /// <summary>Slides the offered booster button into view and the other out, when a rewarded video is ready.</summary>
    public void ShowBooster(TypeBooster _type)
    {
        if (AdsController.Instance is not { } ads || !ads.CanWatchVideo()) return;
        if (_type == TypeBooster.SuperShoot)
        {
            SlideX(SuperShootRT, BoosterShownX, BoosterSlide);
            SlideX(ShieldRT, BoosterHiddenX, BoosterSlide);
        }
        else if (_type == TypeBooster.Shield)
        {
            SlideX(ShieldRT, BoosterShownX, BoosterSlide);
            SlideX(SuperShootRT, BoosterHiddenX, BoosterSlide);
        }
    }

    /// <summary>Slides one booster button out of view.</summary>
    public void HideBooster(TypeBooster _type)
    {
        if (_type == TypeBooster.SuperShoot) SlideX(SuperShootRT, BoosterHiddenX, BoosterSlide);
        else if (_type == TypeBooster.Shield) SlideX(ShieldRT, BoosterHiddenX, BoosterSlide);
    }

    public void HideAllBooster()
    {
        SlideX(ShieldRT, BoosterHiddenX, BoosterSlide);
        SlideX(SuperShootRT, BoosterHiddenX, BoosterSlide);
    }

    /// <summary>Dims the screen behind a panel; the fight takes no taps meanwhile.</summary>
    public void ShowBlackScreen()
    {
        SetActive(TapZone, false);
        if (BlackScreen.Exists()) BlackScreen.gameObject.SetActive(true);
    }

    /// <summary>Lifts the dimming, gives the taps back and brings the top panel in.</summary>
    public void HideBlackScreen()
    {
        if (BlackScreen.Exists()) BlackScreen.gameObject.SetActive(false);
        SetActive(TapZone, true);
        ShowTopPanel();
    }

    /// <summary>Opens the end-of-fight panel as the win form (twice the base reward) or the loss form (the base reward).</summary>
    public void ShowWinOrLosePanel(bool _PlayerWin)
    {
        OpenPanel();
        float reward = GameController.Instance?.HowMuchReward() ?? 0f;
        if (_PlayerWin) AudioController.Instance?.Play(AudioController.SoundType.Win);
        SetActive(CupIco, _PlayerWin);
        tempReward = _PlayerWin ? 2f * reward : reward;
        SetActive(ReviveButton, false);
        SetActive(ExtraShootForBonusButton, false);
        SetActive(X5RewardButton, true);
        SetActive(NoThanksRewardButton, false);
        Invoke(nameof(DelayShowNoThanksRewardButton), RefusalDelay);
        // TODO(a later issue): the loss caption, the reward label and the stage progress bar.
        RefreshUI();
    }

    /// <summary>Opens the end-of-fight panel as the revive offer, with the base reward for refusing it.</summary>
    public void ShowRevivePanel()
    {
        OpenPanel();
        HideTopPanel();
        SetActive(CupIco, false);
        SetActive(ReviveButton, true);
        SetActive(X5RewardButton, false);
        SetActive(ExtraShootForBonusButton, false);
        SetActive(NoThanksReviveButton, false);
        Invoke(nameof(DelayShowNoThanksReviveButton), RefusalDelay);
        tempReward = GameController.Instance?.HowMuchReward() ?? 0f;
        // TODO(a later issue): the caption, the reward label and the stage progress bar.
        RefreshUI();
    }

    /// <summary>Closes the end-of-fight panel and lifts the dimming.</summary>
    public void HideWinOrLosePanel()
    {
        if (WinOrLosePanel.Exists()) WinOrLosePanel.gameObject.SetActive(false);
        HideBlackScreen();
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
        // TODO(a later issue): the bow reveal after a jackpot.
        OpenGetLocPanel();
        HideBottomPanel();
        HideTopPanel();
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
        if (WinOrLosePanel.Exists()) WinOrLosePanel.gameObject.SetActive(true);
        ShowBlackScreen();
    }

    private static void SetActive(GameObject? target, bool value)
    {
        if (target.Exists()) target.SetActive(value);
    }

    private static void SlideX(RectTransform? rect, float x, float seconds)
    {
        if (!rect.Exists()) return;
        Tweens.To(() => rect.anchoredPosition.X, v => rect.anchoredPosition = rect.anchoredPosition with { X = v }, x, seconds).SetTarget(rect);
    }

    private static void SlideY(RectTransform? rect, float y, float seconds)
    {
        if (!rect.Exists()) return;
        Tweens.To(() => rect.anchoredPosition.Y, v => rect.anchoredPosition = rect.anchoredPosition with { Y = v }, y, seconds).SetTarget(rect);
    }
}
