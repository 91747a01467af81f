/*
 * Tests the bonus level's barrels: how rewards are dealt to them, what a hit pays and shows, and
 * how the scenery template is set up. Most tests take a scene from BonusScene, build barrels with
 * StandBarrels and run one frame, after which the barrels hold their rewards and are listed in the
 * bonus controller. A hit then goes through Barrel.Hit, and its effects are read from the
 * controller, the barrel's objects and the store on disk.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Store;
using Arrowfall.Game.Content.Scenery;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Content;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Progression;

public class BarrelTests
{
    /// <summary>
    /// Kept in ascending order, because the tests compare it with the dealt rewards after sorting
    /// them.
    /// </summary>
    private static readonly float[] s_rewards = [20f, 30f, 50f, 150f];

    private static List<Barrel> StandBarrels(int count)
    {
        var stage = new GameObject("Stage").transform;
        return Enumerable.Range(0, count).Select(i => BarrelBuilder.Build(stage, $"Barrel{i + 1}", new Vector3(i * 1.5f, 0, 10))).ToList();
    }

    /// <summary>
    /// The frame comes first so that the scene has started before the bonus state is set. The level
    /// count is written last, so the requested value stands whatever the reset leaves.
    /// </summary>
    private static DuelScene BonusScene(int curBonusLevel)
    {
        var scene = DuelScene.Create();
        scene.Host.Frame();
        scene.Bonus.BonusLevelActivated = true;
        scene.Bonus.ResetIt();
        scene.Bonus.CurBonusLevel = curBonusLevel;
        return scene;
    }

    [Fact]
    public void EachBonusLevel_DealsTheFourRewardsOutOnce_WithExactlyOneJackpot_InAFreshOrder()
    {
        using DuelScene scene = BonusScene(1);
        var orders = new HashSet<string>();
        for (int level = 0; level < 12; level++)
        {
            // The reset has to come before the new barrels, so that this level's four rewards are
            // dealt afresh.
            scene.Bonus.ResetIt();
            List<Barrel> barrels = StandBarrels(4);
            scene.Host.Frame();

            Assert.Equal(barrels, scene.Bonus.AllBarrels);
            Assert.Equal(s_rewards, barrels.Select(b => b.Reward).Order());
            Assert.Single(barrels, b => b.Reward == 150f);
            orders.Add(string.Join(",", barrels.Select(b => b.Reward)));
            // Destroys the whole stage through the barrel's parent; the frame after it completes
            // the removal, so old barrels do not mix with the next level's.
            foreach (Barrel barrel in barrels) EngineObject.Destroy(barrel.transform.parent!.gameObject);
            scene.Host.Frame();
        }
        // Four different rewards have 24 possible orders. Twelve fair shuffles practically never
        // yield three or fewer distinct ones, while a fixed order would yield just one.
        Assert.True(orders.Count > 3, $"only {orders.Count} orders in 12 bonus levels");
    }

    [Theory]
    [InlineData(1, 20f, "+20")]
    [InlineData(1, 150f, "+150")]
    [InlineData(3, 20f, "+60")]
    [InlineData(3, 30f, "+90")]
    [InlineData(3, 50f, "+150")]
    [InlineData(3, 150f, "+450")]
    public void AHitBarrel_BreaksAndPaysItsRewardTimesTheBonusLevelCount_OnlyOnce(int curBonusLevel, float reward, string label)
    {
        using DuelScene scene = BonusScene(curBonusLevel);
        Barrel barrel = StandBarrels(4).First();
        scene.Host.Frame();
        // Replaces the dealt reward, which depends on the shuffle, with the one under test. The
        // total starts at 5 to show that the hit adds to it.
        barrel.Reward = reward;
        scene.Bonus.TotalReward = 5f;

        barrel.Hit();
        // The second hit must change nothing: a reward of 20 at level count 1 gives 25, not 45.
        barrel.Hit();
        scene.Host.RunFor(0.5);

        Assert.Equal(5f + reward * curBonusLevel, scene.Bonus.TotalReward);
        Assert.False(barrel.SelfCollider!.enabled);
        Assert.False(barrel.NormalObject!.activeSelf);
        Assert.True(barrel.MainDamageObject!.activeSelf);
        Assert.True(barrel.FX_Coin_Blow!.activeSelf);
        // The jackpot goes by the barrel's own reward, not by the amount paid: 50 at level count 3
        // also pays 150 but lights no jackpot effect.
        Assert.Equal(reward == 150f, barrel.FX_Coin_Jackpot!.activeSelf);
        Assert.All(barrel.AllPartyObject, stave => Assert.True(stave.gameObject.activeSelf && !stave.isKinematic && stave.useGravity));
        Assert.Contains(label, scene.LabelTexts);
        Assert.Single(scene.SoundsPlayed, s => s == "Barrel");
    }

    [Theory]
    [InlineData(3, 0f)]
    [InlineData(4, 65f)]
    public void ABarrelHitAfterTheBonusLevelWasCounted_AddsItsMoneyToTheOwedReward(int curLvl, float owed)
    {
        using DuelScene scene = BonusScene(1);
        Barrel barrel = StandBarrels(4).First();
        scene.Host.Frame();
        barrel.Reward = 50f;
        scene.Bonus.TotalReward = 15f;
        // At 3 the bonus level is still running and nothing is owed yet. At 4 it has been counted,
        // so the whole total becomes owed: 15 + 50 = 65.
        scene.Game.CurLvl = curLvl;

        barrel.Hit();
        scene.Host.Frame();

        Assert.Equal(owed, scene.Game.UnpaidReward);
        // No pause or quit was raised, so the hit itself must have brought the owed sum to disk.
        Assert.Equal(owed, new PrefsStore(scene.World.DataDirectory, _ => { }).GetFloat("UnpaidReward", 0f));
    }

    [Fact]
    public void TheJackpot_MarksTheNextBowUnlockable_RaisesTheBow_AndLightsTheTopEffectForFiveSeconds()
    {
        using DuelScene scene = BonusScene(1);
        List<Barrel> barrels = StandBarrels(4);
        scene.Host.Frame();
        Barrel jackpot = barrels.Single(b => b.Reward == 150f);
        Assert.All(barrels, b => Assert.False(b.BowRenderer!.gameObject.activeSelf));

        jackpot.Hit();
        scene.Host.RunFor(0.6);

        Assert.True(scene.Bonus.CanGetNewBow);
        Assert.Equal(1, new PrefsStore(scene.World.DataDirectory, _ => { }).GetInt("CanOpenBow2"));
        Assert.True(jackpot.BowRenderer!.gameObject.activeSelf);
        Assert.Equal(Vector3.One, jackpot.BowRenderer.transform.localScale);
        Assert.True(scene.Bonus.PS_top_panel!.activeSelf);
        // Brackets the five seconds: 0.6 + 4.3 = 4.9 s after the hit the effect is still lit, and
        // 0.2 s later, at 5.1 s, it is out.
        scene.Host.RunFor(4.3);
        Assert.True(scene.Bonus.PS_top_panel.activeSelf);
        scene.Host.RunFor(0.2);
        Assert.False(scene.Bonus.PS_top_panel.activeSelf);
    }

    [Fact]
    public void TheBonusScenery_StandsFourBarrels_OnTaggedColliders_WithHiddenStaves()
    {
        using var content = new ContentWorld();
        Barrel[] barrels = content.Template("Level_Bonus").GetComponentsInChildren<Barrel>(includeInactive: true);

        Assert.Equal(4, barrels.Length);
        foreach (Barrel barrel in barrels)
        {
            Assert.Equal("Barrel", barrel.SelfCollider!.tag);
            Assert.Same(barrel.gameObject, barrel.SelfCollider.gameObject);
            Assert.NotEmpty(barrel.AllPartyObject);
            // The staves' resting state, the reverse of what a hit makes of them: hidden and
            // kinematic until the barrel breaks.
            Assert.All(barrel.AllPartyObject, stave => Assert.True(stave.CompareTag("BarrelParty") && stave.isKinematic && !stave.gameObject.activeSelf));
            Assert.False(barrel.MainDamageObject!.activeSelf);
            Assert.NotNull(barrel.BowRenderer);
        }
    }

    [Fact]
    public void AFifthBarrel_PaysNothing_AndIsLogged_WhileTheOtherFourKeepTheirRewards()
    {
        using DuelScene scene = BonusScene(1);
        List<Barrel> barrels = StandBarrels(5);
        scene.Host.Frame();

        // The four rewards go to the barrels built first, so the surplus one is the last in the
        // list and keeps 0.
        Assert.Equal(s_rewards, barrels.Take(4).Select(b => b.Reward).Order());
        Assert.Equal(0f, barrels[4].Reward);
        Assert.True(scene.World.Log.Contains("one too many"));
    }
}
