/*
 * Runs the main scene with the game's own content and watches the spectators' animator states and
 * ragdoll flags. The tests cover the jump after a resolved shot, the cheer at the end of a duel,
 * and a toppled fan's return at the next stage. States are sampled frame by frame, since a
 * reaction may be over by the time a run ends.
 */
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Archery;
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
        // An empty crowd would let the checks for no reaction pass without testing anything.
        Assert.InRange(fans.Count, 6, 16);
        Assert.Equal(storedStage == 3, scene.Bonus.BonusLevelActivated);
        int resolved = 0;
        // Subscribed before the tap that starts play, so that the first shot is counted too.
        scene.Fight.OnArcherHit += () => resolved++;

        scene.Host.Tap(scene.ScreenMiddle);
        var seen = new HashSet<string>();
        // 480 frames, 8 s at 60 a second; the states seen here and in the shorter loop below go
        // into one set.
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            scene.Host.Frame();
            foreach (Fan fan in fans) seen.Add(fan.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        }

        if (jumps) Assert.True(resolved > 0, "a shot of the duel was resolved");
        else Assert.True(scene.Bonus.CurCountArrows < 3, "an arrow of the bonus level was shot");
        // The bonus level's fight loop tells of a resolved shot once, after the extra arrow; told now, as then.
        scene.Fight.OnArcherHit?.Invoke();
        for (int frame = 0; frame < 30; frame++)
        {
            scene.Host.Frame();
            foreach (Fan fan in fans) seen.Add(fan.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        }
        Assert.Equal(jumps, seen.Contains("Hit"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCrowdCheers_WhenThePlayerWinsADuel_AndNotWhenItLoses(bool playerWins)
    {
        using var scene = MainSceneHost.Create(gameContent: true);
        scene.Host.RunFor(1);
        List<Fan> fans = EngineObject.FindObjectsOfType<Fan>();
        if (playerWins)
        {
            scene.Host.Tap(scene.ScreenMiddle);
            // With 1 health left, the enemy falls to the player's next hit, which keeps the duel
            // short.
            scene.Fight.EnemyArcher!.Health = 1f;
        }
        else scene.StartALosingDuel();

        var cheering = new HashSet<Fan>();
        // The condition also does the collecting: it runs repeatedly until the panel is up, so a
        // fan counts if it was seen cheering at any check.
        scene.Host.RunUntil(() =>
        {
            foreach (Fan fan in fans.Where(f => f.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Victory"))) cheering.Add(fan);
            return scene.Ui.WinOrLosePanel!.gameObject.activeSelf;
        }, 60, "the end-of-fight panel");

        Assert.Equal(playerWins ? 1 : 0, scene.Game.CountWin);
        // Stray arrows may have toppled fans during the duel, and those are not expected to cheer.
        Assert.Equal(playerWins ? fans.Count(f => !f.RagdollActivate) : 0, cheering.Count);
        // The cheer lasts while the end-of-fight panel is up.
        scene.Host.RunFor(3);
        Assert.Equal(playerWins ? cheering.Count : 0, fans.Count(f => f.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Victory")));
    }

    [Fact]
    public void AFanToppledByAStrayArrow_StandsAgainAtTheNextStage()
    {
        using var scene = MainSceneHost.Create(gameContent: true);
        scene.Host.RunFor(1);
        Fan toppled = EngineObject.FindObjectsOfType<Fan>()[0];
        Vector3 chest = toppled.transform.position + new Vector3(0, 0.9f, 0);
        // The arrow starts one unit in front of the chest with its local -Y axis turned towards
        // it, while Throw takes the opposite vector, from chest to start.
        Vector3 from = chest + toppled.transform.forward * 1f;
        using (scene.World.Enter())
        {
            Arrow arrow = EngineObject.Instantiate(Resources.Load("Prefabs/Arrow")!, from, QuaternionMath.FromToRotation(-Vector3.UnitY, chest - from)).GetComponent<Arrow>()!;
            scene.Host.Frame();
            arrow.Throw(from - chest);
        }
        scene.Host.RunFor(2.5);
        Assert.True(toppled.RagdollActivate);

        scene.Host.Tap(scene.ScreenMiddle);
        scene.Fight.EnemyArcher!.Health = 1f;
        scene.RunUntilPanelOpens();
        // The refusal button appears later than the panel, so the tap has to wait for it.
        scene.Host.RunUntil(() => scene.Ui.NoThanksRewardButton!.activeInHierarchy, 5, "the reward's refusal");
        scene.TapOn(scene.Ui.NoThanksRewardButton!);
        scene.Host.RunFor(1);

        Assert.Equal(1, scene.Game.CurLvl);
        // Searched for afresh, because the list taken earlier belongs to the previous stage.
        List<Fan> standing = EngineObject.FindObjectsOfType<Fan>();
        Assert.InRange(standing.Count, 6, 16);
        Assert.All(standing, fan =>
        {
            Assert.False(fan.RagdollActivate);
            Assert.True(fan.GetComponent<Animator>()!.enabled);
            // A dot product above 0.9 allows a lean of about 25 degrees, so an idle sway passes
            // but a lying body does not.
            Assert.True(Vector3.Dot(fan.transform.Find("Chest")!.up, Vector3.UnitY) > 0.9f, $"{fan.name} stands upright");
        });
    }
}
