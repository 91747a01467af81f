/*
 * Checks the cycle of stages: three duels, a bonus level of three arrows, then a new group in the
 * next location. CurLvl carries the position in that cycle, with 3 leading to the bonus level and
 * 4 meaning it has ended but its reward is not taken; taking the reward puts it back to 0. Tests
 * jump into the cycle by storing CurLvl before the managers load or by setting it on the game,
 * then drive the fight with InitFight and RunUntil. Enemy and location indices advance separately
 * and wrap at the number of templates.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Store;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests.Duel;

public class StageTests
{
    /// <summary>
    /// In a running game stage 4 still leads to the bonus level. Only at start-up does a stored 4
    /// begin a new group, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void NextFight_SetsUpTheBonusLevel_OnlyAfterTheThirdWonDuelOfAGroup(int curLvl, bool bonus)
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer oldEnemy = scene.Fight.EnemyArcher!;
        scene.Game.CurLvl = curLvl;
        // Leftovers of a running fight are planted here, so the idle status and the camera that is
        // not ready can only come from NextFight and not from the starting values.
        scene.Game.CurGameStatus = GameController.GameStatus.EnemyShoot;
        scene.Aim.CameraIsReady = true;

        scene.Fight.NextFight();
        scene.Host.Frame();

        Assert.Equal(bonus, scene.Bonus.BonusLevelActivated);
        Assert.Equal(bonus ? "Level_Bonus(Clone)" : "Level_0(Clone)", scene.Map.CurLelevel!.name);
        Assert.Equal(bonus ? 1 : 0, scene.Bonus.CurBonusLevel);
        Assert.True(scene.Fight.PlayerArcher.Exists());
        Assert.Equal(!bonus, scene.Fight.EnemyArcher.Exists());
        Assert.False(oldEnemy.Exists());
        Assert.Equal(GameController.GameStatus.Idle, scene.Game.CurGameStatus);
        Assert.False(scene.Aim.CameraIsReady);
        Assert.True(scene.World.Log.Contains("progression start level-1"));
        // Exactly one Level may remain, which shows that the old location was removed and not just
        // covered by the new one.
        Assert.Single(EngineObject.FindObjectsOfType<Level>());
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void StartUp_SetsUpTheBonusLevel_WhenTheStoredStageIsThree_AndANewGroupAfterAFinishedBonusLevel(int storedCurLvl, bool bonus)
    {
        using var scene = DuelScene.Create(beforeManagers: () => Prefs.SetInt("CurLvl", storedCurLvl));
        scene.Host.Frame();
        scene.Host.Frame();

        Assert.Equal(bonus, scene.Bonus.BonusLevelActivated);
        // The three arrows are dealt out while the bonus level is set up, before InitFight; a duel
        // leaves the count at 0.
        Assert.Equal(bonus ? 3 : 0, scene.Bonus.CurCountArrows);
        Assert.Equal(!bonus, scene.Fight.EnemyArcher.Exists());
        Assert.Equal(100f, scene.Fight.PlayerArcher!.Health);
    }

    /// <summary>
    /// With three locations, 2 wraps to 0. The index 7 is out of range and also leads to 0, whereas
    /// (7 + 1) modulo 3 would give 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(7, 0)]
    public void BonusLevel_AfterItsThirdArrow_AdvancesTheLocationWithWrapping_AndCountsOneStage(int location, int nextLocation)
    {
        using var scene = DuelScene.Create(locations: 3, beforeManagers: () =>
        {
            Prefs.SetInt("CurLvl", 3);
            Prefs.SetInt("CountWin", 3);
            Prefs.SetInt("LocationId", location);
        });
        scene.Host.Frame();
        int hits = 0;
        scene.Fight.OnArcherHit += () => hits++;

        scene.Fight.InitFight();
        // The count reaches 0 before the stage is counted, so the end of the level needs a second
        // wait.
        scene.RunUntil(() => scene.Bonus.CurCountArrows == 0, 15, "three arrows");
        double spent = scene.RunUntil(() => scene.Game.CurLvl == 4, 3, "the end of the bonus level");

        Assert.Equal(nextLocation, Storage.Saves.LocationId.value);
        // The disk is read without a further frame, so the new location must be written by the
        // time the stage becomes 4.
        Assert.Equal(nextLocation, new PrefsStore(scene.World.DataDirectory, _ => { }).GetInt("LocationId"));
        Assert.Equal(4, scene.Game.CurLvl);
        Assert.Equal(4, scene.Game.CountWin);
        // Five more seconds give a repeated ending the chance to show itself: the win count must
        // stay at 4, and the bonus arrows must not have raised OnArcherHit.
        scene.RunTo(spent + 5);
        Assert.Equal(0, hits);
        Assert.Equal(4, scene.Game.CountWin);
    }

    [Fact]
    public void BonusLevel_TheArrowsComeHalfASecondApart_WithoutTheRoundWait()
    {
        using var scene = DuelScene.Create(beforeManagers: () => Prefs.SetInt("CurLvl", 3));
        scene.Host.Frame();

        scene.Fight.InitFight();
        double first = scene.RunUntil(() => scene.Bonus.CurCountArrows == 2, 5, "the first arrow");
        // RunUntil returns the scene time at which its condition came true. The parts listed below
        // add up to 3.6 s, and the range leaves 0.05 s on either side.
        double second = scene.RunUntil(() => scene.Bonus.CurCountArrows == 1, 5, "the second arrow");

        // The rest of the aim (0.2 s) and of the shot (1 s), the half second between arrows, the next aim up to its arrow (1.9 s).
        Assert.InRange(second - first, 3.55, 3.65);
    }

    [Fact]
    public void BonusLevel_TheExtraArrow_EndsTheFightOnce_WithoutCountingTheStageAgain()
    {
        using var scene = DuelScene.Create(beforeManagers: () => Prefs.SetInt("CurLvl", 3));
        scene.Host.Frame();
        scene.Fight.InitFight();
        double spent = scene.RunUntil(() => scene.Bonus.CurCountArrows == 0, 15, "three arrows");
        scene.RunTo(spent + 3);
        // The location is noted after the bonus level has ended, so it already includes the
        // regular step and any further step would show.
        int location = Storage.Saves.LocationId.value;
        int hits = 0;
        scene.Fight.OnArcherHit += () => hits++;

        // The extra arrow is set up by hand in three steps: the fight is revived, one arrow is
        // added, and the flag marks it as the additional one.
        scene.Fight.Revive();
        scene.Bonus.CurCountArrows += 1;
        scene.Bonus.AdditionallyArrowIsUse = true;
        double extra = scene.RunUntil(() => scene.Bonus.CurCountArrows == 0, 5, "the extra arrow");
        scene.RunTo(extra + 2.5);

        Assert.Equal(1, hits);
        Assert.Equal(4, scene.Game.CurLvl);
        // No win count was stored here, so the finished bonus level makes it 1, and the extra
        // arrow must not make it 2.
        Assert.Equal(1, scene.Game.CountWin);
        Assert.Equal(location, Storage.Saves.LocationId.value);
    }

    [Fact]
    public void TakingTheBonusReward_PutsTheStageBackToZero_AndTheNewLocationsPlayButtonSetsUpADuel()
    {
        using var scene = DuelScene.Create(beforeManagers: () => Prefs.SetInt("CurLvl", 3));
        scene.Host.Frame();
        scene.Fight.InitFight();
        scene.RunUntil(() => scene.Bonus.CurCountArrows == 0, 15, "three arrows");
        scene.RunUntil(() => scene.Game.CurLvl == 4, 3, "the end of the bonus level");
        scene.Host.RunFor(1);

        // Taking the reward ends the bonus level and opens the new location's panel; PlayNewLoc
        // then closes the panel and leads into the duel.
        scene.Ui.GetReward(1);
        Assert.Equal(0, scene.Game.CurLvl);
        Assert.False(scene.Bonus.BonusLevelActivated);
        Assert.True(scene.Ui.GetLocPanel!.activeSelf);

        scene.Ui.PlayNewLoc();
        scene.Host.Frame();
        Assert.False(scene.Ui.GetLocPanel.activeSelf);
        Assert.Equal("Level_1(Clone)", scene.Map.CurLelevel!.name);
        Assert.True(scene.Fight.EnemyArcher.Exists());
    }

    /// <summary>
    /// A single template stays on 0. An index past the end goes to 0 as well: with six templates, 9
    /// gives 0 and not (9 + 1) modulo 6 = 4.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(3, 2, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(6, 5, 0)]
    [InlineData(6, 9, 0)]
    public void ChangeEnemyAndChangeLevel_StepOnAndWrapAtTheTemplateCount_AndSaveAtTheEndOfTheFrame(int templates, int index, int expected)
    {
        using var scene = DuelScene.Create(locations: templates, enemies: templates);
        scene.Host.Frame();
        Storage.Saves.EnemyId.value = index;
        Storage.Saves.LocationId.value = index;

        scene.Fight.ChangeEnemy();
        scene.Fight.ChangeLevel();
        // The changed indices are saved at the end of the frame, so the store must be opened after
        // this one has run.
        scene.Host.Frame();

        Assert.Equal(expected, Storage.Saves.EnemyId.value);
        Assert.Equal(expected, Storage.Saves.LocationId.value);
        var stored = new PrefsStore(scene.World.DataDirectory, _ => { });
        Assert.Equal(expected, stored.GetInt("EnemyId", -1));
        Assert.Equal(expected, stored.GetInt("LocationId", -1));
    }

    [Fact]
    public void WonDuels_BringTheEnemiesInResourceOrder()
    {
        using var scene = DuelScene.Create(enemies: 2);
        scene.Host.Frame();
        var seen = new List<string>();
        // Three duels against two templates bring the first enemy back in the third, and they also
        // complete the group.
        for (int duel = 0; duel < 3; duel++)
        {
            seen.Add(scene.Fight.EnemyArcher!.name);
            // This is repeated in each round because each duel brings a new enemy with its own
            // health.
            scene.Fight.EnemyArcher.Health = 1;
            scene.Fight.InitFight();
            scene.RunUntil(() => scene.PanelOpen, 30, "the win panel");
            scene.Ui.GetReward(1);
            scene.Host.Frame();
        }

        Assert.Equal(["Enemy_0(Clone)", "Enemy_1(Clone)", "Enemy_0(Clone)"], seen);
        // The reward grows by 50 with each won duel, which makes 450 in total.
        Assert.Equal(100f + 150f + 200f, scene.Game.CurCountMoney);
        Assert.True(scene.Bonus.BonusLevelActivated);
    }
}
