/*
 * Plays whole shots and duels in a DuelScene and checks the order of events around a release, a
 * hit and a death. Tests usually set health or the scripted aim first, start the duel with
 * InitFight, and then wait for one state after another with RunUntil, whose limits turn a stalled
 * sequence into a failure. Timed effects are measured in game time, because slow motion stretches
 * them. The last test scripts a full duel and counts its turns and arrows.
 */
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.Timing;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Archery;

public class ShotSequenceTests
{
    [Fact]
    public void AKillingShotOfThePlayer_PlaysTheFinishingShot_TheEnemyFallsAsARagdoll_AndDropsItsBow()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        enemy.Health = 1;
        Transform chest = ScriptedAim.Limb(enemy, "Chest").transform, head = ScriptedAim.Limb(enemy, "Head").transform;
        // Standing heights are taken before the fight starts, as the reference for how far the
        // body has dropped at the end.
        float chestHeight = chest.position.Y, headHeight = head.position.Y;
        scene.Fight.InitFight();

        Arrow arrow = Shots.Release(scene, player);
        scene.RunUntil(() => scene.Fight.LastShoot, 1, "the finishing shot");
        Assert.True(arrow._TrailRenderer!.enabled);
        Assert.True(arrow.PivotForCamAnimator!.enabled);
        // Any of four numbered camera animations may be playing, so the pattern accepts 0 to 3.
        Assert.Matches("^animation_cam_arrow [0-3]$", arrow.PivotForCamAnimator.GetCurrentAnimatorStateInfo(0).name);
        scene.RunUntil(() => enemy.IsDead, 5, "the enemy's death");

        Assert.False(arrow._TrailRenderer.enabled);
        // The animator has to let go of the skeleton, and the limbs have to stop being kinematic,
        // before physics can move the body.
        Assert.False(enemy._myAnimator!.enabled);
        Assert.All(enemy._physicsController!.Limbs, limb => Assert.False(limb.isKinematic));
        Assert.False(enemy.BowMeshRenderer!.gameObject.activeSelf);
        // The dropped bow is a separate object under the enemy with the same mesh, while the bow
        // held in the hand is hidden; exactly one such child may exist.
        GameObject dropped = Assert.Single(Enumerable.Range(0, enemy.transform.childCount).Select(enemy.transform.GetChild), t => t.name == "DroppedBow").gameObject;
        Assert.NotNull(dropped.GetComponent<Rigidbody>());
        Assert.NotNull(dropped.GetComponent<MeshCollider>());
        Assert.Same(enemy.BowMeshRenderer.sharedMesh, dropped.GetComponent<MeshFilter>()!.sharedMesh);
        // Compares the scale in the world, with parents included, so the copy must come out at 0.4
        // whatever it hangs under.
        Assert.InRange(dropped.transform.lossyScale.X, 0.399f, 0.401f);
        float droppedHeight = dropped.transform.position.Y;
        // The cheer comes in as the recoil ends, which in slow motion may be a moment after the fall.
        scene.RunUntil(() => player._myAnimator!.GetCurrentAnimatorStateInfo(0).name.StartsWith("Victory", StringComparison.Ordinal), 1, "the player's cheer");

        scene.Host.RunFor(3);
        Assert.True(chest.position.Y < chestHeight - 0.4f, $"the chest fell only to {chest.position.Y} from {chestHeight}");
        Assert.True(head.position.Y < headHeight - 0.6f, $"the head fell only to {head.position.Y} from {headHeight}");
        Assert.True(dropped.transform.position.Y < droppedHeight - 0.3f);
        // Chest and head must stay within a body's length of each other, which shows that the
        // ragdoll held together as it fell.
        Assert.InRange(Vector3.Distance(chest.position, head.position), 0.2f, 0.8f);
        scene.RunUntil(() => scene.PanelOpen, 20, "the win panel");
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheShootersBodyColliders_AreOffWhileItAims_AndBackAtTheRelease_AndItsArrowFliesPastItsOwnBowHand()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        scene.Fight.InitFight();

        // The pairs follow the order of turns, player first, so one duel tests both archers as
        // shooter and as target.
        foreach ((Archer shooter, Archer target) in new[] { (player, enemy), (enemy, player) })
        {
            scene.RunUntil(() => scene.Fight.CurrentArcher == shooter && shooter.CurrentArrow is { MyStatus: Arrow.Status.Connetcted }, 10, $"{shooter.name}'s nock");
            Assert.All(shooter.AllCollider, collider => Assert.False(collider.enabled));
            // CanPlaySlowMo serves as the sign of the release: the colliders must be back on by
            // the time it is set.
            scene.RunUntil(() => shooter.CanPlaySlowMo, 3, $"{shooter.name}'s release");
            Assert.All(shooter.AllCollider, collider => Assert.True(collider.enabled));

            Arrow arrow = Shots.Release(scene, shooter);
            // Added while the arrow is still in flight, so that the recorder hears its first
            // contact.
            var touches = arrow.gameObject.AddComponent<Touches>();
            float health = target.Health;
            scene.RunUntil(() => arrow.Hitted, 2, $"{shooter.name}'s hit");
            // The first contact must be the target's chest. Touching a limb of the shooter at any
            // time before the hit fails the next check.
            Assert.Equal(ScriptedAim.Limb(target, "Chest"), touches.Colliders.First());
            Assert.DoesNotContain(touches.Colliders, collider => shooter.AllCollider.Contains(collider));
            Assert.True(target.Health < health, $"{target.name} took no damage");
        }
    }

    [Fact]
    public void AKillingShotAtTheFloor_PlaysNoCinematic()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;
        enemy.Health = 1;
        BoxCollider floor = Assert.Single(Shots.Named("Floor")).GetComponent<BoxCollider>()!;
        // At 1 health a hit on the enemy would kill, so only the collider met by the aim, here the
        // floor, can keep the cinematic from starting.
        scene.Aiming.Pick = (_, _) => (new Vector3(0, 0, 3), floor);
        scene.Fight.InitFight();

        Arrow arrow = Shots.Release(scene, scene.Fight.PlayerArcher!);
        scene.RunUntil(() => arrow.Hitted, 1, "the miss");

        Assert.False(scene.Fight.LastShoot);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheEnemysShotPredictedToKill_SlowsTime_CheersAfterASecond_AndHidesItsStringAfterTwo()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        Shots.PlayerHitsThenStandsAtOneHealth(scene);

        Shots.Release(scene, enemy);
        scene.RunUntil(() => Time.timeScale <= 0.2f, 1, "the slow motion");
        // Later moments count from here in game time, not in the host's seconds. At a time scale
        // of 0.2, one second of game time takes five of the host's, which is why the waits below
        // allow 10.
        double slowed = scene.World.Time.timeAsDouble;
        scene.RunUntil(() => player.IsDead, 10, "the player's death");
        scene.RunUntil(() => scene.World.Time.timeAsDouble >= slowed + 0.95, 10, "most of a second of game time");
        // Checked at 0.95 s and again at 1.5 s, so the start of the cheer is pinned between the
        // two. The bowstring is bracketed the same way, at 1.5 s and 2.05 s.
        Assert.DoesNotContain("Victory", CheerOrNext(enemy._myAnimator!));
        scene.RunUntil(() => scene.World.Time.timeAsDouble >= slowed + 1.5, 10, "a second and a half of game time");
        Assert.StartsWith("Victory", CheerOrNext(enemy._myAnimator!), StringComparison.Ordinal);
        Assert.True(enemy._bowLine!.gameObject.activeSelf);
        scene.RunUntil(() => scene.World.Time.timeAsDouble >= slowed + 2.05, 10, "two seconds of game time");
        Assert.False(enemy._bowLine.gameObject.activeSelf);
        scene.RunUntil(() => Time.timeScale == 1f, 1, "normal speed");
    }

    // The state being faded into, else the one playing.
    private static string CheerOrNext(Animator animator) =>
        animator.IsInTransition(0) ? animator.GetNextAnimatorStateInfo(0).name : animator.GetCurrentAnimatorStateInfo(0).name;

    [Fact]
    public void TheFinishingShot_GoesOn_WhenItsArrowLandsBeforeTheReleaseWasSeen()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        enemy.Health = 1;
        scene.Fight.InitFight();
        scene.RunUntil(() => player.CurrentArrow is { MyStatus: Arrow.Status.Connetcted }, 5, "the nock");

        // As if the arrow had landed before the first look: the release flag never shows.
        while (!enemy.IsDead)
        {
            player.CanPlaySlowMo = false;
            scene.Host.Frame();
            Assert.True(scene.Host.ElapsedSeconds < 30, "the enemy never died");
        }
        scene.RunUntil(() => scene.PanelOpen, 30, "the win panel");
    }

    [Fact]
    public void AScriptedDuelOfMisses_LostArrows_AndHits_RunsToItsEnd()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        BoxCollider floor = Assert.Single(Shots.Named("Floor")).GetComponent<BoxCollider>()!;
        BoxCollider wall = Shots.Box("Wall", new Vector3(3, 1, 0), new Vector3(1, 2, 1));
        var shots = new Dictionary<Archer, int>();
        var arrows = new HashSet<Arrow>();
        // Each archer works through this list on its own count. The first four entries hit no
        // archer: the second names the chest but sends the arrow far overhead, and the third meets
        // no collider. The last three aim at the body.
        Func<Archer, Archer?, (Vector3, Collider?)>[] plan =
        [
            (_, _) => (new Vector3(0, 0, 2), floor),
            (_, target) => (new Vector3(0, 400, 60), ScriptedAim.Limb(target!, "Chest")),
            (_, _) => (new Vector3(0, 0, -1), null),
            (_, _) => (new Vector3(2.5f, 1, 0), wall),
            ScriptedAim.AtLimb("Chest"),
            ScriptedAim.AtLimb("Head"),
            ScriptedAim.AtLimb("Chest"),
        ];
        // Once the list is used up its last entry repeats: an archer with 8 shots counted gets
        // index 6, the chest.
        scene.Aiming.Pick = (shooter, target) => plan[Math.Min(shots.GetValueOrDefault(shooter), plan.Length - 1)](shooter, target);
        int turns = 0;
        scene.Fight.OnArcherHit += () =>
        {
            turns++;
            // The shot is credited to the archer whose turn it is when the event is raised, which
            // moves only that archer on to its next entry.
            shots[scene.Fight.CurrentArcher!] = shots.GetValueOrDefault(scene.Fight.CurrentArcher!) + 1;
        };
        scene.Fight.InitFight();

        scene.RunUntil(() =>
        {
            // Arrows are gathered at every check because one may be gone by the end of the duel;
            // the set keeps each of them once.
            foreach (Arrow arrow in EngineObject.FindObjectsOfType<Arrow>()) arrows.Add(arrow);
            // The duel can end in either of two ways: the panel opens, or the revive button is
            // offered.
            return scene.PanelOpen || scene.Ui.ReviveButton!.activeSelf;
        }, 150, "the end of the duel");

        Assert.True(player.IsDead || enemy.IsDead);
        // Four harmless shots each make eight turns, so the ninth is the first that can hurt.
        // Fourteen turns would be the whole list for both archers.
        Assert.InRange(turns, 9, 14);
        // No arrow may be left nocked or half prepared, including those that flew off without
        // hitting anything.
        Assert.All(arrows, arrow => Assert.Equal(Arrow.Status.Throwed, arrow.MyStatus));
        // One arrow per turn: the turns counted, and the last one (a finishing shot raises no hit event).
        Assert.InRange(arrows.Count, turns, turns + 1);
    }

    /// <summary>Notes every collider its object's body touches, in order.</summary>
    private sealed class Touches : Component
    {
        /// <summary>
        /// Order matters here, since the test compares the first entry with the limb aimed at.
        /// </summary>
        public readonly List<Collider> Colliders = new();

        protected override void OnCollisionEnter(Collision collision) => Colliders.Add(collision.collider);
    }
}
