/*
 * Plays duels on a headless host and checks in which order and after what delays the fight loop
 * takes turns, decides a fight and opens its panels. Each test creates a DuelScene, runs one frame
 * and then starts the duel with InitFight or Aim.StartShoot, or drives it by debug keys. RunUntil
 * waits for an event and returns its game time; RunTo then stops just before and just after an
 * expected moment, so a delay is pinned from both sides. Reviving or setting up a stage replaces
 * archers, so the tests read them again from Fight afterwards.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Store;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Sdks.Haptics;

namespace Arrowfall.Game.Tests.Duel;

public class FightLoopTests
{
    // One frame of slack on either side of a wait that the loop should keep exactly.
    private const double Slack = 0.05;

    [Fact]
    public void PlayersFirstArrowKillsTheEnemy_RaisesTheCounters_AndOpensTheWinPanel2Point5SecondsAfterTheDecision()
    {
        using var scene = DuelScene.Create();
        // DuelScene leaves the first frame to the test, and the archers are read only after it.
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;
        // With one health point left the first arrow that hits is the finishing one, wherever it
        // lands.
        enemy.Health = 1;
        int hits = 0;
        scene.Fight.OnArcherHit += () => hits++;

        scene.Aim.StartShoot();
        Assert.Equal(GameController.GameStatus.StartGame, scene.Game.CurGameStatus);
        scene.RunUntil(() => enemy.IsDead, 10, "the enemy's death");
        Assert.True(scene.Fight.LastShoot);
        // LastShoot stays true while the finishing shot plays, so its fall marks the end of the
        // shot; the decision comes two seconds later. If the shot ends at 6 s, the win counts at 8
        // s, the hit event comes by 9 s, the panel opens at 10.5 s and the refusal button shows by
        // 12.5 s.
        double shot = scene.RunUntil(() => !scene.Fight.LastShoot, 15, "the end of the finishing shot");
        double decided = shot + 2;

        scene.RunTo(decided - Slack);
        Assert.Equal(0, scene.Game.CountWin);
        Assert.Equal(0, hits);

        scene.RunTo(decided + Slack);
        Assert.Equal(1, scene.Game.CountWin);
        Assert.Equal(1, scene.Game.CurLvl);
        Assert.Equal(1, Storage.Saves.EnemyId.value);
        // Opens a second store on the data directory, so the value must already be on disk and not
        // just in the running game's memory.
        Assert.Equal(1, new PrefsStore(scene.World.DataDirectory, _ => { }).GetInt("EnemyId"));
        // On a winning shot the hit event is held back: it has not come at the decision, but has
        // one second after it.
        Assert.Equal(0, hits);
        Assert.True(scene.World.Log.Contains("progression complete level-1"));
        scene.RunTo(decided + 1 + Slack);
        Assert.Equal(1, hits);

        scene.RunTo(decided + 2.5 - Slack);
        Assert.False(scene.PanelOpen);
        scene.RunTo(decided + 2.5 + Slack);
        Assert.True(scene.PanelOpen);
        Assert.True(scene.Ui.CupIco!.activeSelf);
        Assert.True(scene.Ui.X5RewardButton!.activeSelf);
        // The refusal button stays hidden when the panel opens and appears up to two seconds
        // later, after the reward button.
        Assert.False(scene.Ui.NoThanksRewardButton!.activeSelf);
        scene.RunTo(decided + 4.5 + Slack);
        Assert.True(scene.Ui.NoThanksRewardButton.activeSelf);
    }

    [Fact]
    public void Duel_TakesTurns_PlayerFirst_WithOneSecondBeforeEachRoundAndTwoAfterEachShot()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        float enemyFull = enemy.Health, playerFull = player.Health;
        double start = scene.Host.ElapsedSeconds;

        scene.Fight.InitFight();
        scene.RunTo(start + 1 - Slack);
        // Nobody may be hurt during the second that comes before a round's first shot.
        Assert.Equal(enemyFull, enemy.Health);
        double firstShot = scene.RunUntil(() => enemy.Health < enemyFull, 4, "the player's first hit");
        Assert.Equal(playerFull, player.Health);
        // The turn doesn't pass at the hit; the shooter stays current through the wait that
        // follows.
        Assert.Same(player, scene.Fight.CurrentArcher);

        scene.RunTo(firstShot + 2 - Slack);
        Assert.Equal(playerFull, player.Health);
        double enemyShot = scene.RunUntil(() => player.Health < playerFull, 4, "the enemy's hit");
        Assert.True(scene.Fight.EnemyTurn);
        Assert.Same(player, scene.Fight.CurrentTarget);

        float enemyAfterOne = enemy.Health;
        // A new round begins here, so two waits add up: two seconds after the enemy's shot and one
        // before the player's.
        scene.RunTo(enemyShot + 2 + 1 - Slack);
        Assert.Equal(enemyAfterOne, enemy.Health);
        scene.RunUntil(() => enemy.Health < enemyAfterOne, 8, "the player's second hit");
    }

    [Fact]
    public void ATurnWithAnArrowInFlight_WaitsForItsContact_BeforeTheTwoSecondWait()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!;
        int hits = 0;
        scene.Fight.OnArcherHit += () => hits++;

        scene.Fight.InitFight();
        scene.RunUntil(() => player.CurrentArrow is { MyStatus: Arrow.Status.Throwed }, 5, "the release");
        // Held still in the air, the arrow touches nothing.
        Arrow arrow = player.CurrentArrow!;
        arrow.GetComponent<Engine.Simulation.Rigidbody>()!.isKinematic = true;
        // Stops half a second short of the flight limit, so the arrow still counts as flying and
        // the turn must not have moved on.
        scene.RunTo(scene.Host.ElapsedSeconds + Arrow.FlightLimit - 0.5);
        Assert.Equal(0, hits);
        Assert.Same(player, scene.Fight.CurrentArcher);

        // Takes the place of a contact: the call ends the flight by hand, and the loop notices it
        // in the next frame.
        arrow.CheckMyStatus();
        double landed = scene.Host.ElapsedSeconds;
        scene.Host.Frame();
        Assert.Equal(1, hits);
        scene.RunTo(landed + 2 - Slack);
        Assert.Same(player, scene.Fight.CurrentArcher);
        // The landing time is read before the frame in which the loop notices it, so the wait may
        // begin a frame late; the margin is 0.1 s instead of the usual slack.
        scene.RunTo(landed + 2 + 0.1);
        Assert.Same(scene.Fight.EnemyArcher, scene.Fight.CurrentArcher);
    }

    [Fact]
    public void AnArrowThatNeverLands_EndsItsTurnAfterTheSafetyLimit_WithALogLine()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!;

        scene.Fight.InitFight();
        // An archer frozen at full draw never looses its arrow.
        scene.RunUntil(() => player.CurrentArrow is { MyStatus: Arrow.Status.Connetcted }, 5, "the nock");
        player.GetComponentInChildren<Engine.Animation.Animator>()!.speed = 0f;
        // Allows 4.2 seconds beyond the wait limit, which takes in the usual two after a turn. The
        // run must also end before the enemy's turn does, or the current archer would have changed
        // again.
        scene.RunTo(scene.Host.ElapsedSeconds + 2 + FightManager.ArrowWaitLimit + 2.2);

        Assert.Same(scene.Fight.EnemyArcher, scene.Fight.CurrentArcher);
        Assert.True(scene.World.Log.Contains("made no contact"));
    }

    [Fact]
    public void FirstLoss_OffersTheReviveOneSecondAfterTheDecision_WithoutAFinishSequence()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!;
        player.Health = 1;
        int hits = 0;
        scene.Fight.OnArcherHit += () => hits++;

        scene.Fight.InitFight();
        scene.RunUntil(() => player.IsDead, 15, "the player's death");
        // The event comes once per turn, so the first is the player's shot and the second the
        // enemy's fatal one.
        double turnEnded = scene.RunUntil(() => hits == 2, 15, "the end of the enemy's turn");
        // The device counts every tap so far, so only the difference across the decision shows
        // that the loss gave exactly one.
        int lightTapsBefore = Haptics.Device.Count(HapticType.LightImpact);
        double decided = turnEnded + 2;

        scene.RunTo(decided + Slack);
        Assert.True(scene.World.Log.Contains("progression fail level-1"));
        Assert.Equal(lightTapsBefore + 1, Haptics.Device.Count(HapticType.LightImpact));
        scene.RunTo(decided + 1 - Slack);
        Assert.False(scene.PanelOpen);
        scene.RunTo(decided + 1 + Slack);
        Assert.True(scene.PanelOpen);
        Assert.True(scene.Ui.ReviveButton!.activeSelf);

        // Well past the moment when a win would have shown its reward, the loss has offered no
        // reward button and raised no counter.
        scene.RunTo(decided + 4);
        Assert.False(scene.Ui.X5RewardButton!.activeSelf);
        Assert.Equal(0, scene.Game.CountWin);
        Assert.Equal(0, scene.Game.CurLvl);
        Assert.Equal(0, Storage.Saves.EnemyId.value);
    }

    [Fact]
    public void Revive_BringsANewPlayerWithOneHealthPoint_WhoShootsFirst_AndASecondLossGoesStraightToTheLossPanel()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer fallen = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        // Far from the weak point the player's arrows deal their base damage, two of which leave the enemy standing.
        scene.Aiming.Pick = ScriptedAim.AtLimb("LeftShin");
        fallen.Health = 1;
        scene.Fight.InitFight();
        scene.RunUntil(() => scene.Ui.ReviveButton!.activeSelf, 30, "the revive offer");
        // Kept to show that a revive leaves the enemy's wounds as they were.
        float enemyHealth = enemy.Health;

        scene.Fight.Revive();
        Archer revived = scene.Fight.PlayerArcher!;
        Assert.NotSame(fallen, revived);
        Assert.Equal(1f, revived.Health);
        Assert.Same(revived, scene.Fight.CurrentArcher);
        Assert.Equal(enemyHealth, enemy.Health);
        double revivedAt = scene.Host.ElapsedSeconds;
        scene.RunTo(revivedAt + 0.2 + Slack);
        Assert.False(scene.PanelOpen);
        // The old player is removed along with the closing panel, within a quarter of a second;
        // his reference must not be used after this.
        Assert.False(fallen.Exists());

        int hits = 0;
        // Subscribed only after the revive, so two hits mean the revived player's turn and the
        // enemy's answer.
        scene.Fight.OnArcherHit += () => hits++;
        scene.RunUntil(() => enemy.Health < enemyHealth, 5, "the revived player's shot");
        Assert.False(revived.IsDead);
        scene.RunUntil(() => revived.IsDead, 15, "the second death");
        double turnEnded = scene.RunUntil(() => hits == 2, 15, "the end of the enemy's turn");
        double decided = turnEnded + 2;
        // With the revive already used, the panel opens half a second after the decision, where
        // the first loss took a full second.
        scene.RunTo(decided + 0.5 - Slack);
        Assert.False(scene.PanelOpen);
        scene.RunTo(decided + 0.5 + Slack);
        Assert.True(scene.PanelOpen);
        Assert.False(scene.Ui.ReviveButton!.activeSelf);
        Assert.True(scene.Ui.X5RewardButton!.activeSelf);
        Assert.False(scene.Ui.CupIco!.activeSelf);
    }

    [Fact]
    public void ContinueWithoutRevive_PaysTheLossReward_AndSetsUpTheSameEnemyAgain()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        scene.Fight.PlayerArcher!.Health = 1;
        scene.Fight.InitFight();
        scene.RunUntil(() => scene.Ui.ReviveButton!.activeSelf, 30, "the revive offer");
        Archer oldEnemy = scene.Fight.EnemyArcher!;

        scene.Fight.ContinueWithoutRevive();

        // No stage has been won, so the loss pays 25 * 0 + 25 = 25.
        Assert.Equal(25f, scene.Game.CurCountMoney);
        Assert.Equal(GameController.GameStatus.Idle, scene.Game.CurGameStatus);
        Assert.NotSame(oldEnemy, scene.Fight.EnemyArcher);
        // The name carries the enemy's index, still 0, though the object itself is a new copy with
        // full health.
        Assert.Equal("Enemy_0(Clone)", scene.Fight.EnemyArcher!.name);
        Assert.False(scene.PanelOpen);
        Assert.Equal(100f, scene.Fight.EnemyArcher.Health);
    }

    [Fact]
    public void TheDebugKeys_ReviveWithTwo_AndSetUpTheNextStageWithThree()
    {
        using var scene = DuelScene.Create(debugRun: true);
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;

        // The key answers only because the scene was created as a debug run.
        scene.Host.PressKey(Engine.Controls.KeyCode.Alpha2);
        Assert.NotSame(player, scene.Fight.PlayerArcher);
        Assert.Equal(1f, scene.Fight.PlayerArcher!.Health);
        Assert.Same(enemy, scene.Fight.EnemyArcher);

        scene.Host.PressKey(Engine.Controls.KeyCode.Alpha3);
        Assert.NotSame(enemy, scene.Fight.EnemyArcher);
        // The revive left the player with 1 health; setting up a stage brings him back to the full
        // 100.
        Assert.Equal(100f, scene.Fight.PlayerArcher!.Health);
    }
}
