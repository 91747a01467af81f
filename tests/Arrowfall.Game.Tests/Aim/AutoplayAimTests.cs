using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Autoplay;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Aiming;

public class AutoplayAimTests
{
    private const int Shots = 6;

    /// <summary>The least a hit graded "Great" or better deals at power level 1: 40 over a divisor below 1.2.</summary>
    private const float GreatHit = 40f / 1.2f;

    // The game's enemies 0 and 2 carry their weak point over the heart, 1 on the belly, 4 and 5 on the forehead.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    public void ASteadyHandOfTheBuiltInPlayer_LandsEveryShotOnTheWeakPoint_WhereverTheEnemyCarriesIt(int enemyId)
    {
        string stored = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("isFirst", 1);
            store.SetInt("CountWin", 12);
            store.SetInt("CurLevelHealth", 120);
            store.SetInt("EnemyId", enemyId);
        });
        using MainSceneHost scene = MainSceneHost.Create(stored, gameContent: true, scriptedAims: false);
        var autoPlayer = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        autoPlayer.Seed = 3;
        autoPlayer.SteadyHand = true;
        scene.Host.RunFor(0.5);
        Archer enemy = scene.Fight.EnemyArcher!;
        Assert.Equal(enemyId, Storage.Saves.EnemyId.value);

        int shots = 0, greatHits = 0;
        float health = enemy.Health;
        var status = GameController.GameStatus.Idle;
        scene.Host.RunUntil(() =>
        {
            if (enemy.Health < health)
            {
                if (health - enemy.Health >= GreatHit) greatHits += 1;
                health = enemy.Health;
            }
            if (scene.Game.CurGameStatus != status)
            {
                status = scene.Game.CurGameStatus;
                if (status == GameController.GameStatus.PlayerShoot) shots += 1;
            }
            return shots > Shots || enemy.IsDead;
        }, 400, $"{Shots} shots of the player");

        Assert.True(greatHits == Shots, $"only {greatHits} of {Shots} steady shots at enemy {enemyId} struck its weak point");
    }

    // The bonus sweep's zigzag crosses the two right-hand barrels of the stage, each for a frame or two per pass, and
    // passes over the other two: two broken barrels of three arrows is what a good hand gets there.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void TheBuiltInPlayer_InABonusLevel_BreaksABarrelWithMostOfItsThreeArrows(int seed)
    {
        string stored = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("isFirst", 1);
            store.SetInt("CountWin", 3);
            store.SetInt("CurLvl", 3);
        });
        using MainSceneHost scene = MainSceneHost.Create(stored, gameContent: true, scriptedAims: false);
        new GameObject("AutoPlayer").AddComponent<AutoPlayer>().Seed = seed;
        scene.Host.RunFor(0.5);
        Assert.True(scene.Bonus.BonusLevelActivated);

        scene.Host.RunUntil(() => scene.Bonus.CurCountArrows == 0, 60, "three bonus arrows");
        scene.Host.RunFor(2.5);

        int broken = scene.Bonus.AllBarrels.Count(barrel => barrel.SelfHit);
        Assert.True(broken >= 2, $"the built-in player broke {broken} of the 4 barrels with its 3 arrows (seed {seed})");
        Log log = scene.World.Log;
        Assert.Equal((0, 0), (log.ErrorCount, log.ExceptionCount));
    }
}
