/*
 * Plays real stages in the main scene and checks when StageTally, built on the game and the fight,
 * counts them. A win counts at once, while a loss waits until the revive is refused, since until
 * then the duel could go on.
 */
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests.Scene;

public class StageTallyTests
{
    [Fact]
    public void TheTally_CountsAWinAtOnce_AndARefusedReviveAsALossAtTheNextSetUp()
    {
        using MainSceneHost scene = MainSceneHost.Create();
        var tally = new StageTally(scene.Game, scene.Fight);
        scene.Host.RunFor(0.5);

        scene.Host.Tap(scene.ScreenMiddle);
        // With one point of health left, the player falls to the enemy's hit, which makes the loss
        // quick to reach.
        scene.Fight.PlayerArcher!.Health = 1f;
        scene.RunUntilPanelOpens();
        // The panel is open but the revive is still on offer, so nothing may be counted yet.
        Assert.Equal((0, 0, 0), (tally.StagesCompleted, tally.DuelsWon, tally.DuelsLost));
        scene.Host.RunFor(2.1);
        scene.TapOn(scene.Ui.NoThanksReviveButton!);
        Assert.Equal((0, 0, 1), (tally.StagesCompleted, tally.DuelsWon, tally.DuelsLost));

        scene.Host.RunFor(0.5);
        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.RunUntil(() => scene.Fight.EnemyArcher!.IsDead, 30, "the enemy's death");
        scene.Host.RunUntil(() => scene.Game.CountWin == 1, 20, "the win being counted");
        Assert.Equal((1, 1, 1), (tally.StagesCompleted, tally.DuelsWon, tally.DuelsLost));
        scene.RunUntilPanelOpens();
        scene.Host.RunFor(2.1);
        scene.TapOn(scene.Ui.NoThanksRewardButton!);
        // Leaving the reward panel sets up the next fight, which must not count the win again.
        Assert.Equal((1, 1, 1), (tally.StagesCompleted, tally.DuelsWon, tally.DuelsLost));
    }

    [Fact]
    public void TheTally_CountsAFinishedBonusLevelAsAStage_ButNotAsADuel()
    {
        // Stage 3 is the bonus level.
        string stored = MainSceneHost.StoredProgress(store => store.SetInt("CurLvl", 3));
        using MainSceneHost scene = MainSceneHost.Create(stored);
        var tally = new StageTally(scene.Game, scene.Fight);
        scene.Host.RunFor(0.5);

        scene.Host.Tap(scene.ScreenMiddle);
        scene.Host.RunUntil(() => scene.Game.CountWin == 1, 20, "the bonus arrows being spent");
        // Moving on runs the next set-up, where a duel's loss would be counted; a bonus level must
        // add neither a win nor a loss there.
        scene.Fight.NextFight();

        Assert.Equal((1, 0, 0), (tally.StagesCompleted, tally.DuelsWon, tally.DuelsLost));
    }
}
