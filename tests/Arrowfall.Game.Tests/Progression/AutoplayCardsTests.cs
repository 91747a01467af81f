/*
 * Lets the built-in player run the main scene until it has opened and closed both the stats card
 * and the records screen, then checks that it goes on to win.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Game.Autoplay;
using Arrowfall.Game.Tests.Scene;
using Arrowfall.Game.Ui;

namespace Arrowfall.Game.Tests.Progression;

public class AutoplayCardsTests
{
    [Fact]
    public void TheBuiltInPlayer_NowAndThenLooksAtADuelsStatsAndAtItsRecords_AndClosesThemToPlayOn()
    {
        using MainSceneHost scene = MainSceneHost.Create(gameContent: true, scriptedAims: false);
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>().Seed = 2;
        DuelStatsCard stats = EngineObject.FindObjectOfType<DuelStatsCard>()!;
        RecordsScreen records = EngineObject.FindObjectOfType<RecordsScreen>()!;
        bool sawStats = false, sawRecords = false;

        scene.Host.RunUntil(() =>
        {
            // The flags latch, since the two screens may be open at different moments; the wait
            // ends only once both were seen and both are closed.
            sawStats |= stats.IsOpen;
            sawRecords |= records.IsOpen;
            return sawStats && sawRecords && !stats.IsOpen && !records.IsOpen;
        }, 900, "a look at a duel's stats and at the records");
        // Taken after the screens closed, so the win awaited next proves that play resumed.
        int wins = scene.Game.CountWin;
        scene.Host.RunUntil(() => scene.Game.CountWin > wins, 300, "the next stage won");

        Assert.False(scene.World.Time.clockHeld);
        Assert.Equal(0, scene.World.Log.ExceptionCount);
    }
}
