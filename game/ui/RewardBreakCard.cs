using System.Globalization;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Timing;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Services;
using Arrowfall.Sdks.Ads;
using Arrowfall.Game.Texts;

namespace Arrowfall.Game.Ui;

/// <summary>
/// The full-screen card the local ad stand-in shows in place of a video: it says plainly that this is a short reward
/// break and that the game has no adverts, shows what is at stake and a tip, and counts down in real time. A rewarded
/// break pays when the count ends; its close button ends it early and pays nothing. An interstitial break pays
/// nothing and may be skipped after a short wait. While a card is up the game clock stands still and the card takes
/// every tap.
/// </summary>
public class RewardBreakCard : Component, IAdPresenter
{
    /// <summary>Real seconds a rewarded break counts down before it pays.</summary>
    public const float RewardedSeconds = 5f;

    /// <summary>Real seconds an interstitial break lasts, and after how many it may be skipped.</summary>
    public const float InterstitialSeconds = 4f, InterstitialSkipAfter = 2f;

    private static readonly string[] s_tips =
    [
        "Break_TipWeakPoint", "Break_TipTwoTaps", "Break_TipBonusLevel", "Break_TipUpgrades", "Break_TipSkinTrack",
        "Break_TipBoosters", "Break_TipEnemy",
    ];

    /// <summary>The card itself; shown while a break runs. Set in the scene.</summary>
    public GameObject? Card;
    public TextLabel? Title;

    /// <summary>The plain words on what this break is.</summary>
    public TextLabel? Purpose;
    public TextLabel? Stake;
    public TextLabel? Tip;
    public TextLabel? Countdown;

    /// <summary>The ring around the countdown; its fill runs from 1 down to 0.</summary>
    public Image? CountdownRing;

    public GameObject? CloseButton;
    public TextLabel? CloseCaption;

    /// <summary>In the close button's place until an interstitial may be skipped: how long until it may.</summary>
    public TextLabel? SkipWait;

    private AdBreak? _break;
    private Resolved<AudioController> _audio;
    private Resolved<AdsController> _ads;
    private Resolved<UiController> _ui;
    private Resolved<GameController> _game;
    private float _elapsed;
    private int _nextTip;

    /// <summary>The break now on screen; null when none is.</summary>
    public AdBreak? Current => _break;

    /// <summary>Real seconds left on the break now shown.</summary>
    public float SecondsLeft => _break is null ? 0f : MathF.Max(0f, Length(_break) - _elapsed);

    protected override void Awake()
    {
        Ads.Network.Presenter = this;
        if (Card.Exists()) Card.SetActive(false);
    }

    protected override void OnDestroy()
    {
        AdNetwork network = Ads.NetworkOf(gameObject.world);
        if (network.Presenter == this) network.Presenter = null;
        if (_break is not null) ClockHolds.Release(gameObject.world, this);
    }

    /// <summary>Puts <paramref name="adBreak"/> on screen and holds the game clock until it ends.</summary>
    public void Present(AdBreak adBreak)
    {
        _break?.Finish(false);
        _break = adBreak;
        _elapsed = 0f;
        bool rewarded = adBreak.Format == AdFormat.Rewarded;
        SetText(Title, GameText.Get(rewarded ? "Break_RewardTitle" : "Break_ShortTitle"));
        SetText(Purpose, GameText.Get(rewarded ? "Break_RewardPurpose" : "Break_ShortPurpose"));
        SetText(Stake, rewarded ? RewardStake.Describe(_ads.Value, _ui.Value, _game.Value) : GameText.Get("Break_ShortStake"));
        ShowNextTip();
        SetText(CloseCaption, GameText.Get(rewarded ? "Break_CloseNoReward" : "Break_Skip"));
        if (CloseButton.Exists()) CloseButton.SetActive(rewarded);
        if (Card.Exists()) Card.SetActive(true);
        ClockHolds.Hold(gameObject.world, this);
        Refresh();
    }

    /// <summary>The close button: ends the break now; a rewarded one pays nothing.</summary>
    public void Close()
    {
        if (_break is null) return;
        _audio.Value?.Play(AudioController.SoundType.UiClick);
        End(watchedToEnd: false);
    }

    /// <summary>A tap on the tip: the next tip (the stand-in hears it as a click on the break).</summary>
    public void NextTip()
    {
        if (_break is null) return;
        _break.Click();
        ShowNextTip();
    }

    // Real time: the game clock is held while the card is up.
    protected override void Update()
    {
        if (_break is null) return;
        _elapsed += Time.unscaledDeltaTime;
        if (_elapsed >= Length(_break))
        {
            End(watchedToEnd: true);
            return;
        }
        if (_break.Format == AdFormat.Interstitial && _elapsed >= InterstitialSkipAfter && CloseButton.Exists() && !CloseButton.activeSelf)
            CloseButton.SetActive(true);
        Refresh();
    }

    private void End(bool watchedToEnd)
    {
        AdBreak ended = _break!;
        _break = null;
        if (Card.Exists()) Card.SetActive(false);
        ClockHolds.Release(gameObject.world, this);
        ended.Finish(watchedToEnd);
    }

    private void Refresh()
    {
        if (_break is null) return;
        float length = Length(_break);
        float left = MathF.Max(0f, length - _elapsed);
        SetText(Countdown, ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture));
        if (CountdownRing.Exists()) CountdownRing.fillAmount = left / length;
        bool waitingToSkip = _break.Format == AdFormat.Interstitial && CloseButton.Exists() && !CloseButton.activeSelf;
        if (SkipWait.Exists())
        {
            SkipWait.gameObject.SetActive(waitingToSkip);
            int wait = (int)MathF.Ceiling(InterstitialSkipAfter - _elapsed);
            if (waitingToSkip) SkipWait.text = GameText.Format("Break_SkipIn", Math.Max(1, wait));
        }
    }

    private void ShowNextTip()
    {
        SetText(Tip, GameText.Format("Break_Tip", GameText.Get(s_tips[_nextTip])));
        _nextTip = (_nextTip + 1) % s_tips.Length;
    }

    private static float Length(AdBreak adBreak) => adBreak.Format == AdFormat.Rewarded ? RewardedSeconds : InterstitialSeconds;

    private static void SetText(TextLabel? label, string text)
    {
        if (label.Exists()) label.text = text;
    }
}
