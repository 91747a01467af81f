/*
 * Drives the rewarded video and the interstitial through the booted main scene, from a tap on an
 * offer to the payout, the cover and the loads that follow. A test picks how the ad network
 * behaves through `Ads.Network.Mode`, runs the host for a set time, and then reads the scene, the
 * network's request counts or the log. Where a video has to stay open, `HeldBreaks` becomes the
 * presenter and the test ends the break itself with `Finish`. The network and
 * `AdsController.Instance` are reached statically, so a test creates its scene first and sets the
 * mode or presenter afterwards.
 */
using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Timing;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Services;
using Arrowfall.Game.Tests.Progression;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Game.Ui;
using Arrowfall.Sdks.Ads;
using Arrowfall.Game.News;

namespace Arrowfall.Game.Tests.Services;

public class RewardedVideoTests
{
    /// <summary>Holds every break it is given until the test ends it.</summary>
    private sealed class HeldBreaks : IAdPresenter
    {
        /// <summary>
        /// Null until a break is presented, then the latest one; a second break would replace the
        /// first without ending it.
        /// </summary>
        public AdBreak? Current { get; private set; }
        public void Present(AdBreak adBreak) => Current = adBreak;
    }

    /// <summary>
    /// A missing element counts as not shown, and so does an active one under a hidden parent,
    /// because `activeInHierarchy` looks at the parents too.
    /// </summary>
    private static bool Shown(GameObject? element) => element.Exists() && element.activeInHierarchy;

    /// <summary>
    /// A running total that includes the loads made while the scene starts, so tests take it before
    /// the tap and compare differences.
    /// </summary>
    private static int RewardedLoads => Ads.Network.LoadsRequested(AdFormat.Rewarded);

    [Fact]
    public void AReviveThroughAVideo_PutsThePlayerBackAt1Health_AndLiftsTheCoverAndThePanel()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.StartALosingDuel();
        scene.RunUntilPanelOpens();
        UiController ui = scene.Ui;
        // Kept so that the check below can tell a newly made archer from the dead one with its
        // health restored.
        Archer dead = scene.Fight.PlayerArcher!;

        scene.TapOn(ui.ReviveButton!);
        Assert.Equal(TypeAdsReward.Revive, AdsController.Instance!.curAdsType);
        // Long enough for the cover too, which goes only 0.2 s after the video ends.
        scene.Host.RunFor(0.5);

        Assert.NotSame(dead, scene.Fight.PlayerArcher);
        Assert.Equal(1f, scene.Fight.PlayerArcher!.Health);
        Assert.Equal((false, false, true), (Shown(ui.WinOrLosePanel!.gameObject), Shown(ui.AdsBlackscreen), Shown(ui.TapZone)));
        Assert.True(scene.World.Log.Contains("ads: paid out Revive"));
    }

    [Fact]
    public void TheFiveFoldVideo_OnTheFirstWin_PaysFiveTimesTheShownReward_AndSetsUpTheNextDuel()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.RunUntilPanelOpens();
        Assert.Equal("100", scene.Ui.RewardLabel!.text);

        scene.TapOn(scene.Ui.X5RewardButton!);
        scene.Host.RunFor(0.5);

        // This is the whole balance: 5 × 100 = 500. Had the plain reward been paid as well, it
        // would read 600.
        Assert.Equal(500f, scene.Game.CurCountMoney);
        Assert.False(Shown(scene.Ui.WinOrLosePanel!.gameObject));
        Assert.Equal(GameController.GameStatus.Idle, scene.Game.CurGameStatus);
        // The video set the count to 0; the set-up that followed it counts 1.
        Assert.Equal(1, scene.Game.CountRefusalsAd);
    }

    [Fact]
    public void AVideoClosedEarly_PaysNothing_AsksForOneNewVideo_AndLiftsTheCover()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.StartALosingDuel();
        scene.RunUntilPanelOpens();
        // Set after the panel has opened, so the duel itself runs in the default mode. The count
        // is read next, so the one extra load expected below can only come from the tap onwards.
        Ads.Network.Mode = AdMode.ClosedEarly;
        int loads = RewardedLoads;

        scene.TapOn(scene.Ui.ReviveButton!);
        // The cover has to be seen up first, or finding it gone later would prove nothing.
        Assert.True(Shown(scene.Ui.AdsBlackscreen));
        scene.Host.RunFor(2);

        // Exactly one more: a closed video is used up and needs a successor, but asking twice
        // would fail here.
        Assert.Equal(loads + 1, RewardedLoads);
        Assert.True(scene.Fight.PlayerArcher!.IsDead);
        Assert.Equal((true, false), (Shown(scene.Ui.ReviveButton), Shown(scene.Ui.AdsBlackscreen)));
        // The replacement has loaded within the 2 s, so the revive still on offer can be taken
        // again.
        Assert.True(AdsController.Instance!.CanWatchVideo());
    }

    [Fact]
    public void AVideoThatFailsToDisplay_LiftsTheCover_PaysNothing_AndAsksForANewVideo()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.StartALosingDuel();
        scene.RunUntilPanelOpens();
        Ads.Network.Mode = AdMode.DisplayFails;
        int loads = RewardedLoads;

        scene.TapOn(scene.Ui.ReviveButton!);
        Assert.True(Shown(scene.Ui.AdsBlackscreen));
        scene.Host.RunFor(0.5);

        Assert.False(Shown(scene.Ui.AdsBlackscreen));
        Assert.True(scene.Fight.PlayerArcher!.IsDead);
        Assert.Equal(loads + 1, RewardedLoads);
        // Nothing is left waiting to be paid, so a later callback has no revive to hand out.
        Assert.Null(AdsController.Instance!.AwaitedPayout);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.04f)]
    public void TheCoverLifts02sOfRealTimeAfterTheVideo_AlsoInSlowMotion(float timeScale)
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        UiController ui = scene.Ui;
        ui.HideOpenAdsBlackscreen(true);
        // At 0.04 a wait of 0.2 s in scaled time would last 0.2 / 0.04 = 5 s, and the cover would
        // still be up at the last check.
        Time.timeScale = timeScale;

        ui.HideOpenAdsBlackscreen(false);
        // The two runs bracket the 0.2 s: at 0.15 s the cover is still up, at 0.15 + 0.1 = 0.25 s
        // it is gone.
        scene.Host.RunFor(0.15);
        Assert.True(Shown(ui.AdsBlackscreen));
        scene.Host.RunFor(0.1);
        Assert.False(Shown(ui.AdsBlackscreen));
    }

    [Fact]
    public void ReadinessListeners_HearOnlyTheChanges_TheVideoGoingWhileItShowsAndTheNextOneLoaded()
    {
        using MainSceneHost scene = UpgradeTileTests.Stored(money: 60f, health: 2, power: 1);
        var breaks = new HeldBreaks();
        Ads.Network.Presenter = breaks;
        Ads.Network.Mode = AdMode.Card;
        scene.Host.RunFor(0.5);
        var heard = new List<bool>();
        // Listening starts after the first 0.5 s, so the first video becoming ready is not heard.
        // Each call notes the readiness at that moment, which makes the list a history of changes.
        RewardedVideo.Listen(() => heard.Add(RewardedVideo.IsReady));

        scene.Host.RunFor(1);
        Assert.Empty(heard);
        scene.TapOn(UpgradeTileTests.Tile(scene, UpgradeContainer.type.health).BtUpgradeImage!.gameObject);
        scene.Host.RunFor(1);
        // The break is still held open, so the only change so far is the loss of the video being
        // shown; the next one is not ready yet.
        Assert.Equal([false], heard);
        breaks.Current!.Finish(watchedToEnd: true);
        scene.Host.RunFor(1);

        Assert.Equal([false, true], heard);
        // Up from the stored 2, so the video watched to its end did pay for the upgrade.
        Assert.Equal(3, scene.Game.CurLevelHealth);
    }

    [Fact]
    public void APayoutArrivingAfterItsPanelHasGone_PaysNothing_AndASecondPayoutOfTheSameVideoNeither()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        var breaks = new HeldBreaks();
        Ads.Network.Presenter = breaks;
        Ads.Network.Mode = AdMode.Card;
        scene.StartALosingDuel();
        scene.RunUntilPanelOpens();

        scene.TapOn(scene.Ui.ReviveButton!);
        scene.Host.RunFor(2.1);
        Assert.NotNull(breaks.Current);
        // Declining closes the panel while the video is still held open, so the payout sent below
        // finds its offer gone.
        scene.TapOn(scene.Ui.NoThanksReviveButton!);
        Assert.False(Shown(scene.Ui.WinOrLosePanel!.gameObject));
        // Taken after the panel has closed. A late revive would put another archer in its place or
        // change its health, and the checks below look for both.
        Archer set = scene.Fight.PlayerArcher!;
        float health = set.Health;
        breaks.Current!.Finish(watchedToEnd: true);
        scene.Host.RunFor(0.5);
        // Calls the payout a second time by hand, for a video that has already finished.
        AdsController.Instance!.RewardedVideoCallback();

        Assert.Same(set, scene.Fight.PlayerArcher);
        Assert.Equal(health, set.Health);
        Assert.False(Shown(scene.Ui.AdsBlackscreen));
        Assert.Equal(25f, scene.Game.CurCountMoney);
        // The reward's name is left out of the text, so a payout of whatever kind would be caught.
        Assert.False(scene.World.Log.Contains("ads: paid out"));
    }

    [Fact]
    public void FailedLoads_AreRetried3sAfterTheFirstFailure_ThenLessAndLessOften_AndASuccessEndsTheStreak()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        // Has to be set before the first frame runs, because the first load goes out on that
        // frame.
        Ads.Network.Mode = AdMode.LoadFails;
        // The first load goes out on the first frame; its failure arrives a frame later.
        (double At, int Loads)[] expected = [(2.9, 1), (3.2, 2), (8.9, 2), (9.3, 3), (20.9, 3), (21.4, 4)];
        foreach ((double at, int loads) in expected)
        {
            // The table holds times since the start, so only the remainder is run; adding up fixed
            // steps would let small overruns pile up.
            scene.Host.RunFor(at - scene.Host.ElapsedSeconds);
            // The time stands on both sides only so that a failure message shows which entry
            // broke.
            Assert.Equal((at, loads), (at, RewardedLoads));
        }

        Ads.Network.Mode = AdMode.Instant;
        // The fourth load failed near 21 s, so the next wait is 24 s and ends near 45 s. This runs
        // to about 46.6 s, and that fifth load succeeds.
        scene.Host.RunFor(25.2);
        Assert.Equal(5, RewardedLoads);
        Assert.True(AdsController.Instance!.CanWatchVideo());
        Assert.True(AdsController.adsIsLoaded);
    }

    [Fact]
    public void ALoadThatFailsWhileARetryWaits_AddsNoSecondRetry_OnlyLengthensTheNextWait()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        Ads.Network.Mode = AdMode.LoadFails;
        scene.Host.RunFor(1);
        AdsController.Instance!.LoadRewardedAd();
        // Loads: the first, the one just asked for, the retry at 3 s, then the next after a wait of 12 s.
        (double At, int Loads)[] expected = [(2.9, 2), (3.2, 3), (8.9, 3), (14.9, 3), (15.3, 4)];
        foreach ((double at, int loads) in expected)
        {
            scene.Host.RunFor(at - scene.Host.ElapsedSeconds);
            Assert.Equal((at, loads), (at, RewardedLoads));
        }
    }

    [Fact]
    public void WithNoFill_NoOfferCanBeTaken_AndTappingOneChangesNothing()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        Ads.Network.Mode = AdMode.NoFill;
        scene.StartALosingDuel();
        scene.RunUntilPanelOpens();
        AdsController ads = AdsController.Instance!;
        // A marker: a tap that got as far as choosing its reward would overwrite it with `Revive`.
        ads.curAdsType = TypeAdsReward.X5Reward;

        scene.TapOn(scene.Ui.ReviveButton!);
        scene.Host.RunFor(1);

        Assert.Equal((false, false), (ads.CanWatchVideo(), AdsController.adsIsLoaded));
        Assert.Equal(TypeAdsReward.X5Reward, ads.curAdsType);
        Assert.Equal((false, true), (Shown(scene.Ui.AdsBlackscreen), scene.Fight.PlayerArcher!.IsDead));
        Assert.Equal(0, Ads.Network.ShowsRequested(AdFormat.Rewarded));
    }

    [Fact]
    public void TheInterstitial_WaitsForThreeWins_ThenShowsAtTheFirstSetUp_AndResetsTheRefusalCount()
    {
        string stored = MainSceneHost.StoredProgress(store =>
        {
            // One win short of three, so the set-up made below with the debug key must not show an
            // interstitial.
            store.SetInt("CountWin", 2);
            store.SetInt("CurLvl", 2);
            store.SetInt("CountRefusalsAd", 4);
            // Past the tutorial, so the player's hits deal their full damage and the duel is won in two.
            store.SetInt("isFirst", 1);
        });
        using MainSceneHost scene = MainSceneHost.Create(stored, debugRun: true);
        scene.Host.RunFor(0.5);
        scene.Host.PressKey(KeyCode.Alpha3);
        Assert.Equal((5, 0), (scene.Game.CountRefusalsAd, Ads.Network.ShowsRequested(AdFormat.Interstitial)));

        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.RunUntilPanelOpens();
        Assert.Equal(3, scene.Game.CountWin);
        scene.Host.RunFor(2.1);
        scene.TapOn(scene.Ui.NoThanksRewardButton!);

        // The third win is in, so this set-up shows the break, and the count drops from 5 to 0
        // instead of growing.
        Assert.Equal((0, 1), (scene.Game.CountRefusalsAd, Ads.Network.ShowsRequested(AdFormat.Interstitial)));
    }

    [Fact]
    public void TheExtraBonusArrowThroughAVideo_FiresOnce_IsNotCountedAsAStageAgain_AndThenOffersTheFiveFoldReward()
    {
        string stored = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("CurLvl", 3);
            store.SetInt("CountWin", 3);
            store.SetInt("isFirst", 1);
        });
        using MainSceneHost scene = MainSceneHost.Create(stored);
        var thrown = new HashSet<Arrow>();
        // Looks at the player's current arrow each time the host asks whether to stop. The set
        // keeps an arrow once however many times it is seen in flight, so its size is the number
        // of arrows thrown.
        bool Watch(Func<bool> until)
        {
            if (scene.Fight.PlayerArcher?.CurrentArrow is { MyStatus: Arrow.Status.Throwed } arrow) thrown.Add(arrow);
            return until();
        }
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.RunUntil(() => Watch(() => Shown(scene.Ui.ExtraShootForBonusButton)), 60, "the bonus result");
        // The three arrows of the bonus level are gone, and finishing it has moved both the wins
        // and the level from 3 to 4.
        Assert.Equal((3, 4, 4), (thrown.Count, scene.Game.CountWin, scene.Game.CurLvl));

        scene.TapOn(scene.Ui.ExtraShootForBonusButton!);
        scene.Bonus.AddReward(80f);
        scene.Host.RunUntil(() => Watch(() => Shown(scene.Ui.X5RewardButton)), 60, "the bonus result after the extra arrow");
        scene.Host.RunFor(3);
        // `RunFor` does not call `Watch`, so one last look is taken for an arrow thrown during
        // those 3 s.
        Watch(() => true);

        // One arrow more than before, while wins and level stay at 4: the second result panel did
        // not count the stage again.
        Assert.Equal((4, 4, 4), (thrown.Count, scene.Game.CountWin, scene.Game.CurLvl));
        Assert.True(scene.Bonus.AdditionallyArrowIsUse);
        Assert.False(Shown(scene.Ui.ExtraShootForBonusButton));
    }
}
