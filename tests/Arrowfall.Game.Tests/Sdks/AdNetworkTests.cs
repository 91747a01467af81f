/*
 * Checks the order and timing of the rewarded-ad events that AdNetwork raises in each AdMode.
 * Started builds a host, starts the network in a mode and attaches a Recorder, which turns events
 * into short strings that the tests compare as whole lists. Requests are answered on later frames,
 * so each test calls the network, runs frames on the host and only then reads the list. In card
 * mode the Recorder can also act as presenter, and the test then ends the ad break itself.
 */
using Arrowfall.Engine.Hosting;
using Arrowfall.Sdks.Ads;

namespace Arrowfall.Game.Tests.Sdks;

public class AdNetworkTests
{
    private const string Unit = "00000000000000b2";

    /// <summary>The network's rewarded events, written down as they arrive.</summary>
    private sealed class Recorder : IAdPresenter
    {
        public readonly List<string> Events = new();
        public readonly List<AdBreak> Breaks = new();

        public Recorder(AdNetwork network)
        {
            network.RewardedLoaded += _ => Events.Add("loaded");
            network.RewardedLoadFailed += (_, e) => Events.Add($"load failed {e.Code}");
            network.RewardedDisplayed += _ => Events.Add("displayed");
            network.RewardedDisplayFailed += (_, e) => Events.Add($"display failed {e.Code}");
            network.RewardedReceivedReward += (_, _) => Events.Add("reward");
            network.RewardedHidden += _ => Events.Add("hidden");
            network.RewardedClicked += _ => Events.Add("clicked");
        }

        /// <summary>
        /// Presenting only stores the break. Nothing ends it until the test calls Finish, which
        /// lets the test choose the outcome.
        /// </summary>
        public void Present(AdBreak adBreak) => Breaks.Add(adBreak);
    }

    /// <summary>
    /// The mode is set before the SDK is initialised. The caller owns the returned host and must
    /// dispose it, which the tests do with a using on the discard-like name. No presenter is set
    /// here.
    /// </summary>
    private static (HeadlessHost Host, AdNetwork Network, Recorder Events) Started(AdMode mode)
    {
        var host = new HeadlessHost();
        AdNetwork network = Ads.Network;
        network.Mode = mode;
        network.SetSdkKey(new string('k', 86));
        network.InitializeSdk();
        return (host, network, new Recorder(network));
    }

    /// <summary>
    /// Only NoFill and LoadFails refuse at the load. DisplayFails and ClosedEarly load normally and
    /// differ only once the video is shown.
    /// </summary>
    public static TheoryData<AdMode, bool, string> Loads => new()
    {
        { AdMode.Instant, true, "loaded" },
        { AdMode.Card, true, "loaded" },
        { AdMode.DisplayFails, true, "loaded" },
        { AdMode.ClosedEarly, true, "loaded" },
        { AdMode.NoFill, false, "load failed 204" },
        { AdMode.LoadFails, false, "load failed -1" },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void ALoad_IsAnsweredOnTheNextFrame_NeverInsideTheCall(AdMode mode, bool ready, string answer)
    {
        var (host, network, recorder) = Started(mode);
        using var _ = host;
        network.LoadRewardedAd(Unit);
        // Straight after the call there is neither a ready ad nor an event, so callers can count
        // on the answer coming after their own code has finished.
        Assert.Equal((false, 0), (network.IsRewardedAdReady(Unit), recorder.Events.Count));

        host.Frame();

        Assert.Equal([answer], recorder.Events);
        Assert.Equal(ready, network.IsRewardedAdReady(Unit));
        Assert.False(network.IsInterstitialReady(Unit));
    }

    /// <summary>
    /// Card ends in a display failure here because Started leaves the network without a presenter
    /// to hand the break to.
    /// </summary>
    public static TheoryData<AdMode, string[]> Shows => new()
    {
        { AdMode.Instant, ["displayed", "reward", "hidden"] },
        { AdMode.ClosedEarly, ["displayed", "hidden"] },
        { AdMode.DisplayFails, ["display failed -23"] },
        { AdMode.Card, ["display failed -25"] },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void AShownVideo_EndsByItself_AsTheModeSays_AndLeavesNothingReady(AdMode mode, string[] events)
    {
        var (host, network, recorder) = Started(mode);
        using var _ = host;
        network.LoadRewardedAd(Unit);
        host.Frame();
        // Drops the "loaded" event so that the list holds only what showing the video causes.
        recorder.Events.Clear();

        network.ShowRewardedAd(Unit);
        Assert.Empty(recorder.Events);
        host.RunFrames(3);

        Assert.Equal(events, recorder.Events);
        Assert.False(network.IsRewardedAdReady(Unit));
    }

    [Fact]
    public void InCardMode_ThePresenterDecides_WatchedToTheEndPaysOnce_AndClosingEarlyPaysNothing()
    {
        var (host, network, recorder) = Started(AdMode.Card);
        using var _ = host;
        network.Presenter = recorder;
        string[] watched = ["displayed", "clicked", "reward", "hidden"];
        string[] closed = ["displayed", "hidden"];
        foreach ((bool toTheEnd, string[] expected) in new[] { (true, watched), (false, closed) })
        {
            recorder.Events.Clear();
            network.LoadRewardedAd(Unit);
            host.Frame();
            network.ShowRewardedAd(Unit);
            host.RunFrames(2);
            // Exactly one break may be waiting, which is why the list is emptied at the end of
            // each round.
            AdBreak shown = Assert.Single(recorder.Breaks);
            Assert.Equal(AdFormat.Rewarded, shown.Format);
            if (toTheEnd) shown.Click();
            host.Frame();

            shown.Finish(toTheEnd);
            // The second Finish must be ignored. After an early close it would otherwise add a
            // reward, and after a full watch it would pay twice.
            shown.Finish(true);
            host.RunFrames(2);

            Assert.Equal(["loaded", .. expected], recorder.Events);
            recorder.Breaks.Clear();
        }
    }

    /// <summary>
    /// InitializeSdk is deliberately not called, so the load and the show each fail with code -24.
    /// </summary>
    [Fact]
    public void ShowingWhatIsNotLoaded_FailsToDisplay_AndNothingIsReadyBeforeTheSdkStarts()
    {
        using var host = new HeadlessHost();
        AdNetwork network = Ads.Network;
        var recorder = new Recorder(network);
        network.LoadRewardedAd(Unit);
        host.Frame();
        network.ShowRewardedAd(Unit);
        host.Frame();

        Assert.Equal(["load failed -24", "display failed -24"], recorder.Events);
    }
}
