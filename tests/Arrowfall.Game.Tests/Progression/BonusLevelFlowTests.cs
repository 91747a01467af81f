/*
 * Follows a bonus level from its three arrows through the result panel to the next location's
 * duel. A stored CurLvl of 3 makes the scene open on the bonus level; InitFight or a tap starts
 * the shooting, and the result panel opens after the last arrow. From there the flow branches: the
 * extra arrow leads to a second result, while taking or refusing the reward leads to the
 * new-location panel. Several tests write TotalReward themselves, so the outcome does not depend
 * on which barrels were hit.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Store;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Autoplay;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Tests.Duel;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Progression;

public class BonusLevelFlowTests
{
    [Fact]
    public void ThreeArrows_AreCountedOneByOne_AndTheResultPanelOpensThreeSecondsAfterTheLast()
    {
        // Has to be stored before the managers start, because the stage number decides at start-up
        // whether a duel or the bonus level is set up.
        using var scene = DuelScene.Create(beforeManagers: () => Prefs.SetInt("CurLvl", 3));
        scene.Host.Frame();
        Assert.True(scene.Bonus.ArrowPanel!.activeSelf);
        Assert.Equal(3, scene.ArrowIconsShown);
        scene.Host.RunFor(0.6);
        // The hint has slid from -400 to 0 within 0.6 s; the last argument compares to one decimal
        // place, which allows for a tween's rounding.
        Assert.Equal(0f, scene.Bonus.CurrentTips!.anchoredPosition.Y, 1);

        scene.Fight.InitFight();
        for (int left = 2; left >= 0; left--)
        {
            scene.RunUntil(() => scene.Bonus.CurCountArrows == left, 10, $"{left} arrows left");
            Assert.Equal(left, scene.ArrowIconsShown);
            Assert.False(scene.PanelOpen);
            // The hint leaves after the first arrow only, so its way back to -400 is checked in
            // this round alone.
            if (left == 2)
            {
                scene.Host.RunFor(0.6);
                Assert.Equal(-400f, scene.Bonus.CurrentTips.anchoredPosition.Y, 1);
            }
        }
        // The moment the last arrow was counted; the three-second delay is measured from here, not
        // from the arrow's landing.
        double spent = scene.Host.ElapsedSeconds;
        // Set while the panel is still closed, since the label takes its text from the total when
        // the result opens.
        scene.Bonus.TotalReward = 80f;

        // The checks at 2.9 s and 3.1 s enclose the delay, so a panel that opens too early fails
        // as well as one that opens late.
        scene.RunTo(spent + 2.9);
        Assert.False(scene.PanelOpen);
        scene.RunTo(spent + 3.1);
        Assert.True(scene.PanelOpen);
        Assert.False(scene.Bonus.ArrowPanel.activeSelf);
        Assert.Equal("80", scene.Ui.RewardLabel!.text);
        Assert.True(scene.Ui.ExtraShootForBonusButton!.activeSelf);
        Assert.False(scene.Ui.X5RewardButton!.activeSelf);
        // The refusal is held back at first and appears within 2.1 s of the panel opening, while
        // the offer is there at once.
        Assert.False(scene.Ui.NoThanksExtraShootForBonusButton!.activeSelf);
        scene.Host.RunFor(2.1);
        Assert.True(scene.Ui.NoThanksExtraShootForBonusButton.activeSelf);
    }

    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(false, 70f, true)]
    [InlineData(true, 70f, true)]
    public void TheBonusResult_OffersTheExtraArrowFirst_ThenTheFiveFoldReward_WithTheCupOnlyWhenSomethingWasWon(bool extraArrowUsed, float reward, bool cup)
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        scene.Bonus.AdditionallyArrowIsUse = extraArrowUsed;
        scene.Bonus.TotalReward = reward;

        // Opens the panel directly in an ordinary duel scene: the flag and the total set above are
        // enough to choose what it offers.
        scene.Ui.ShowBonusLevelPanel();
        scene.Host.RunFor(2.1);

        Assert.Equal(!extraArrowUsed, scene.Ui.ExtraShootForBonusButton!.activeSelf);
        Assert.Equal(extraArrowUsed, scene.Ui.X5RewardButton!.activeSelf);
        Assert.Equal(extraArrowUsed, scene.Ui.NoThanksRewardButton!.activeSelf);
        Assert.True(scene.Ui.NoThanksExtraShootForBonusButton!.activeSelf);
        Assert.False(scene.Ui.ReviveButton!.activeSelf);
        Assert.Equal(cup, scene.Ui.CupIco!.activeSelf);
        Assert.Equal(!cup, scene.Ui.LoseLabel!.gameObject.activeSelf);
        Assert.False(scene.Ui.TapZone!.activeSelf);
        // The win sound is added only when something was won, and it comes first; the comparison
        // checks the order too.
        string[] sounds = reward != 0f ? ["Win", "BonusLevelWin"] : ["BonusLevelWin"];
        Assert.Equal(sounds, scene.SoundsPlayed.Where(s => s is "Win" or "BonusLevelWin"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void TakingTheReward_PaysTheMoneyCollected_PutsTheStageBackToZero_AndThePlayButtonSetsUpTheNextLocationsDuel(int factor)
    {
        using var scene = DuelScene.Create(locations: 3, beforeManagers: () =>
        {
            Prefs.SetInt("CurLvl", 3);
            Prefs.SetInt("CountWin", 3);
            Prefs.SetFloat("CurCountMoney", 10f);
        });
        scene.Host.Frame();
        scene.Fight.InitFight();
        scene.RunUntil(() => scene.Bonus.CurCountArrows == 0, 15, "three arrows");
        // Overwrites whatever the three arrows earned, inside the delay before the result opens,
        // so the payment below can be computed.
        scene.Bonus.TotalReward = 120f;
        scene.RunUntil(() => scene.PanelOpen, 4, "the bonus result");

        scene.Ui.GetReward(factor);

        // With 10 already held, factor 1 gives 130 and factor 5 gives 610: the factor applies to
        // the reward, not to the money held before.
        Assert.Equal(10f + 120f * factor, scene.Game.CurCountMoney);
        Assert.Equal(0f, scene.Bonus.TotalReward);
        Assert.Equal(0, scene.Game.CurLvl);
        Assert.Equal(4, scene.Game.CountWin);
        Assert.False(scene.Bonus.BonusLevelActivated);
        Assert.False(scene.PanelOpen);
        Assert.True(scene.Ui.GetLocPanel!.activeSelf);
        // The bonus scenery stays in place behind the new-location panel; only PlayNewLoc replaces
        // it.
        Assert.Equal("Level_Bonus(Clone)", scene.Map.CurLelevel!.name);

        scene.Ui.PlayNewLoc();
        scene.Host.Frame();

        Assert.False(scene.Ui.GetLocPanel.activeSelf);
        // The game started at location 0, so the next of the three is Level_1.
        Assert.Equal("Level_1(Clone)", scene.Map.CurLelevel!.name);
        Assert.True(scene.Fight.EnemyArcher.Exists());
        Assert.True(scene.Fight.PlayerArcher.Exists());
        Assert.False(scene.Bonus.ArrowPanel!.activeSelf);
        Assert.Equal(GameController.GameStatus.Idle, scene.Game.CurGameStatus);
    }

    [Fact]
    public void ABonusLevelWithNoBarrelHit_SaysSo_AndAfterTheExtraArrowOffersNoFiveFoldOfNothing_OnlyAContinueThatGoesOn()
    {
        using var scene = DuelScene.Create(beforeManagers: () => Prefs.SetInt("CurLvl", 3));
        scene.Host.RunFor(0.5);
        // Starts the level by a tap on the screen, as a person would, where the other tests call
        // InitFight.
        scene.Host.Tap();
        scene.Host.Frame();
        scene.RunUntil(() => scene.PanelOpen, 30, "the bonus result");
        scene.Host.RunFor(2.1);

        UiController ui = scene.Ui;
        Assert.Equal(("0", "NO BARREL HIT"), (ui.RewardLabel!.text, ui.LoseLabel!.text));
        // The lose label is shown for its text alone: neither the lose icon nor the cup goes with
        // it.
        Assert.Equal((true, false, false), (ui.LoseLabel.gameObject.activeSelf, ui.LoseIcon!.activeInHierarchy, ui.CupIco!.activeSelf));
        Assert.Equal((true, false), (ui.ExtraShootForBonusButton!.activeSelf, ui.X5RewardButton!.activeSelf));
        Assert.Equal("No, thanks", ui.BonusRefusalCaption!.text);

        TapOn(scene, ui.ExtraShootForBonusButton);
        scene.RunUntil(() => !scene.PanelOpen, 10, "the extra arrow");
        scene.RunUntil(() => scene.PanelOpen, 30, "the second bonus result");
        Assert.Equal(("0", "NO BARREL HIT"), (ui.RewardLabel.text, ui.LoseLabel.text));
        // Five times nothing is nothing, so after the extra arrow the fivefold offer stays hidden.
        // For the first moments the panel shows no button of the two.
        Assert.False(ui.X5RewardButton.activeSelf);
        Assert.False(ui.NoThanksExtraShootForBonusButton!.activeSelf);
        scene.Host.RunFor(2.1);
        // The one button that appears is the refusal of the extra arrow, now captioned Continue
        // because there is nothing left to refuse.
        Assert.Equal((false, false, true), (ui.X5RewardButton.activeSelf, ui.NoThanksRewardButton!.activeSelf, ui.NoThanksExtraShootForBonusButton.activeSelf));
        Assert.Equal("Continue", ui.BonusRefusalCaption.text);

        TapOn(scene, ui.NoThanksExtraShootForBonusButton);
        scene.Host.RunFor(0.5);
        Assert.False(scene.PanelOpen);
        Assert.Equal(0f, scene.Game.CurCountMoney);
        Assert.True(ui.GetLocPanel!.activeSelf);
    }

    [Fact]
    public void TheBuiltInPlayer_GoesOnFromABonusResultThatOffersNothing()
    {
        using var scene = DuelScene.Create(beforeManagers: () => Prefs.SetInt("CurLvl", 3));
        scene.Host.Frame();
        scene.Fight.InitFight();
        scene.RunUntil(() => scene.PanelOpen, 30, "the bonus result");
        scene.Bonus.GetArrow();
        scene.RunUntil(() => scene.PanelOpen, 30, "the bonus result after the extra arrow");
        Assert.False(scene.Ui.X5RewardButton!.activeSelf);

        // The built-in player joins only now, so it meets the result without offers at once and
        // the test covers just its way out of it.
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>().Seed = 1;
        scene.RunUntil(() => scene.Ui.GetLocPanel!.activeSelf, 10, "the new-location panel");
        Assert.Equal(0f, scene.Game.CurCountMoney);
    }

    /// <summary>
    /// Taps the middle of the element's screen rectangle and runs a frame so the tap is handled.
    /// This goes through the input path instead of calling the button's action.
    /// </summary>
    private static void TapOn(DuelScene scene, GameObject element)
    {
        scene.Host.Tap(RectTransform.Of(element).screenRect.center);
        scene.Host.Frame();
    }

    [Fact]
    public void TheExtraArrow_ClosesTheResult_AndShowsOneArrowIconAndTheHintAgain()
    {
        using var scene = DuelScene.Create(beforeManagers: () => Prefs.SetInt("CurLvl", 3));
        scene.Host.Frame();
        scene.Fight.InitFight();
        scene.RunUntil(() => scene.PanelOpen, 20, "the bonus result");

        scene.Bonus.GetArrow();
        scene.Host.RunFor(0.35);

        Assert.False(scene.PanelOpen);
        Assert.True(scene.Bonus.AdditionallyArrowIsUse);
        // The extra arrow starts a count of its own at 1, so one shot is enough to bring the
        // second result.
        Assert.Equal(1, scene.Bonus.CurCountArrows);
        Assert.Equal(1, scene.ArrowIconsShown);
        Assert.True(scene.Bonus.AllArrowOnUI[0].activeSelf);
        Assert.True(scene.Bonus.ArrowPanel!.activeSelf);
        scene.Host.RunFor(0.5);
        Assert.Equal(0f, scene.Bonus.CurrentTips!.anchoredPosition.Y, 1);

        // A total above zero is needed for the fivefold offer to appear on the second result.
        scene.Bonus.TotalReward = 80f;
        scene.RunUntil(() => scene.PanelOpen, 20, "the second bonus result");
        Assert.True(scene.Ui.X5RewardButton!.activeSelf);
        // The stage went from 3 to 4 once: the second result does not count the same bonus level
        // again.
        Assert.Equal(4, scene.Game.CurLvl);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CurBonusLevel_IsStoredWhenTheAppPausesOrQuits_AndLoadedByTheNextRun(bool pause)
    {
        using var scene = DuelScene.Create(beforeManagers: () => Prefs.SetInt("CurBonusLevel", 2));
        scene.Host.Frame();
        Assert.Equal(2, scene.Bonus.CurBonusLevel);
        // Raises the loaded 2 to 3, so the value found on disk below can only come from the save
        // and not from the preset.
        scene.Map.LoadBonusLevel();

        if (pause) scene.Host.Pause(true);
        else scene.Host.Quit();

        Assert.Equal(3, new PrefsStore(scene.World.DataDirectory, _ => { }).GetInt("CurBonusLevel"));
    }
}
