using System.Collections;
using System.Globalization;
using System.Numerics;
using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Events;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Platform;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Tweening;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Services;
using Arrowfall.Game.News;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Ui;

/// <summary>
/// The screens outside the shop and the settings: the HUD counters and panels, the booster buttons, the
/// end-of-fight panel in its win, loss, revive and bonus-result forms, the bonus level's bow banner and the new-location panel. Positions are anchored
/// positions on the canvas; every slide uses the default ease.
/// </summary>
public partial class UiController : Component, INewsListener
{
    /// <summary>Seconds after a panel opens before its refusal button appears.</summary>
    private const float RefusalDelay = 2f;

    /// <summary>Seconds a HUD panel takes to slide in or out.</summary>
    private const float PanelSlide = 0.5f;

    /// <summary>Real seconds the top of the HUD takes to leave as the finishing arrow's ride begins.</summary>
    private const float RideHideSeconds = 0.2f;

    /// <summary>Seconds a booster button takes to slide in or out.</summary>
    private const float BoosterSlide = 0.3f;

    /// <summary>Booster button x when in view, and when out of view.</summary>
    private const float BoosterShownX = -2f, BoosterHiddenX = 170f;


    /// <summary>How far the health bars slide out to their own sides: along their row, so they cross nothing on the way.</summary>
    private const float BarHiddenOffset = 640f;

    /// <summary>Seconds the black cover stays over the first frames.</summary>
    private const float StartCoverSeconds = 0.2f;

    /// <summary>Seconds from a video's start, close or payout to the lifting of its black cover.</summary>
    private const float AdsCoverLift = 0.2f;
    private static readonly WaitForSecondsRealtime s_adsCoverLift = new(AdsCoverLift);

    /// <summary>Seconds the bonus level's bow banner takes to slide in or out.</summary>
    private const float BowBannerSlide = 1f;

    /// <summary>Numbered stages on the progress bar: the three duels of a group of four.</summary>
    private const int NumberedStages = 3;

    private const string LostDuelText = "End_YouLost", NoBarrelHitText = "End_NoBarrelHit";

    private const string RefusalText = "Common_NoThanks", GoOnText = "End_Continue";

    /// <summary>Black cover over the first frames; removed 0.2 s after creation.</summary>
    public GameObject? StartBlackScreen;

    public TextLabel? CurLevelLabel;
    public TextLabel? CurCountMoney;
    public TextLabel? CurCountWins;
    public RectTransform? BottomPanel;
    public RectTransform? TopPanel;
    /// <summary>The health bars, each in a slot it slides out of with the top panel: the player's to the left, the enemy's to the right.</summary>
    public RectTransform? PlayerBarRT, EnemyBarRT;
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

    /// <summary>Loss caption on the end-of-fight panel: a lost duel's, or a bonus level's with no barrel hit.</summary>
    public TextLabel? LoseLabel;

    /// <summary>The broken heart over the loss caption; it belongs to a lost duel, not to barrels missed.</summary>
    public GameObject? LoseIcon;

    /// <summary>Caption of the refusal on the panel under the bonus result's offers; it says "Continue" when nothing is offered.</summary>
    public TextLabel? BonusRefusalCaption;

    /// <summary>The reward the end-of-fight panel shows.</summary>
    public TextLabel? RewardLabel;

    /// <summary>Fill of the stage progress bar; its fill amount runs 0..1 in quarters of the group of four stages.</summary>
    public Image? FillProgress;

    /// <summary>One check mark per numbered stage of the bar.</summary>
    public List<Image> AllCheckMarkIco = new();

    /// <summary>One number label per numbered stage of the bar.</summary>
    public List<TextLabel> AllProgressLabel = new();

    /// <summary>The panel's button to the duel's stats card; shown in the win, revive and loss forms, the forms that end a duel.</summary>
    public GameObject? StatsBt;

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

    /// <summary>The coming location's icon on the new-location panel.</summary>
    public Image? NextLocIco;

    /// <summary>One icon per location, indexed by the stored location index.</summary>
    public List<Sprite> AllLocIco = new();

    /// <summary>The new-location panel's caption with the coming location's name, and the keys of every location's name in location order.</summary>
    public TextLabel? NextLocName;
    public List<string> AllLocNames = new();

    /// <summary>The top banner announcing the bow that the bonus level's jackpot wins.</summary>
    public RectTransform? GetBowTopPanel;

    /// <summary>Where that banner stands for the window's shape, and its slide in and out of view; on the banner.</summary>
    public BowBannerPlace? GetBowTopPlace;

    /// <summary>The icon of that bow.</summary>
    public Image? GetBowIcoTopPanel;

    /// <summary>Black cover put up at once when a rewarded video is asked for; it keeps taps from the game beneath.</summary>
    public GameObject? AdsBlackscreen;

    /// <summary>The reward of the end-of-fight panel now shown; paid by <see cref="GetReward"/>.</summary>
    private float tempReward;

    /// <summary>The end-of-fight panel's refusals still to be shown, and its delayed closing.</summary>
    private readonly PanelCalls _panelCalls = new();

    private Resolved<GameController> _game;
    private Resolved<FightManager> _fight;
    private Resolved<BonusLevelController> _bonus;
    private Resolved<Shop> _shop;
    private Resolved<Tutor> _tutor;
    private Resolved<AdsController> _ads;
    private Resolved<AudioController> _audio;
    private Resolved<BoosterController> _boosters;

    public static UiController? Instance => Published<UiController>.Value;

    /// <summary>The reward of the end-of-fight panel now shown (the amount one tap on its refusal pays).</summary>
    internal float ShownReward => tempReward;

    /// <summary>Answers the rules' news; each area's subscriptions are in its own part of this class.</summary>
    public void Listen(EventHub news)
    {
        ListenToDuel(news);
        ListenToArchery(news);
        ListenToProgression(news);
    }

    protected override void Awake()
    {
        Published<UiController>.Value = this;
        if (StartBlackScreen.Exists()) Destroy(StartBlackScreen, StartCoverSeconds);
        if (LocAnimator.Exists()) LocAnimator.enabled = false;
    }

    // The bar is drawn here too, so that it shows the stored stage from the first frame rather than the scene's numbers.
    protected override void Start()
    {
        GameController.OnRefreshMoneyReceived += RefreshUI;
        GameLanguage.Listen(RefreshUI);
        RefreshUI();
        RefreshProgressBar();
    }

    protected override void OnDestroy() => GameLanguage.StopListening(RefreshUI);

    // In a debug run the key 1 completes a stage. The counters are redrawn too, so the level label moves on with the bar.
    protected override void Update()
    {
        if (!Application.isDebugRun || !Input.GetKeyDown(KeyCode.Alpha1) || _game.Value is not { } game) return;
        game.CountWin += 1;
        game.CurLvl += 1;
        RefreshProgressBar();
        RefreshUI();
    }

    /// <summary>Writes the money (money format), the wins and "LEVEL " with the level number (wins + 1).</summary>
    public void RefreshUI()
    {
        GameController? game = _game.Value;
        if (game is null) return;
        if (CurCountMoney.Exists()) CurCountMoney.text = FormattingNum.Get(game.CurCountMoney);
        ShowWins(game.CountWin);
        if (CurLevelLabel.Exists()) CurLevelLabel.text = GameText.Format("Hud_Level", (long)game.CountWin + 1);
    }

    private void ShowWins(int countWin)
    {
        if (CurCountWins.Exists()) CurCountWins.text = countWin.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Draws the stage bar of the group of four stages: the three duels' level numbers, a check mark in place of the
    /// number of the stage just completed, and the fill at a quarter per stage completed in the group.
    /// </summary>
    public void RefreshProgressBar()
    {
        GameController? game = _game.Value;
        if (game is null) return;
        long wins = game.CountWin;
        int stage = game.CurLvl;
        for (int i = 0; i < NumberedStages; i++)
        {
            long number = wins % 4 != 0 ? wins - stage + 1 + i : wins + 1 + i;
            bool justCompleted = i == stage - 1;
            if (i < AllProgressLabel.Count && AllProgressLabel[i].Exists())
            {
                AllProgressLabel[i].text = number.ToString(CultureInfo.InvariantCulture);
                AllProgressLabel[i].enabled = !justCompleted;
            }
            if (i < AllCheckMarkIco.Count && AllCheckMarkIco[i].Exists()) AllCheckMarkIco[i].gameObject.SetActive(justCompleted);
        }
        if (FillProgress.Exists()) FillProgress.fillAmount = stage * 0.25f;
    }

    /// <summary>Tints the settings and no-adverts buttons.</summary>
    public void SetColorUI(Color _color)
    {
        if (SettingsBt.Exists()) SettingsBt.color = _color;
        // The no-adverts button carries white type.
        if (NoAdsBt.Exists()) NoAdsBt.color = WhiteTextFill.Of(_color);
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
        SlideY(_tutor.Value?.TutorRT, Tutor.LabelShownY, PanelSlide);
        if (IndicatorvailablePurchases.Exists()) IndicatorvailablePurchases.SetActive(_shop.Value?.CheckAvailablePurchases() ?? false);
    }

    /// <summary>
    /// Takes the top of the HUD out of view at a fight's start: the level pill and the stage bar shrink into the middle
    /// of their own place (a slide up would carry the stage bar across the money pill on tall screens), the health bars
    /// slide out along their row.
    /// </summary>
    public void HideTopPanel()
    {
        ScaleTo(TopPanel, 0f, PanelSlide);
        SlideX(PlayerBarRT, -BarHiddenOffset, PanelSlide);
        SlideX(EnemyBarRT, BarHiddenOffset, PanelSlide);
    }

    /// <summary>Brings the top of the HUD back the way it left: the level pill and the stage bar grow back in place, the health bars slide in.</summary>
    public void ShowTopPanel()
    {
        ScaleTo(TopPanel, 1f, PanelSlide);
        SlideX(PlayerBarRT, 0f, PanelSlide);
        SlideX(EnemyBarRT, 0f, PanelSlide);
    }

    /// <summary>
    /// Slides the offered booster button into view and the other out, when a rewarded video is ready and buying the
    /// booster would change its next shot (one already on for that shot is not offered again).
    /// </summary>
    public void ShowBooster(TypeBooster _type)
    {
        if (_ads.Value is not { } ads || !ads.CanWatchVideo()) return;
        if (_boosters.Value is { } boosters && !boosters.WouldChangeNextShot(_type)) return;
        if (_type == TypeBooster.SuperShoot)
        {
            SlideBooster(SuperShootRT, BoosterShownX);
            SlideBooster(ShieldRT, BoosterHiddenX);
        }
        else if (_type == TypeBooster.Shield)
        {
            SlideBooster(ShieldRT, BoosterShownX);
            SlideBooster(SuperShootRT, BoosterHiddenX);
        }
    }

    /// <summary>Slides one booster button out of view.</summary>
    public void HideBooster(TypeBooster _type)
    {
        if (_type == TypeBooster.SuperShoot) SlideBooster(SuperShootRT, BoosterHiddenX);
        else if (_type == TypeBooster.Shield) SlideBooster(ShieldRT, BoosterHiddenX);
    }

    public void HideAllBooster()
    {
        SlideBooster(ShieldRT, BoosterHiddenX);
        SlideBooster(SuperShootRT, BoosterHiddenX);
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

    /// <summary>
    /// The rewarded video's cover: true puts it up at once; false lifts it 0.2 s (scaled time) later, once the video
    /// has been shown, closed or has paid out.
    /// </summary>
    public void HideOpenAdsBlackscreen(bool _state)
    {
        if (_state) SetActive(AdsBlackscreen, true);
        else StartCoroutine(ShowAdsBlackscreen());
    }

    private IEnumerator ShowAdsBlackscreen()
    {
        // Real time: a video bought during slow motion (time at 0.04) would otherwise leave the screen black for 5 s.
        yield return s_adsCoverLift;
        SetActive(AdsBlackscreen, false);
    }

    /// <summary>Opens the end-of-fight panel as the win form (twice the base reward) or the loss form (the base reward).</summary>
    public void ShowWinOrLosePanel(bool _PlayerWin)
    {
        ShowProgressFill();
        OpenPanel();
        float reward = _game.Value?.HowMuchReward() ?? 0f;
        if (_PlayerWin) _audio.Value?.Play(AudioController.SoundType.Win);
        ShowCaption(won: _PlayerWin);
        tempReward = _PlayerWin ? 2f * reward : reward;
        SetActive(StatsBt, true);
        SetActive(ReviveButton, false);
        SetActive(ExtraShootForBonusButton, false);
        SetActive(X5RewardButton, true);
        ShowRefusalLater(nameof(DelayShowNoThanksRewardButton));
        ShowReward();
    }

    /// <summary>Opens the end-of-fight panel as the revive offer, with the base reward for refusing it.</summary>
    public void ShowRevivePanel()
    {
        ShowProgressFill();
        HideTopPanel();
        OpenPanel();
        ShowCaption(won: false);
        SetActive(StatsBt, true);
        SetActive(ReviveButton, true);
        SetActive(X5RewardButton, false);
        SetActive(ExtraShootForBonusButton, false);
        ShowRefusalLater(nameof(DelayShowNoThanksReviveButton));
        tempReward = _game.Value?.HowMuchReward() ?? 0f;
        ShowReward();
    }

    /// <summary>
    /// Opens the end-of-fight panel as the bonus level's result with the money collected: the extra-arrow offer, or
    /// once the extra arrow has been used the five-fold offer when something was collected; the cup when something was
    /// won, else the caption that no barrel was hit.
    /// </summary>
    public void ShowBonusLevelPanel()
    {
        BonusLevelController? bonus = _bonus.Value;
        bool extraArrowUsed = bonus is { AdditionallyArrowIsUse: true };
        ReplaceForm();
        if (WinOrLosePanel.Exists()) WinOrLosePanel.gameObject.SetActive(true);
        SetActive(TapZone, false);
        HideTopPanel();
        ShowBlackScreen();
        ShowCaption(won: true);
        tempReward = bonus?.TotalReward ?? 0f;
        // Five times nothing is no offer: with nothing collected after the extra arrow the panel only lets the player go on.
        bool fiveFold = extraArrowUsed && tempReward != 0f;
        SetActive(StatsBt, false);
        SetActive(ReviveButton, false);
        SetActive(X5RewardButton, fiveFold);
        if (fiveFold) ShowRefusalLater(nameof(DelayShowNoThanksRewardButton));
        SetActive(ExtraShootForBonusButton, !extraArrowUsed);
        if (BonusRefusalCaption.Exists()) TranslatedLabel.Show(BonusRefusalCaption, fiveFold || !extraArrowUsed ? RefusalText : GoOnText);
        AudioController? audio = _audio.Value;
        if (tempReward != 0f) audio?.Play(AudioController.SoundType.Win);
        ShowCaption(won: tempReward != 0f, bonusLevel: true);
        ShowRefusalLater(nameof(DelayShowNoThanksExtraShootForBonusButton));
        audio?.Play(AudioController.SoundType.BonusLevelWin);
        ShowReward();
    }

    /// <summary>
    /// Closes the end-of-fight panel and lifts the dimming. The refusals it was still to show stay hidden, and the
    /// extra-arrow refusal, which sits on the panel outside its offer, goes with it, so that no later form shows it; so
    /// does the skin progress window shown with the panel.
    /// </summary>
    public void HideWinOrLosePanel()
    {
        _panelCalls.CancelAll();
        if (WinOrLosePanel.Exists()) WinOrLosePanel.gameObject.SetActive(false);
        SetActive(NoThanksExtraShootForBonusButton, false);
        _shop.Value?.GetComponent<ShopView>()?.CloseSkinProgressWind();
        HideBlackScreen();
    }

    /// <summary>Closes the end-of-fight panel 0.2 s from now, unless another form of it opens first.</summary>
    public void DelayHideWinOrLosePanel() => _panelCalls.Add(Invoke(nameof(IvokeHideWinOrLosePanel), 0.2f));

    public void IvokeHideWinOrLosePanel() => HideWinOrLosePanel();

    /// <summary>The five-fold reward button: asks for a rewarded video when one is ready; its payout pays the reward five times.</summary>
    public void GetRewardForAds()
    {
        AdsController? ads = _ads.Value;
        if (ads is not null && ads.CanWatchVideo())
        {
            ads.curAdsType = TypeAdsReward.X5Reward;
            ads.ShowVideoReward();
        }
        _audio.Value?.Play(AudioController.SoundType.UiClick);
    }

    public void DelayShowNoThanksReviveButton() => SetActive(NoThanksReviveButton, true);
    public void DelayShowNoThanksRewardButton() => SetActive(NoThanksRewardButton, true);
    public void DelayShowNoThanksExtraShootForBonusButton() => SetActive(NoThanksExtraShootForBonusButton, true);

    /// <summary>Pays the panel's reward × <paramref name="_kof"/>, closes the panel and moves on: the next fight, or after a bonus level the new-location panel.</summary>
    public void GetReward(int _kof)
    {
        _game.Value?.PayReward(tempReward * _kof);
        HideWinOrLosePanel();
        Debug.Log("reward");
        BonusLevelController? bonus = _bonus.Value;
        if (bonus is not null) bonus.TotalReward = 0f;
        RefreshUI();
        if (bonus is not { BonusLevelActivated: true })
        {
            _fight.Value?.NextFight();
            return;
        }
        GameController? game = _game.Value;
        if (game is not null && game.CurLvl > 3) game.CurLvl = 0;
        if (bonus.CanGetNewBow) StartCoroutine(Coroutine_ShowNewBow());
        OpenGetLocPanel();
        HideBottomPanel();
        HideTopPanel();
        bonus.BonusLevelActivated = false;
    }

    /// <summary>Shows the new-location panel with the icon of the coming location (the stored location index).</summary>
    public void OpenGetLocPanel()
    {
        int location = Storage.Saves.LocationId.value;
        if (NextLocIco.Exists())
        {
            if (location >= 0 && location < AllLocIco.Count) NextLocIco.sprite = AllLocIco[location];
            else Debug.LogWarning($"UiController: there is no location icon for location {location}; the panel keeps its icon.");
        }
        if (NextLocName.Exists() && location >= 0 && location < AllLocNames.Count) TranslatedLabel.Show(NextLocName, AllLocNames[location]);
        SetActive(GetLocPanel, true);
        if (LocAnimator.Exists())
        {
            LocAnimator.enabled = true;
            LocAnimator.Play("GetLocPanel", 0, 0f);
        }
    }

    /// <summary>Slides in the banner with the icon of the next bow to win (1 s); once every bow has been won there is no banner.</summary>
    public void ShowTopGetBowPanel()
    {
        Sprite? next = _shop.Value?.GetBowIco();
        if (next is null) return;
        if (GetBowIcoTopPanel.Exists()) GetBowIcoTopPanel.sprite = next;
        if (GetBowTopPlace.Exists()) GetBowTopPlace.Slide(true, BowBannerSlide);
    }

    /// <summary>Slides the bow banner out of view (1 s).</summary>
    public void HideTopGetBowPanel()
    {
        if (GetBowTopPlace.Exists()) GetBowTopPlace.Slide(false, BowBannerSlide);
    }

    /// <summary>The new-location panel's play button: sets up the next fight.</summary>
    public void PlayNewLoc()
    {
        SetActive(GetLocPanel, false);
        _fight.Value?.NextFight();
        if (LocAnimator.Exists()) LocAnimator.enabled = false;
    }

    private void ShowProgressFill()
    {
        if (FillProgress.Exists()) FillProgress.gameObject.SetActive(true);
    }

    private void ShowCaption(bool won, bool bonusLevel = false)
    {
        if (LoseLabel.Exists())
        {
            LoseLabel.gameObject.SetActive(!won);
            TranslatedLabel.Show(LoseLabel, bonusLevel ? NoBarrelHitText : LostDuelText);
        }
        SetActive(LoseIcon, !bonusLevel);
        SetActive(CupIco, won);
    }

    // The reward in its shortest plain form (100, 62.5), then the stage bar and the counters. The reward is owed
    // from the moment it is shown, so a game ended at the panel pays it at its next start.
    private void ShowReward()
    {
        _game.Value?.OweReward(tempReward);
        if (RewardLabel.Exists()) RewardLabel.text = tempReward.ToString(CultureInfo.InvariantCulture);
        RefreshProgressBar();
        RefreshUI();
    }

    private void OpenPanel()
    {
        ReplaceForm();
        if (WinOrLosePanel.Exists()) WinOrLosePanel.gameObject.SetActive(true);
        ShowBlackScreen();
    }

    // A form opening replaces whatever form was up: the calls that one made are cancelled and its refusals hidden, so
    // each refusal of the new form comes up only 2 s after it opens, and none of the old one's at all.
    private void ReplaceForm()
    {
        _panelCalls.CancelAll();
        SetActive(NoThanksReviveButton, false);
        SetActive(NoThanksRewardButton, false);
        SetActive(NoThanksExtraShootForBonusButton, false);
    }

    private void ShowRefusalLater(string refusal) => _panelCalls.Add(Invoke(refusal, RefusalDelay));

    private static void SetActive(GameObject? target, bool value)
    {
        if (target.Exists()) target.SetActive(value);
    }

    private static Tween? SlideX(RectTransform? rect, float x, float seconds)
    {
        if (!rect.Exists()) return null;
        return Tweens.To(() => rect.anchoredPosition.X, v => rect.anchoredPosition = rect.anchoredPosition with { X = v }, x, seconds).SetTarget(rect);
    }

    // The booster buttons move in real time: an offer that ends as a finishing shot slows the game down leaves at
    // once instead of crawling out through the slow motion and the victory pose.
    private static void SlideBooster(RectTransform? button, float x) => SlideX(button, x, BoosterSlide)?.SetUpdate(true);

    private static Tween? ScaleTo(RectTransform? rect, float scale, float seconds) =>
        rect.Exists() ? rect.transform.ScaleTo(scale, seconds) : null;

    private static void SlideY(RectTransform? rect, float y, float seconds)
    {
        if (!rect.Exists()) return;
        Tweens.To(() => rect.anchoredPosition.Y, v => rect.anchoredPosition = rect.anchoredPosition with { Y = v }, y, seconds).SetTarget(rect);
    }
}
