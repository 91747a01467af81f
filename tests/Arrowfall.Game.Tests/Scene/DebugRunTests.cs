/*
 * Checks that debug keys and per-frame trace lines take effect only when the scene is created with
 * debugRun set. Each theory runs the same steps with the flag off and on, so the run without it
 * shows what an ordinary player gets.
 */
using Arrowfall.Engine.Controls;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Scene;

public class DebugRunTests
{
    /// <summary>
    /// These are compared with whole log lines, so \"Coroutine_SloMo\" is not satisfied by the line
    /// \"Coroutine_SloMo1\", which is written in both kinds of run.
    /// </summary>
    private static readonly string[] s_traceLines = ["MoveArrow", "Coroutine_StartFollowToObject", "Coroutine_SloMo", "Coroutine_SmoothLookAtPlayer"];

    // Outside a debug run, a player's stray key skips no stage, revives nobody, sets up nothing and pays nothing.
    [Theory]
    [InlineData(false, 0f, 0, false, false)]
    [InlineData(true, 2000f, 1, true, true)]
    public void TheDebugKeys_AnswerOnlyInADebugRun(bool debugRun, float moneyAdded, int stagesSkipped, bool revived, bool nextStageSetUp)
    {
        using MainSceneHost scene = MainSceneHost.Create(debugRun: debugRun);
        scene.Host.RunFor(0.5);
        float money = scene.Game.CurCountMoney;
        // Both archers are kept from before the key presses, because a revive or a new stage is
        // recognised below by a different Archer object taking the place.
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;

        scene.Host.HoldKey(KeyCode.Space, true);
        scene.Host.RunFrames(2);
        scene.Host.HoldKey(KeyCode.Space, false);
        scene.Host.PressKey(KeyCode.Alpha1);
        scene.Host.PressKey(KeyCode.Alpha2);
        scene.Host.PressKey(KeyCode.Alpha3);
        scene.Host.RunFor(0.5);

        Assert.Equal(moneyAdded, scene.Game.CurCountMoney - money);
        Assert.Equal((stagesSkipped, stagesSkipped), (scene.Game.CountWin, scene.Game.CurLvl));
        Assert.Equal(revived, player != scene.Fight.PlayerArcher);
        Assert.Equal(nextStageSetUp, enemy != scene.Fight.EnemyArcher);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFinishingShotsPerFrameTraceLines_AreWrittenOnlyInADebugRun(bool debugRun)
    {
        using var scene = DuelScene.Create(debugRun: debugRun);
        scene.Host.Frame();
        scene.Fight.EnemyArcher!.Health = 1;

        scene.Aim.StartShoot();
        scene.RunUntil(() => scene.Fight.LastShoot, 10, "the finishing shot");
        // LastShoot must be seen to rise first; waiting only for false would end at once, before
        // the shot. The extra second afterwards lets late lines reach the log.
        scene.RunUntil(() => !scene.Fight.LastShoot, 15, "the end of the finishing shot");
        scene.Host.RunFor(1);

        foreach (string line in s_traceLines)
            Assert.True(debugRun == scene.World.Log.Recent.Any(l => l.Text == line), $"\"{line}\" written: {!debugRun}");
        Assert.True(scene.World.Log.Contains("Coroutine_SloMo1"), "the once-a-shot line is written in every run");
    }
}
