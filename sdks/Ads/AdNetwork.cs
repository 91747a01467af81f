using Arrowfall.Engine.Core;

namespace Arrowfall.Sdks.Ads;

/// <summary>
/// A local stand-in with the shape of an ad mediation SDK: a key, initialisation, loading, readiness and showing by
/// unit id, and the events of both placements. It serves no adverts and never touches the network: in
/// <see cref="AdMode.Card"/> a break is drawn by the game's own <see cref="Presenter"/>, in the other modes it ends by
/// itself. Every event arrives on the main thread at the start of a later frame than the call that caused it.
/// </summary>
public sealed class AdNetwork
{
    private static readonly AdReward s_reward = new("reward break", 1);

    private readonly World _world;
    private readonly Dictionary<string, AdPlacement> _placements = new();
    private readonly int[] _loads = new int[2];
    private readonly int[] _shows = new int[2];
    private AdEventPump? _pump;

    internal AdNetwork(World world) => _world = world;

    /// <summary>How loads and shows behave; may be changed at any time, and applies from the next request.</summary>
    public AdMode Mode { get; set; } = AdMode.Instant;

    /// <summary>Draws breaks in <see cref="AdMode.Card"/> mode; without one, a show in that mode fails to display.</summary>
    public IAdPresenter? Presenter { get; set; }

    /// <summary>The key passed by <see cref="SetSdkKey"/>; null until then.</summary>
    public string? SdkKey { get; private set; }

    /// <summary>True once <see cref="InitializeSdk"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    public event Action<string>? InterstitialLoaded;
    public event Action<string, AdError>? InterstitialLoadFailed;
    public event Action<string, AdError>? InterstitialDisplayFailed;
    public event Action<string>? InterstitialHidden;
    public event Action<string>? InterstitialClicked;
    public event Action<string>? InterstitialDisplayed;
    public event Action<string>? RewardedLoaded;
    public event Action<string, AdError>? RewardedLoadFailed;
    public event Action<string, AdError>? RewardedDisplayFailed;
    public event Action<string>? RewardedDisplayed;
    public event Action<string>? RewardedClicked;
    public event Action<string>? RewardedHidden;
    public event Action<string, AdReward>? RewardedReceivedReward;

    /// <summary>Loads asked for so far of <paramref name="format"/>.</summary>
    public int LoadsRequested(AdFormat format) => _loads[(int)format];

    /// <summary>Shows asked for so far of <paramref name="format"/>.</summary>
    public int ShowsRequested(AdFormat format) => _shows[(int)format];

    public void SetSdkKey(string key) => SdkKey = key;

    public void InitializeSdk()
    {
        IsInitialized = true;
        _world.Log.Info($"ads: local stand-in started in {Mode} mode; it shows no adverts and sends nothing anywhere");
    }

    public void LoadInterstitial(string unitId) => Load(AdFormat.Interstitial, unitId);
    public void LoadRewardedAd(string unitId) => Load(AdFormat.Rewarded, unitId);
    public bool IsInterstitialReady(string unitId) => IsReady(AdFormat.Interstitial, unitId);
    public bool IsRewardedAdReady(string unitId) => IsReady(AdFormat.Rewarded, unitId);
    public void ShowInterstitial(string unitId) => Show(AdFormat.Interstitial, unitId);
    public void ShowRewardedAd(string unitId) => Show(AdFormat.Rewarded, unitId);

    private AdEventPump Pump => _pump ??= _world.GetSystem<AdEventPump>();

    private AdPlacement Placement(AdFormat format, string unitId)
    {
        if (!_placements.TryGetValue(unitId, out AdPlacement? placement))
            _placements.Add(unitId, placement = new AdPlacement(format));
        return placement;
    }

    private bool IsReady(AdFormat format, string unitId) =>
        IsInitialized && _placements.TryGetValue(unitId, out AdPlacement? p) && p.Format == format && p.State == AdPlacement.Status.Ready;

    private void Load(AdFormat format, string unitId)
    {
        _loads[(int)format]++;
        AdPlacement placement = Placement(format, unitId);
        if (placement.State is AdPlacement.Status.Ready or AdPlacement.Status.Showing) return;
        placement.State = AdPlacement.Status.Loading;
        AdError? failure = !IsInitialized ? AdError.NotReady
            : Mode == AdMode.NoFill ? AdError.NoFill
            : Mode == AdMode.LoadFails ? AdError.LoadFailed
            : null;
        Pump.Post(() =>
        {
            if (placement.State != AdPlacement.Status.Loading) return;
            if (failure is { } error)
            {
                placement.State = AdPlacement.Status.Empty;
                Raise(format == AdFormat.Rewarded ? RewardedLoadFailed : InterstitialLoadFailed, unitId, error);
                return;
            }
            placement.State = AdPlacement.Status.Ready;
            Raise(format == AdFormat.Rewarded ? RewardedLoaded : InterstitialLoaded, unitId);
        });
    }

    private void Show(AdFormat format, string unitId)
    {
        _shows[(int)format]++;
        bool rewarded = format == AdFormat.Rewarded;
        if (!IsReady(format, unitId))
        {
            Pump.Post(() => Raise(rewarded ? RewardedDisplayFailed : InterstitialDisplayFailed, unitId, AdError.NotReady));
            return;
        }
        AdPlacement placement = Placement(format, unitId);
        AdError? failure = Mode == AdMode.DisplayFails ? AdError.DisplayFailed
            : Mode == AdMode.Card && Presenter is null ? AdError.NoPresenter
            : null;
        if (failure is { } error)
        {
            placement.State = AdPlacement.Status.Empty;
            Pump.Post(() => Raise(rewarded ? RewardedDisplayFailed : InterstitialDisplayFailed, unitId, error));
            return;
        }
        placement.State = AdPlacement.Status.Showing;
        if (Mode == AdMode.Card)
        {
            IAdPresenter presenter = Presenter!;
            Pump.Post(() =>
            {
                Raise(rewarded ? RewardedDisplayed : InterstitialDisplayed, unitId);
                presenter.Present(new AdBreak(format, unitId, (_, watched) => End(placement, format, unitId, watched),
                    () => Pump.Post(() => Raise(rewarded ? RewardedClicked : InterstitialClicked, unitId))));
            });
            return;
        }
        bool watchedToEnd = Mode != AdMode.ClosedEarly;
        Pump.Post(() =>
        {
            Raise(rewarded ? RewardedDisplayed : InterstitialDisplayed, unitId);
            Finish(placement, format, unitId, watchedToEnd);
        });
    }

    // A presenter's break has ended: the outcome is told on the next frame, like every other event.
    private void End(AdPlacement placement, AdFormat format, string unitId, bool watchedToEnd) =>
        Pump.Post(() => Finish(placement, format, unitId, watchedToEnd));

    private void Finish(AdPlacement placement, AdFormat format, string unitId, bool watchedToEnd)
    {
        placement.State = AdPlacement.Status.Empty;
        if (format == AdFormat.Rewarded)
        {
            // The close is told even when a payout handler throws, so the game never waits for a break that has ended.
            try
            {
                if (watchedToEnd) RewardedReceivedReward?.Invoke(unitId, s_reward);
            }
            finally
            {
                Raise(RewardedHidden, unitId);
            }
        }
        else
        {
            Raise(InterstitialHidden, unitId);
        }
    }

    private static void Raise(Action<string>? handler, string unitId) => handler?.Invoke(unitId);
    private static void Raise(Action<string, AdError>? handler, string unitId, AdError error) => handler?.Invoke(unitId, error);
}
