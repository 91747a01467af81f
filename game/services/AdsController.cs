using System.Collections;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Sequences;
using Arrowfall.Engine.Events;
using Arrowfall.Game.Duel;
using Arrowfall.Game.News;
using Arrowfall.Game.Ui;
using Arrowfall.Sdks.Ads;

namespace Arrowfall.Game.Services;

/// <summary>
/// The game's one door to the ad service (the local stand-in, which shows no adverts): it keeps one rewarded video
/// and one interstitial loaded, shows a rewarded video when a screen asks for one, hands the payout to the screen
/// that asked, and decides at each stage set-up whether an interstitial plays. The kind of reward travels in
/// <see cref="curAdsType"/>, which the asking screen sets just before <see cref="ShowVideoReward"/>.
/// </summary>
public partial class AdsController : Component, INewsListener
{
    /// <summary>Wins from which a ready interstitial is shown at every set-up.</summary>
    private const int WinsBeforeInterstitials = 3;

    /// <summary>Seconds (scaled) between readiness checks until the first rewarded video is ready.</summary>
    private const float ReadinessPoll = 1f;

    private static readonly WorldLocal<bool> s_adsIsLoaded = new(() => false);

    private readonly RewardPayouts _payouts = new();
    private readonly LoadRetry _interstitialRetry = new();
    private readonly LoadRetry _rewardedRetry = new();
    private AdNetwork? _network;
    private string? _interstitialUnit;
    private string? _rewardedUnit;
    private TypeAdsReward? _awaitedPayout;
    private FightManager? _fight;
    private bool _rewardedSinceSetUp;
    private Resolved<GameController> _game;
    private Resolved<UiController> _ui;

    /// <summary>The reward the next paid-out video grants; set by the screen that asks for the video.</summary>
    public TypeAdsReward curAdsType = TypeAdsReward.X5Reward;

    public static AdsController? Instance => Published<AdsController>.Value;

    /// <summary>The interstitial placement's ad unit id from the build settings (null when malformed).</summary>
    public static string? interstitialAdUnitId => ServiceKeys.InterstitialAdUnitId.Value;

    /// <summary>The rewarded placement's ad unit id from the build settings (null when malformed).</summary>
    public static string? rewardedAdUnitId => ServiceKeys.RewardedAdUnitId.Value;

    /// <summary>Set once the first rewarded video is ready; never set back.</summary>
    public static bool adsIsLoaded
    {
        get => s_adsIsLoaded.Value;
        private set => s_adsIsLoaded.Value = value;
    }

    /// <summary>The payouts by kind; a feature that offers a kind of its own binds it here.</summary>
    public RewardPayouts Payouts => _payouts;

    /// <summary>Whether the player lets the short breaks play between stages; loaded on creation.</summary>
    public ShortBreakChoice ShortBreaks { get; } = new();

    /// <summary>The kind whose payout is awaited from the video now showing; null when no video is showing.</summary>
    public TypeAdsReward? AwaitedPayout => _awaitedPayout;

    protected override void Awake()
    {
        Published<AdsController>.Value = this;
        ShortBreaks.Load();
        new BuiltInPayouts().BindInto(_payouts);
        new ShopPayouts().BindInto(_payouts);
        RewardedVideo.ReadFrom(() => this.Exists() && CanWatchVideo());
    }

    protected override void Start() => Init();

    protected override void Update() => RewardedVideo.Recheck();

    protected override void OnDestroy()
    {
        if (_network is not null) Subscribe(_network, false);
        if (_fight.Exists()) _fight.StageSettingUp -= ForgetAwaitedPayout;
    }

    /// <summary>Starts the ad service with the build's key, subscribes to its events, loads both placements and polls until a video is ready.</summary>
    public void Init()
    {
        string? key = ServiceKeys.AdSdkKey.Value;
        _interstitialUnit = interstitialAdUnitId;
        _rewardedUnit = rewardedAdUnitId;
        if (key is null) return;
        _network = Ads.Network;
        _network.SetSdkKey(key);
        _network.InitializeSdk();
        Subscribe(_network, true);
        _fight = gameObject.world.Managers.Expect<FightManager>();
        if (_fight is not null) _fight.StageSettingUp += ForgetAwaitedPayout;
        LoadRewardedAd();
        LoadInterstitial();
        StartCoroutine(PollReadiness());
    }

    /// <summary>Whether a rewarded video is ready.</summary>
    public bool CanWatchVideo() => _network is not null && _rewardedUnit is not null && _network.IsRewardedAdReady(_rewardedUnit);

    /// <summary>Whether an interstitial is ready.</summary>
    public bool CanWatchInterstitial() => _network is not null && _interstitialUnit is not null && _network.IsInterstitialReady(_interstitialUnit);

    /// <summary>
    /// Shows a rewarded video for <see cref="curAdsType"/> when one is ready, under the black cover; the payout comes
    /// later, from the ad service's events, and only while the asking screen still waits. Nothing happens when no video is ready.
    /// </summary>
    public void ShowVideoReward()
    {
        if (!CanWatchVideo()) return;
        if (_game.Value is { } game) game.CountRefusalsAd = 0;
        _awaitedPayout = curAdsType;
        _rewardedSinceSetUp = true;
        Debug.Log($"ads: rewarded video for {curAdsType}");
        _network!.ShowRewardedAd(_rewardedUnit!);
        _ui.Value?.HideOpenAdsBlackscreen(true);
    }

    /// <summary>Answers the rules' news: a wanted rewarded video is asked for when one is ready.</summary>
    public void Listen(EventHub news)
    {
        news.Subscribe<VideoWanted>(OnVideoWanted, this);
        ListenToDuel(news);
    }

    private void OnVideoWanted(VideoWanted wanted)
    {
        if (!CanWatchVideo()) return;
        curAdsType = wanted.Reward;
        ShowVideoReward();
    }

    /// <summary>Shows an interstitial when one is ready.</summary>
    public void ShowInterstitial()
    {
        if (!CanWatchInterstitial()) return;
        Debug.Log("ads: interstitial break");
        _network!.ShowInterstitial(_interstitialUnit!);
    }

    /// <summary>
    /// The pacing rule, once per stage set up: count the stage; from three wins on, show a ready interstitial, except
    /// right after a rewarded video, so that a whole stage is played between a reward break and a short break, and
    /// never once the player has switched the short breaks off.
    /// </summary>
    public void CheckOpportunityShowInterstitial()
    {
        GameController? game = _game.Value;
        if (game is null) return;
        game.CountRefusalsAd += 1;
        bool rewardJustWatched = _rewardedSinceSetUp;
        _rewardedSinceSetUp = false;
        if (game.CountWin >= WinsBeforeInterstitials && !rewardJustWatched && ShortBreaks.On && CanWatchInterstitial())
        {
            game.CountRefusalsAd = 0;
            ShowInterstitial();
        }
    }

    public void LoadInterstitial()
    {
        if (_network is not null && _interstitialUnit is not null) _network.LoadInterstitial(_interstitialUnit);
    }

    public void LoadRewardedAd()
    {
        if (_network is not null && _rewardedUnit is not null) _network.LoadRewardedAd(_rewardedUnit);
    }

    /// <summary>
    /// The payout: the kind asked for when the video started is paid once, and only while the screen that asked for it
    /// still waits; a second or late payout pays nothing. The black cover is lifted in every case.
    /// </summary>
    public void RewardedVideoCallback()
    {
        TypeAdsReward? awaited = _awaitedPayout;
        _awaitedPayout = null;
        if (awaited is { } kind) _payouts.Pay(kind);
        else Debug.Log($"ads: a rewarded video paid out with no payout awaited ({curAdsType} was the last asked); nothing is paid.");
        _ui.Value?.HideOpenAdsBlackscreen(false);
    }

    public void OnInterstitialLoadedEvent(string adUnitId) => _interstitialRetry.Succeeded();

    public void OnInterstitialFailedEvent(string adUnitId, AdError error) => ScheduleRetry(_interstitialRetry, nameof(LoadInterstitial), "interstitial", error);

    public void InterstitialFailedToDisplayEvent(string adUnitId, AdError error) => LoadInterstitial();

    public void OnInterstitialDismissedEvent(string adUnitId) => LoadInterstitial();

    public void InterstitialClickedEvent(string adUnitId) { }

    public void OnInterstitialDisplayedEvent(string adUnitId) { }

    public void OnRewardedAdLoadedEvent(string adUnitId) => _rewardedRetry.Succeeded();

    public void OnRewardedAdFailedEvent(string adUnitId, AdError error) => ScheduleRetry(_rewardedRetry, nameof(LoadRewardedAd), "rewarded video", error);

    /// <summary>The video could not be shown: nothing will pay, so the cover is lifted and taps come back; a new video is asked for.</summary>
    public void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError error)
    {
        Debug.Log($"ads: the rewarded video could not be shown ({error}); nothing is paid.");
        _awaitedPayout = null;
        LoadRewardedAd();
        _ui.Value?.HideOpenAdsBlackscreen(false);
    }

    public void OnRewardedAdDisplayedEvent(string adUnitId) => _ui.Value?.HideOpenAdsBlackscreen(false);

    public void OnRewardedAdClickedEvent(string adUnitId) => _ui.Value?.HideOpenAdsBlackscreen(false);

    /// <summary>The video was closed: one not watched to the end pays nothing; a new one is asked for at once.</summary>
    public void OnRewardedAdDismissedEvent(string adUnitId)
    {
        if (_awaitedPayout is { } kind) Debug.Log($"ads: the {kind} video was closed before its end; nothing is paid.");
        _awaitedPayout = null;
        LoadRewardedAd();
        _ui.Value?.HideOpenAdsBlackscreen(false);
    }

    public void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward) => RewardedVideoCallback();

    private void Subscribe(AdNetwork network, bool on)
    {
        if (on)
        {
            network.InterstitialLoaded += OnInterstitialLoadedEvent;
            network.InterstitialLoadFailed += OnInterstitialFailedEvent;
            network.InterstitialDisplayFailed += InterstitialFailedToDisplayEvent;
            network.InterstitialHidden += OnInterstitialDismissedEvent;
            network.InterstitialClicked += InterstitialClickedEvent;
            network.InterstitialDisplayed += OnInterstitialDisplayedEvent;
            network.RewardedLoaded += OnRewardedAdLoadedEvent;
            network.RewardedLoadFailed += OnRewardedAdFailedEvent;
            network.RewardedDisplayFailed += OnRewardedAdFailedToDisplayEvent;
            network.RewardedDisplayed += OnRewardedAdDisplayedEvent;
            network.RewardedClicked += OnRewardedAdClickedEvent;
            network.RewardedHidden += OnRewardedAdDismissedEvent;
            network.RewardedReceivedReward += OnRewardedAdReceivedRewardEvent;
            return;
        }
        network.InterstitialLoaded -= OnInterstitialLoadedEvent;
        network.InterstitialLoadFailed -= OnInterstitialFailedEvent;
        network.InterstitialDisplayFailed -= InterstitialFailedToDisplayEvent;
        network.InterstitialHidden -= OnInterstitialDismissedEvent;
        network.InterstitialClicked -= InterstitialClickedEvent;
        network.InterstitialDisplayed -= OnInterstitialDisplayedEvent;
        network.RewardedLoaded -= OnRewardedAdLoadedEvent;
        network.RewardedLoadFailed -= OnRewardedAdFailedEvent;
        network.RewardedDisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        network.RewardedDisplayed -= OnRewardedAdDisplayedEvent;
        network.RewardedClicked -= OnRewardedAdClickedEvent;
        network.RewardedHidden -= OnRewardedAdDismissedEvent;
        network.RewardedReceivedReward -= OnRewardedAdReceivedRewardEvent;
    }

    // One retry is pending at a time; each failure in a row waits twice as long as the one before, up to a ceiling.
    private void ScheduleRetry(LoadRetry retry, string load, string what, AdError error)
    {
        float delay = retry.Failed();
        if (retry.Failures == 1) Debug.Log($"ads: the {what} failed to load ({error}); trying again in {delay:0.#} s, then less often while it keeps failing.");
        if (retry.Pending is not { IsPending: true }) retry.Pending = Invoke(load, delay);
    }

    // A stage set up while a video plays means the screen that asked for it has gone.
    private void ForgetAwaitedPayout()
    {
        if (_awaitedPayout is not { } kind) return;
        Debug.Log($"ads: a new stage was set up while the {kind} video played; it will pay nothing.");
        _awaitedPayout = null;
    }

    private IEnumerator PollReadiness()
    {
        do yield return new WaitForSeconds(ReadinessPoll);
        while (!CanWatchVideo());
        adsIsLoaded = true;
    }
}
