/*
 * Plays duels and bonus levels to their end and checks what the closing panel offers, what each
 * answer pays and when the refusal buttons come up. A refusal is due 2 seconds after its panel
 * opens, so the tests look just before and just after that moment, or take the offer early and
 * make sure that the pending refusal does not turn up later. The helpers at the end reach these
 * states and chain: TakeTheExtraArrowEarly is built on TakeEarly and can itself serve as the start
 * of another TakeEarly. Waits for a panel to close come before waits for the next one to open.
 */
using Arrowfall.Engine.Controls;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Ui;
using Arrowfall.Sdks.Ads;

namespace Arrowfall.Game.Tests.Scene;

public class EndOfFightPanelTests
{
    /// <summary>
    /// An element that does not exist counts as hidden, and so does an active one under an inactive
    /// parent.
    /// </summary>
    private static bool Shown(GameObject? element) => element.Exists() && element.activeInHierarchy;

    [Fact]
    public void TheWinForm_ShowsTheCupAndTwiceTheReward_OffersTheRefusal2sLater_WhichPaysAndSetsUpTheNextDuel()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.RunUntilPanelOpens();
        UiController ui = scene.Ui;

        Assert.Equal((true, false, "100"), (Shown(ui.CupIco), Shown(ui.LoseLabel!.gameObject), ui.RewardLabel!.text));
        Assert.Equal((true, false, false), (Shown(ui.X5RewardButton), Shown(ui.NoThanksRewardButton), Shown(ui.ReviveButton)));
        Assert.Equal((false, true), (Shown(ui.TapZone), Shown(ui.BlackScreen!.gameObject)));
        // The two waits bracket the 2 seconds: hidden at 1.9, shown at 2.05.
        scene.Host.RunFor(1.9);
        Assert.False(Shown(ui.NoThanksRewardButton));
        scene.Host.RunFor(0.15);
        Assert.True(Shown(ui.NoThanksRewardButton));

        scene.TapOn(ui.NoThanksRewardButton!);

        // The reward is checked straight after the tap, with no further wait here. The 100 equals
        // the amount on the label, so the refusal pays it once and not five-fold.
        Assert.Equal(100f, scene.Game.CurCountMoney);
        Assert.Equal(("100", "LEVEL 2"), (ui.CurCountMoney!.text, ui.CurLevelLabel!.text));
        Assert.False(Shown(ui.WinOrLosePanel!.gameObject));
        Assert.True(Shown(ui.TapZone));
        Assert.Equal(GameController.GameStatus.Idle, scene.Game.CurGameStatus);
        // The enemy's name shows that the stage moved on: a win brings Enemy_1, while the refused
        // revive in the next test sets up Enemy_0 again.
        Assert.StartsWith("Enemy_1", scene.Fight.EnemyArcher!.name);
    }

    [Fact]
    public void TheReviveForm_OffersTheRevive_ThenItsRefusal2sLater_WhichPaysTheBaseRewardAndSetsUpTheSameEnemyAgain()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        scene.StartALosingDuel();
        scene.RunUntilPanelOpens();
        UiController ui = scene.Ui;

        Assert.Equal((false, true, "25"), (Shown(ui.CupIco), Shown(ui.LoseLabel!.gameObject), ui.RewardLabel!.text));
        Assert.Equal((true, false, false), (Shown(ui.ReviveButton), Shown(ui.NoThanksReviveButton), Shown(ui.X5RewardButton)));
        scene.Host.RunFor(2.05);
        Assert.True(Shown(ui.NoThanksReviveButton));

        scene.TapOn(ui.NoThanksReviveButton!);

        Assert.Equal(25f, scene.Game.CurCountMoney);
        Assert.False(Shown(ui.WinOrLosePanel!.gameObject));
        // CountWin stays at 0, so the loss pays 25 but does not advance the stage.
        Assert.Equal((0, GameController.GameStatus.Idle), (scene.Game.CountWin, scene.Game.CurGameStatus));
        Assert.StartsWith("Enemy_0", scene.Fight.EnemyArcher!.name);
    }

    [Fact]
    public void TheLossFormAfterARevive_ShowsOnlyTheRewardAndItsRefusal_NotTheEarlierRevivesRefusal()
    {
        using MainSceneHost scene = MainSceneHost.Create(debugRun: true);
        // The revive below is done with a key that answers only in a debug run.
        scene.StartALosingDuel();
        scene.RunUntilPanelOpens();
        scene.Host.RunFor(2.1);
        UiController ui = scene.Ui;
        Assert.True(Shown(ui.NoThanksReviveButton));

        scene.Host.PressKey(KeyCode.Alpha2);
        // The panel has to be seen closing first; otherwise the next wait could end on the panel
        // that is still open from the first loss.
        scene.Host.RunUntil(() => !ui.WinOrLosePanel!.gameObject.activeSelf, 1, "the revive closing the panel");
        scene.RunUntilPanelOpens();
        scene.Host.RunFor(2.1);

        Assert.Equal((false, true), (Shown(ui.CupIco), Shown(ui.LoseLabel!.gameObject)));
        // The revive's refusal had already been shown in this scene, so this fails if the button
        // is left active when the panel opens for the second time.
        Assert.Equal((false, false), (Shown(ui.ReviveButton), Shown(ui.NoThanksReviveButton)));
        Assert.Equal((true, true), (Shown(ui.X5RewardButton), Shown(ui.NoThanksRewardButton)));
    }

    [Fact]
    public void TheFiveFoldOffer_WithoutAReadyVideo_OnlyClicks_AndThePanelStaysOpen()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        // With no video to fill the offer, the tap has nothing to show and so must neither pay nor
        // close the panel.
        Ads.Network.Mode = AdMode.NoFill;
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.RunUntilPanelOpens();

        scene.TapOn(scene.Ui.X5RewardButton!);

        Assert.True(Shown(scene.Ui.WinOrLosePanel!.gameObject));
        Assert.Equal(0f, scene.Game.CurCountMoney);
        // The count covers the scene's whole run, so the earlier tap that started the duel must
        // not have played the click.
        Assert.Equal(1, scene.World.GetSystem<Engine.Audio.AudioSystem>().PlayCount(AudioController.Instance!._uiClick!));
    }

    // The end-of-fight panel's three refusals as a player sees them: revive, reward, extra arrow.
    private static (bool Revive, bool Reward, bool ExtraArrow) RefusalsShown(UiController ui) =>
        (Shown(ui.NoThanksReviveButton), Shown(ui.NoThanksRewardButton), Shown(ui.NoThanksExtraShootForBonusButton));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDuelAfterABonusResultLeftEarly_EndsOnAPanelThatShowsOnlyItsOwnRefusal_2sAfterItOpens(bool lost)
    {
        using MainSceneHost scene = MainSceneHost.Create(StoredBonusStage());
        UiController ui = scene.Ui;
        TakeTheExtraArrowEarly(scene);
        scene.RunUntilPanelOpens();
        scene.Host.RunFor(0.5);
        // The offer is tapped half a second after the panel opened, so its refusals are still
        // pending when the scene moves on to the next duel.
        scene.TapOn(ui.X5RewardButton!);
        scene.Host.RunUntil(() => Shown(ui.GetLocPanel), 1, "the new-location panel");
        scene.Host.RunFor(1);
        scene.TapOn(PlayButton(ui));

        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        // The lopsided health decides the duel: whoever has 1 falls to the next hit, while the
        // other has 1000 to spare.
        scene.Fight.PlayerArcher!.Health = lost ? 1f : 1000f;
        scene.Fight.EnemyArcher!.Health = lost ? 1000f : 1f;
        scene.RunUntilPanelOpens();

        Assert.Equal((lost, !lost), (Shown(ui.ReviveButton), Shown(ui.X5RewardButton)));
        Assert.Equal((false, false, false), RefusalsShown(ui));
        scene.Host.RunFor(1.9);
        Assert.Equal((false, false, false), RefusalsShown(ui));
        scene.Host.RunFor(0.2);
        // 2.1 seconds in, a loss must give (true, false, false) and a win (false, true, false).
        // The extra arrow's refusal stays hidden in both, although the bonus result before it
        // offered one.
        Assert.Equal((lost, !lost, false), RefusalsShown(ui));
    }

    [Fact]
    public void TheBonusResultAfterAnExtraArrowTakenEarly_ShowsItsRefusalOnly2sAfterItOpens()
    {
        using MainSceneHost scene = MainSceneHost.Create(StoredBonusStage());
        UiController ui = scene.Ui;
        TakeTheExtraArrowEarly(scene);

        scene.RunUntilPanelOpens();

        Assert.True(Shown(ui.X5RewardButton));
        Assert.Equal((false, false, false), RefusalsShown(ui));
        scene.Host.RunFor(1.9);
        Assert.Equal((false, false, false), RefusalsShown(ui));
        scene.Host.RunFor(0.2);
        // On this result the reward's refusal and the extra arrow's come up together, 2.1 seconds
        // after it opened; the revive's does not belong to it.
        Assert.Equal((false, true, true), RefusalsShown(ui));
    }

    /// <summary>
    /// Each string is also a key in the two switches of the test below. A new entry without an arm
    /// of its own would get a plain scene and run the bow case, as both switches end in a default.
    /// </summary>
    public static TheoryData<string> OffersTakenEarly => new()
    {
        "the five-fold reward of a win",
        "the revive",
        "the extra arrow",
        "the five-fold reward after the extra arrow",
        "the bow the jackpot won",
    };

    [Theory]
    [MemberData(nameof(OffersTakenEarly))]
    public void AnOfferTakenBeforeItsRefusalCameUp_ClosesThePanel_AndTheRefusalStaysHiddenFromThenOn(string offer)
    {
        using MainSceneHost scene = offer switch
        {
            "the extra arrow" or "the five-fold reward after the extra arrow" => MainSceneHost.Create(StoredBonusStage()),
            "the bow the jackpot won" => MainSceneHost.Create(gameContent: true),
            _ => MainSceneHost.Create(),
        };
        UiController ui = scene.Ui;

        (GameObject panel, GameObject[] refusals) = offer switch
        {
            "the five-fold reward of a win" => TakeEarly(scene, TapToStart, ui.X5RewardButton!, ui.NoThanksRewardButton!),
            "the revive" => TakeEarly(scene, s => s.StartALosingDuel(), ui.ReviveButton!, ui.NoThanksReviveButton!),
            "the extra arrow" => TakeEarly(scene, TapToStart, ui.ExtraShootForBonusButton!, ui.NoThanksExtraShootForBonusButton!),
            "the five-fold reward after the extra arrow" => TakeEarly(scene, TakeTheExtraArrowEarly, ui.X5RewardButton!,
                ui.NoThanksRewardButton!, ui.NoThanksExtraShootForBonusButton!),
            _ => ClaimTheBowEarly(scene),
        };

        // Together with the half second before the tap this reaches 2.7 seconds after the panel
        // opened, well past the moment when the refusal was due.
        scene.Host.RunFor(0.3);
        Assert.False(panel.activeSelf);
        scene.Host.RunFor(1.9);
        // This reads activeSelf and not activeInHierarchy: under the closed panel the latter would
        // be false even if the refusal had been switched on.
        Assert.All(refusals, refusal => Assert.False(refusal.activeSelf, $"{refusal.name} came up after its panel closed"));
    }

    // The bonus level's result, with something collected, left half a second in for the extra arrow; runs until the panel has made way for the shot.
    private static void TakeTheExtraArrowEarly(MainSceneHost scene)
    {
        TakeEarly(scene, TapToStart, scene.Ui.ExtraShootForBonusButton!);
        // The reward is set after the offer was tapped and before the extra shot, so the result
        // that follows has 80 collected to show.
        scene.Bonus.TotalReward = 80f;
        // Callers go on to wait for the panel to open, which only means the second result once the
        // first has closed.
        scene.Host.RunUntil(() => !scene.Ui.WinOrLosePanel!.gameObject.activeSelf, 1, "the extra arrow closing the result");
    }

    // Opens the end-of-fight panel the way start does and taps the offer half a second after it opened, before the
    // refusals come up; gives back the panel and those refusals.
    private static (GameObject Panel, GameObject[] Refusals) TakeEarly(MainSceneHost scene, Action<MainSceneHost> start, GameObject offer,
        params GameObject[] refusals)
    {
        start(scene);
        scene.RunUntilPanelOpens();
        scene.Host.RunFor(0.5);
        // This proves that the tap really comes early; a refusal already up would make the later
        // check meaningless.
        Assert.All(refusals, refusal => Assert.False(refusal.activeSelf));
        scene.TapOn(offer);
        return (scene.Ui.WinOrLosePanel!.gameObject, refusals);
    }

    private static (GameObject Panel, GameObject[] Refusals) ClaimTheBowEarly(MainSceneHost scene)
    {
        scene.Host.RunFor(1.5);
        BonusLevelController bonus = scene.Bonus;
        // The jackpot is brought about by direct calls instead of play: the bonus level is marked
        // active, the jackpot is taken and the reward is then claimed, which leads to the new-bow
        // panel.
        bonus.BonusLevelActivated = true;
        bonus.GetJackpot();
        scene.Ui.GetReward(1);
        GameObject bowPanel = scene.Ui.GetNewBowPanel!;
        scene.Host.RunUntil(() => bowPanel.activeSelf, 5, "the new-bow panel");
        scene.Host.RunFor(0.5);
        GameObject refusal = scene.Ui.GetNewBowPanelNoThanks!;
        Assert.False(refusal.activeSelf);
        // The claim button is found as the first button on the panel that is not the refusal, so
        // another button placed before it would be tapped instead.
        scene.TapOn(bowPanel.GetComponentsInChildren<Button>().First(b => b.gameObject != refusal).gameObject);
        return (bowPanel, [refusal]);
    }

    private static void TapToStart(MainSceneHost scene)
    {
        // The scene gets half a second to settle before the tap that starts the duel.
        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
    }

    /// <summary>
    /// Single throws unless the panel has exactly one active button, so adding a second one there
    /// breaks the callers at once.
    /// </summary>
    private static GameObject PlayButton(UiController ui) => ui.GetLocPanel!.GetComponentsInChildren<Button>().Single().gameObject;

    // The fourth stage of a group: the bonus level.
    private static string StoredBonusStage() => MainSceneHost.StoredProgress(store =>
    {
        // Stages count from 0, so 3 stands for the fourth. Both values are stored alike, as they
        // also rise together when a stage is passed.
        store.SetInt("CountWin", 3);
        store.SetInt("CurLvl", 3);
    });
}
