/*
 * Puts the advert network into card mode and checks the break card that then takes a video's
 * place: a rewarded break counts down five seconds and pays at its end, while a short interstitial
 * break pays nothing and can be skipped. Helpers bring a scene to where a break is showing or due,
 * setting the mode after the scene is created and before a break is asked for. Ads.Network and
 * Haptics.Device are reached statically, so loads and pulses are compared with a count taken
 * beforehand.
 */
using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Services;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Game.Ui;
using Arrowfall.Sdks.Ads;
using Arrowfall.Sdks.Haptics;

namespace Arrowfall.Game.Tests.Services;

public class RewardBreakCardTests
{
    /// <summary>
    /// Looked up at each use, so it follows the network's present presenter; the cast throws if
    /// that is another kind of presenter.
    /// </summary>
    private static RewardBreakCard Card => (RewardBreakCard)Ads.Network.Presenter!;

    private static bool CardShown => Card.Card!.activeInHierarchy;

    /// <summary>
    /// Loses a duel and taps the revive button, so the rewarded break has just begun when the scene
    /// is returned. The caller owns the scene and must dispose it.
    /// </summary>
    private static MainSceneHost LostDuelWithTheReviveOffered()
    {
        MainSceneHost scene = MainSceneHost.Create();
        Ads.Network.Mode = AdMode.Card;
        scene.StartALosingDuel();
        scene.RunUntilPanelOpens();
        scene.TapOn(scene.Ui.ReviveButton!);
        scene.Host.Frame();
        return scene;
    }

    [Fact]
    public void ARewardBreak_SaysWhatItIs_CountsDownFiveRealSeconds_WithTheGameClockHeld_ThenPaysTheRevive()
    {
        using MainSceneHost scene = LostDuelWithTheReviveOffered();
        Assert.True(CardShown);
        Assert.Equal(("REWARD BREAK", "5"), (Card.Title!.text, Card.Countdown!.text));
        Assert.Contains("no adverts", Card.GetComponentsInChildren<Engine.UI.TextLabel>(true).Select(l => l.text).First(t => t.Contains("adverts")));
        Assert.Equal("At the end: back into the duel with 1 health point.", Card.Stake!.text);
        // Taken while the break is up; the same value 4.8 s later shows that the game clock stood
        // still.
        float gameTime = scene.World.Time.time;

        // The countdown rounds up: after 1.5 s there are 3.5 s left, shown as 4. At 4.8 s the
        // break is still up and the archer dead; at 5.3 s it has ended and he is back with 1
        // health point.
        scene.Host.RunFor(1.5);
        Assert.Equal("4", Card.Countdown.text);
        scene.Host.RunFor(3.3);
        Assert.Equal((true, gameTime), (CardShown, scene.World.Time.time));
        Assert.True(scene.Fight.PlayerArcher!.IsDead);

        scene.Host.RunFor(0.5);
        Assert.False(CardShown);
        Assert.Equal(1f, scene.Fight.PlayerArcher!.Health);
        Assert.True(scene.World.Time.time > gameTime);
    }

    [Fact]
    public void ClosingARewardBreakEarly_PaysNothing_AsksForOneNewVideo_AndGivesTheClockBack()
    {
        using MainSceneHost scene = LostDuelWithTheReviveOffered();
        int loads = Ads.Network.LoadsRequested(AdFormat.Rewarded);
        scene.Host.RunFor(1);

        scene.TapOn(Card.CloseButton!);
        // Longer than the full five seconds, so a payout that survived the early close would have
        // arrived by now.
        scene.Host.RunFor(6);

        Assert.False(CardShown);
        Assert.True(scene.Fight.PlayerArcher!.IsDead);
        Assert.True(scene.Ui.ReviveButton!.activeInHierarchy);
        Assert.Equal(loads + 1, Ads.Network.LoadsRequested(AdFormat.Rewarded));
        Assert.False(scene.World.Time.clockHeld);
        Assert.False(scene.Ui.AdsBlackscreen!.activeSelf);
    }

    [Fact]
    public void WhileABreakIsUp_TapsDoNotReachTheGameBeneath()
    {
        using MainSceneHost scene = MainSceneHost.Create(scriptedAims: false);
        Ads.Network.Mode = AdMode.Card;
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        Aim aim = Aim.Instance!;
        // The super shot's button moves into place, so the tap has to wait until its x has dropped
        // below -1.99.
        scene.Host.RunUntil(() => aim.CameraIsReady && BoosterX(scene) < -1.99f, 10, "the marker sweeping with the super shot offered");

        scene.TapOn(scene.Ui.SuperShootRT!.gameObject);
        scene.Host.Frame();
        Assert.True(CardShown);
        scene.Host.RunFor(0.5);
        // Every tap that reaches the tap zone gives a light pulse.
        int pulses = Haptics.Device.Count(HapticType.LightImpact);
        // The pulses were counted after the tap that opened the break, so only this tap could add
        // one, and the card must keep it from the tap zone.
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.Frame();

        Assert.Equal(pulses, Haptics.Device.Count(HapticType.LightImpact));
        Assert.False(aim._canContinueLogic);
        // With the 0.5 s above this passes the five seconds, so the break has ended and paid out
        // the super shot.
        scene.Host.RunFor(5);
        Assert.Equal((false, true), (CardShown, BoosterController.Instance!.SuperShootActivated));
        // The video's black cover lifts 0.2 s after the break.
        scene.Host.RunFor(0.3);
        scene.Host.Tap(scene.ScreenMiddle);
        Assert.Equal(pulses + 1, Haptics.Device.Count(HapticType.LightImpact));
    }

    private static float BoosterX(MainSceneHost scene) => scene.Ui.SuperShootRT!.anchoredPosition.X;

    [Fact]
    public void AnInterstitialBreak_PaysNothing_MayBeSkippedAfter2s_AndEndsByItselfAfter4s()
    {
        using MainSceneHost scene = ThreeDuelsWonWithBreaksOnCards(debugRun: true);
        float money = scene.Game.CurCountMoney;

        // In a debug run this key sets up a new stage, and with three wins stored that set-up
        // brings the short break.
        scene.Host.PressKey(KeyCode.Alpha3);
        scene.Host.Frame();
        Assert.Equal((true, "SHORT BREAK", false), (CardShown, Card.Title!.text, Card.CloseButton!.activeSelf));
        // The checks fall at 1.9 s, 2.1 s and 4.1 s: just before the close button appears, just
        // after it, and just after the break has ended by itself.
        scene.Host.RunFor(1.9);
        Assert.False(Card.CloseButton.activeSelf);
        scene.Host.RunFor(0.2);
        Assert.True(Card.CloseButton.activeSelf);
        scene.Host.RunFor(2);

        Assert.False(CardShown);
        Assert.Equal(money, scene.Game.CurCountMoney);
        // A break that runs to its end must not count as a refusal, nor leave a payout waiting.
        Assert.Equal(0, scene.Game.CountRefusalsAd);
        Assert.Null(AdsController.Instance!.AwaitedPayout);
    }

    [Fact]
    public void AStageSetUpWhileABreakRuns_LeavesItsPayoutWithNoScreenToReceiveIt()
    {
        using MainSceneHost scene = LostDuelWithTheReviveOffered();
        Archer dead = scene.Fight.PlayerArcher!;
        // Switched on only now, because the helper creates its scene without it, and the key below
        // needs it to set up a stage.
        scene.World.Application.isDebugRun = true;

        scene.Host.PressKey(KeyCode.Alpha3);
        scene.Host.RunFor(6);

        Assert.False(CardShown);
        Assert.NotSame(dead, scene.Fight.PlayerArcher);
        // A revive paid to the new stage would have left 1 health point; 100 shows that the new
        // archer was not touched.
        Assert.Equal(100f, scene.Fight.PlayerArcher!.Health);
        Assert.False(scene.World.Log.Contains("ads: paid out"));
        Assert.True(scene.World.Log.Contains("a new stage was set up while the Revive video played"));
    }

    [Fact]
    public void TheFiveFoldBreak_NamesTheCoinsAtStake()
    {
        using MainSceneHost scene = FiveFoldBreakAfterAWin();

        Assert.Equal("At the end: five times the reward, 500 coins instead of 100.", Card.Stake!.text);
        // Past the five seconds of the break, so the 500 coins have been paid in place of the 100.
        scene.Host.RunFor(5.5);
        Assert.Equal(500f, scene.Game.CurCountMoney);
    }
    [Fact]
    public void AShortBreak_SaysItComesBetweenStages_AndCountsDownToItsSkipWhereTheButtonWillBe()
    {
        using MainSceneHost scene = ThreeDuelsWonWithBreaksOnCards(debugRun: true);

        scene.Host.PressKey(KeyCode.Alpha3);
        scene.Host.Frame();
        Assert.StartsWith("A short pause between stages, ", Card.Purpose!.text);
        Assert.DoesNotContain("reward", Card.Purpose.text);
        Assert.Equal((true, "Skip in 2"), (Card.SkipWait!.gameObject.activeInHierarchy, Card.SkipWait.text));
        // The waiting text has to cover the middle of the close button's place, so that the button
        // appears where the player is already looking.
        Assert.True(RectTransform.Of(Card.SkipWait.gameObject).screenRect.Contains(RectTransform.Of(Card.CloseButton!).screenRect.center));
        // Also rounded up: at 1.1 s there is 0.9 s left, shown as 1. At 2.1 s the text gives way
        // to the button.
        scene.Host.RunFor(1.1);
        Assert.Equal("Skip in 1", Card.SkipWait.text);
        scene.Host.RunFor(1);

        Assert.Equal((false, true), (Card.SkipWait.gameObject.activeInHierarchy, Card.CloseButton!.activeInHierarchy));
    }

    [Fact]
    public void AfterAFiveFoldRewardBreak_TheNextStageStartsWithoutAShortBreak_AndTheOneAfterItHasOne()
    {
        using MainSceneHost scene = ThreeDuelsWonWithBreaksOnCards();
        // Sure wins, so that no revive video comes between.
        WinTheDuel(scene);
        scene.TapOn(scene.Ui.X5RewardButton!);
        scene.Host.Frame();
        Assert.Equal(AdFormat.Rewarded, Card.Current!.Format);

        // Long enough for the rewarded break to end and the next stage to be set up. Three wins
        // are stored, so a short break would be due there; the zero shows that the rewarded one
        // took its place.
        scene.Host.RunFor(6);
        Assert.Equal((null, 0), (Card.Current, Ads.Network.ShowsRequested(AdFormat.Interstitial)));
        Assert.False(scene.Ui.WinOrLosePanel!.gameObject.activeSelf);

        WinTheDuel(scene);
        scene.Host.RunFor(2.1);
        // Refusing the fivefold reward moves on without a rewarded break, so this set-up has
        // nothing to spare it the short one.
        scene.TapOn(scene.Ui.NoThanksRewardButton!);
        scene.Host.RunFor(0.1);

        Assert.Equal(AdFormat.Interstitial, Card.Current?.Format);
    }

    [Fact]
    public void EscapeDuringABreak_LeavesTheBreakAlone_AndTheClockToIt()
    {
        using MainSceneHost scene = FiveFoldBreakAfterAWin();

        // Escape must not bring up the options card, and the break must still run out, pay its 500
        // coins and release the clock itself.
        scene.Host.PressKey(KeyCode.Escape);
        scene.Host.Frame();
        Assert.False(EngineObject.FindObjectOfType<OptionsPanel>()!.Card!.activeInHierarchy);
        scene.Host.RunFor(5.5);

        Assert.Equal((false, 500f), (scene.World.Time.clockHeld, scene.Game.CurCountMoney));
    }

    /// <summary>
    /// Starts without stored progress and wins one duel, whose reward is 100 coins, then taps the
    /// fivefold button. It returns with the rewarded break just begun; the caller disposes the
    /// scene.
    /// </summary>
    private static MainSceneHost FiveFoldBreakAfterAWin()
    {
        MainSceneHost scene = MainSceneHost.Create();
        Ads.Network.Mode = AdMode.Card;
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.RunUntilPanelOpens();
        scene.TapOn(scene.Ui.X5RewardButton!);
        scene.Host.Frame();
        return scene;
    }

    // Short breaks come at a stage's set-up once three duels are won.
    private static MainSceneHost ThreeDuelsWonWithBreaksOnCards(bool debugRun = false)
    {
        // The win count goes into the stored progress, so the scene already starts with the three
        // wins that make short breaks due.
        string stored = MainSceneHost.StoredProgress(store => store.SetInt("CountWin", 3));
        MainSceneHost scene = MainSceneHost.Create(stored, debugRun: debugRun);
        Ads.Network.Mode = AdMode.Card;
        scene.Host.RunFor(0.5);
        return scene;
    }

    /// <summary>
    /// Starts a duel with a tap and cuts the enemy to 1 health point, so that hardly any damage is
    /// needed to win. It returns with the result panel open and no button tapped, leaving that
    /// choice to the test.
    /// </summary>
    private static void WinTheDuel(MainSceneHost scene)
    {
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Fight.EnemyArcher!.Health = 1f;
        scene.RunUntilPanelOpens();
    }
}
