/*
 * Lets the built-in AutoPlayer play the main scene through three duels, the bonus level and the
 * next location's duel, to prove that the whole cycle runs without errors or dead ends. The
 * conditions given to RunUntil also do the watching: they note the screens that pass by and call
 * StillWatch, which fails the test when nothing changes for too long.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Game.Autoplay;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Progression;

public class AutoplayGroupTests
{
    /// <summary>The longest the game may show one screen in one phase, seconds of game time, before it counts as stuck.</summary>
    private const double LongestStill = 60;

    [Fact]
    public void TheBuiltInPlayer_PlaysAWholeGroupOfFourStages_ThroughTheBonusLevel_AndOnIntoTheNextLocationsDuel()
    {
        using MainSceneHost scene = MainSceneHost.Create(gameContent: true, scriptedAims: false);
        // A fixed seed keeps the player's random choices the same from run to run.
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>().Seed = 1;
        var watch = new StillWatch(scene);
        bool sawBonus = false, sawResult = false, sawNewLocation = false;

        // The bonus level and the panels come and go before the end is reached, so each sighting
        // is kept with |=.
        scene.Host.RunUntil(() =>
        {
            watch.Check();
            bool bonus = BonusLevelController.Instance is { BonusLevelActivated: true };
            sawBonus |= bonus;
            // Duels use the same panel, so it counts as the bonus result only while the bonus
            // level is active.
            sawResult |= bonus && scene.Ui.WinOrLosePanel!.gameObject.activeSelf;
            sawNewLocation |= scene.Ui.GetLocPanel!.activeSelf;
            // Four wins alone are not enough: the stage stays at 4 until the bonus reward is
            // taken, and the enemy shows that the next duel has been set up.
            return scene.Game.CountWin >= 4 && scene.Game.CurLvl == 0 && scene.Fight.EnemyArcher.Exists();
        }, 900, "the group of four stages and the next location's duel");
        Assert.True(sawBonus && sawResult && sawNewLocation);
        Assert.StartsWith("Level_1", MapController.Instance!.CurLelevel!.name);
        Assert.Equal(1, BonusLevelController.Instance!.CurBonusLevel);

        // Check stands first in the condition, so it runs at each evaluation whatever the panel
        // shows.
        scene.Host.RunUntil(() => watch.Check() && scene.Ui.WinOrLosePanel!.gameObject.activeSelf, 300, "the next location's duel to end");
        scene.Host.RunUntil(() => watch.Check() && scene.Game.CurGameStatus == GameController.GameStatus.Idle
            && !scene.Ui.WinOrLosePanel!.gameObject.activeSelf, 60, "the start screen after it");
        Log log = scene.World.Log;
        Assert.Equal((0, 0), (log.ErrorCount, log.ExceptionCount));
    }

    /// <summary>Fails when the game has shown the same screen in the same phase for too long: a stall a player could not get out of.</summary>
    private sealed class StillWatch(MainSceneHost scene)
    {
        private string _last = "";
        private double _since;

        /// <summary>
        /// Builds a text from the win count, the game status and the two panels, and restarts the
        /// clock whenever it differs from the last one. It always returns true, or fails the test,
        /// so that it can be chained with &amp;&amp; in a condition.
        /// </summary>
        public bool Check()
        {
            string now = $"{scene.Game.CountWin} {scene.Game.CurGameStatus} {scene.Ui.WinOrLosePanel!.gameObject.activeSelf} {scene.Ui.GetLocPanel!.activeSelf}";
            if (now != _last)
            {
                _last = now;
                _since = scene.Host.ElapsedSeconds;
            }
            Assert.False(scene.Host.ElapsedSeconds - _since > LongestStill, $"the game has stood still for {LongestStill} s at {now}");
            return true;
        }
    }
}
