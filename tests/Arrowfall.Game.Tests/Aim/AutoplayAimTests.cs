using Arrowfall.Engine.Core;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Autoplay;
using Arrowfall.Game.Duel;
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
}
