/*
 * Plays a duel and a bonus level with the game's content and records every animation state the
 * fans pass through. The "Hit" state must turn up after a resolved shot in the duel and stay
 * absent in the bonus level.
 */
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Scenery;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Scenery;

public class CrowdReactionTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void AfterAResolvedShot_TheCrowdJumps_InADuelButNeverInTheBonusLevel(int storedStage, bool jumps)
    {
        string data = MainSceneHost.StoredProgress(store => store.SetInt("CurLvl", storedStage));
        using var scene = MainSceneHost.Create(data, gameContent: true);
        scene.Host.RunFor(1);
        List<Fan> fans = EngineObject.FindObjectsOfType<Fan>();
        Assert.InRange(fans.Count, 6, 16);
        Assert.Equal(storedStage == 3, scene.Bonus.BonusLevelActivated);
        int resolved = 0;
        scene.Fight.OnArcherHit += () => resolved++;

        scene.Host.Tap(scene.ScreenMiddle);
        // States are gathered frame by frame, because a jump may be over by the end of the run.
        var seen = new HashSet<string>();
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            scene.Host.Frame();
            foreach (Fan fan in fans) seen.Add(fan.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        }

        // Guards against an empty pass: without a shot, the absence of "Hit" in the bonus level
        // would prove nothing.
        if (jumps) Assert.True(resolved > 0, "a shot of the duel was resolved");
        else Assert.True(scene.Bonus.CurCountArrows < 3, "an arrow of the bonus level was shot");
        // The bonus level's fight loop tells of a resolved shot once, after the extra arrow; told now, as then.
        scene.Fight.OnArcherHit?.Invoke();
        // Half a second more, in which a jump set off by the event just raised would show.
        for (int frame = 0; frame < 30; frame++)
        {
            scene.Host.Frame();
            foreach (Fan fan in fans) seen.Add(fan.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        }
        Assert.Equal(jumps, seen.Contains("Hit"));
    }
}
