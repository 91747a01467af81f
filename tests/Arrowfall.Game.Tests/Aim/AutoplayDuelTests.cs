/*
 * Lets AutoPlayer play a whole duel of the main scene, with the game's content and without
 * scripted aims, until it is won and the next duel's start screen shows. Both waits call
 * TurnWatch.Check as part of their condition, so a turn that hangs fails with its status named,
 * long before the overall time limit. The end state is then checked through the level, the saved
 * enemy id, a living enemy and a log without errors.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Game.Autoplay;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Aiming;

public class AutoplayDuelTests
{
    /// <summary>The longest any one turn of a duel may take, seconds of game time, before it counts as hung.</summary>
    private const double LongestTurn = 30;

    [Fact]
    public void TheBuiltInPlayer_WinsADuelOfTheRealGameThroughTheScreen_AndTheGameMovesOnToTheNextEnemy()
    {
        using MainSceneHost scene = MainSceneHost.Create(gameContent: true, scriptedAims: false);
        // A fixed seed makes the player's choices the same on each run.
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>().Seed = 1;
        var turns = new TurnWatch(scene);

        // Check comes first in the condition so that it runs at each evaluation; it returns true
        // and reports trouble only by its assertion.
        scene.Host.RunUntil(() => turns.Check() && scene.Game.CountWin >= 1, 600, "a won duel");
        // The idle status alone is not enough: the win-or-lose panel must also have closed before
        // the next duel counts as ready.
        scene.Host.RunUntil(() => turns.Check() && scene.Game.CurGameStatus == GameController.GameStatus.Idle
            && !scene.Ui.WinOrLosePanel!.gameObject.activeSelf, 30, "the next duel's start screen");

        Assert.Equal(1, scene.Game.CurLvl);
        Assert.Equal(1, Storage.Saves.EnemyId.value);
        Assert.False(scene.Fight.EnemyArcher!.IsDead);
        Log log = scene.World.Log;
        Assert.Equal((0, 0), (log.ErrorCount, log.ExceptionCount));
    }

    /// <summary>Follows the game's status and fails a turn (a stretch of one status) that lasts too long.</summary>
    private sealed class TurnWatch(MainSceneHost scene)
    {
        private GameController.GameStatus _status = GameController.GameStatus.Idle;
        /// <summary>
        /// Game time of the last change of status, from which a turn's length is measured.
        /// </summary>
        private double _since;

        /// <summary>
        /// Restarts the clock when the status changes and limits only the two shooting turns: a
        /// PlayerShoot turn entered at 12 s fails once the clock passes 42 s. Other statuses may
        /// last as long as the caller's own limit allows.
        /// </summary>
        public bool Check()
        {
            GameController.GameStatus status = scene.Game.CurGameStatus;
            if (status != _status)
            {
                _status = status;
                _since = scene.Host.ElapsedSeconds;
            }
            bool fighting = status is GameController.GameStatus.PlayerShoot or GameController.GameStatus.EnemyShoot;
            Assert.False(fighting && scene.Host.ElapsedSeconds - _since > LongestTurn, $"a {status} turn has lasted {LongestTurn} s");
            return true;
        }
    }
}
