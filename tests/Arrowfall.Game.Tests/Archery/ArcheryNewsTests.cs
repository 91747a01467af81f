/*
 * Listens to the news that a duel publishes and checks what is told and in which order. Handlers
 * on the scene's event hub turn each event into a line of text or keep the last one, a shot is
 * released and run to its hit, and the record is compared. Subscribing has to come before
 * InitFight, or the first draw could go unheard.
 */
using Arrowfall.Engine.Events;
using Arrowfall.Game.Archery;
using Arrowfall.Game.News;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Archery;

public class ArcheryNewsTests
{
    // The default aim meets the enemy's chest near the weak point: a hit of 80 graded "WOW" on an enemy of 100.
    [Theory]
    [InlineData(100f, new[] { "player draws", "player looses", "hit 80 WOW", "enemy hurt 80" }, false)]
    [InlineData(10f, new[] { "player draws", "player looses", "hit 80 WOW", "enemy hurt 80", "enemy died" }, true)]
    public void ThePlayersShot_IsToldStepByStep_TheLandingBeforeTheWound(float enemyHealth, string[] told, bool finishing)
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        enemy.Health = enemyHealth;
        var heard = new List<string>();
        // Null until a landing is told, so the last check also fails when no landing is heard.
        bool? finishingTold = null;
        string Who(Archer a) => a == player ? "player" : a == enemy ? "enemy" : a.name;
        EventHub news = scene.World.Events;
        news.Subscribe<BowDrawn>(e => heard.Add($"{Who(e.Archer)} draws"));
        news.Subscribe<ShotLoosed>(e => heard.Add($"{Who(e.Archer)} looses"));
        news.Subscribe<ArrowLanded>(e =>
        {
            heard.Add($"{e.Landing.ToString().ToLowerInvariant()} {e.Shot.Dealt} {e.Shot.Word}");
            finishingTold = e.Finishing;
        });
        // Damage is told as dealt, not cut to the health left: an enemy with 10 is still hurt by
        // 80.
        news.Subscribe<ArcherHurt>(e => heard.Add($"{Who(e.Archer)} hurt {e.Damage}"));
        news.Subscribe<ArcherDied>(e => heard.Add($"{Who(e.Archer)} died"));
        scene.Fight.InitFight();

        Arrow arrow = Shots.Release(scene, player);
        scene.RunUntil(() => arrow.Hitted, 3, "the hit");

        // Compares the whole list in order, so an extra or repeated event fails as much as a
        // missing one.
        Assert.Equal(told, heard);
        Assert.Equal(finishing, finishingTold);
    }

    [Fact]
    public void TheEnemysArrowOnTheShield_IsToldAsAHitThatDealsNothing()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        ArrowLanded? landed = null;
        ArcherHurt? hurt = null;
        scene.World.Events.Subscribe<ArrowLanded>(e => landed = e);
        scene.World.Events.Subscribe<ArcherHurt>(e => hurt = e);
        scene.Fight.InitFight();
        // The enemy shoots only on its own turn, so the player's arrow has to land first.
        Arrow first = Shots.Release(scene, player);
        scene.RunUntil(() => first.Hitted, 3, "the player's hit");
        scene.Boosters.ShowEffectShield();

        Arrow arrow = Shots.Release(scene, enemy);
        scene.RunUntil(() => arrow.Hitted, 3, "the enemy's hit");

        // Both variables keep only the latest event, so by now they hold the enemy's shot and no
        // longer the player's.
        Assert.Equal((ArrowLanding.Hit, false, 0f, (string?)null), (landed!.Value.Landing, landed.Value.PlayerShot, landed.Value.Shot.Dealt, landed.Value.Shot.Word));
        // The player is still told as hurt, with a damage of 0, so a listener cannot take this
        // event as proof of lost health.
        Assert.Equal((player, 0f), (hurt!.Value.Archer, hurt.Value.Damage));
        Assert.Equal(100f, player.Health);
    }
}
