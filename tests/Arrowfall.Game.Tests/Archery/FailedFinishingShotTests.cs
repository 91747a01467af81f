/*
 * Checks that a shot foreseen as the kill, but leaving its target alive, does not spoil the rest
 * of the duel. Each test boots a DuelScene and scripts Aiming.Pick to return a point along with
 * the chest collider, so the aim can name the chest while the arrow goes elsewhere. It releases
 * the shot, waits for the cinematic or slow motion to begin and then to end, and looks for
 * leftovers in the time scale, the camera and the animators. The player's shot fails in three ways
 * and is followed by the enemy's turn; the enemy's shot simply misses.
 */
using System.Numerics;
using Arrowfall.Engine.Animation;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.Timing;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Cameras;
using Arrowfall.Game.Progression;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Archery;

public class FailedFinishingShotTests
{
    public enum Failure { FliesPast, StrikesTheFloor, HitsWithoutKilling }

    // The aim met the enemy's chest and promised a kill; the arrow then flies past, lands in the floor in front of
    // the enemy, or (in the tutorial's fourth step, whose hits deal 70) strikes and leaves the enemy 5 health.
    [Theory]
    [InlineData(Failure.FliesPast, 1f)]
    [InlineData(Failure.StrikesTheFloor, 1f)]
    [InlineData(Failure.HitsWithoutKilling, 75f)]
    public void AFinishingShotThatDoesNotKill_EndsItsCinematicAtOnce_AndTheDuelGoesOnInASoundState(Failure failure, float enemyHealth)
    {
        using var scene = DuelScene.Create();
        // Only the hit that is too weak goes through the tutorial; for the two misses this stays
        // null and the tutorial steps are left alone.
        Tutor? tutor = failure == Failure.HitsWithoutKilling ? scene.Tutor : null;
        var cameraController = CameraController.Instance!;
        Transform overview = Pose("Overview", new Vector3(1.3f, 2.7f, -9.4f), new Vector3(9, -4, 0));
        // The two poses differ clearly, so a camera left at the aiming place cannot pass for one
        // that is back at the overview.
        cameraController._startPosition = overview;
        cameraController._targetPoint = Pose("Aiming", new Vector3(0.55f, 1.85f, -6.5f), new Vector3(4, -2, 0));
        scene.Host.Frame();
        if (tutor is not null)
        {
            // The player's aim takes the tutorial three steps on, to its fourth.
            tutor.isFirst = 0;
            tutor.curStep = 1;
        }
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        // At 1 health a single point of damage would be enough, so an enemy still alive below also
        // shows that the arrow did it no harm.
        enemy.Health = enemyHealth;
        scene.Aiming.Pick = (shooter, target) =>
        {
            CapsuleCollider chest = ScriptedAim.Limb(target!, "Chest");
            // The enemy's own shots go to the middle of the player's chest, so its turn later in
            // the test is a real hit.
            Vector3 point = !shooter.isPlayer ? chest.bounds.center : failure switch
            {
                Failure.FliesPast => chest.bounds.center + new Vector3(1.5f, 0, 0),
                Failure.StrikesTheFloor => new Vector3(0, 0, 2),
                _ => chest.bounds.center,
            };
            // The chest is returned whatever the point is. That mismatch gets the kill foreseen
            // for an arrow that flies 1.5 m to the side or into the floor.
            return (point, chest);
        };
        scene.Fight.InitFight();

        Arrow arrow = Shots.Release(scene, player);
        // The start has to be awaited first: LastShoot is false before the shot is foreseen, so
        // waiting only for its end would succeed at once.
        scene.RunUntil(() => scene.Fight.LastShoot, 1, "the finishing shot");
        double started = scene.Host.ElapsedSeconds;
        scene.RunUntil(() => !scene.Fight.LastShoot, 3, "the end of the finishing shot");

        Assert.True(scene.Host.ElapsedSeconds - started < 3, $"the cinematic ran {scene.Host.ElapsedSeconds - started} s");
        Assert.False(enemy.IsDead);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(cameraController.CanShowSlowmoForPlayer);
        // Expected of the arrow that flies past as well, so Hitted stands for a flight that is
        // over, not for a body struck.
        Assert.True(arrow.Hitted);
        Assert.False(arrow._TrailRenderer!.enabled);
        // A limb left disabled could not be struck by the enemy's arrow in the turn played below.
        Assert.All(player.AllCollider, limb => Assert.True(limb.enabled));
        Assert.True(player.BowMeshRenderer!.gameObject.activeSelf);
        // Gives a delayed label time to come out, and a wrongly started cheer time to show in the
        // animator.
        scene.Host.RunFor(0.9);
        Assert.Contains(failure == Failure.HitsWithoutKilling ? "-70" : "MISS", scene.LabelTexts);
        Assert.DoesNotContain("Victory", StateOrNext(player._myAnimator!));
        // The top of the HUD, which left as the ride began, is back for the rest of the duel.
        Assert.Equal(Vector3.One, scene.Ui.TopPanel!.transform.localScale);

        // The camera is back at the overview and stays there through the enemy's turn.
        AssertAt(overview, cameraController.transform);
        Arrow enemysArrow = Shots.Release(scene, enemy, timeout: 5);
        scene.RunUntil(() => enemysArrow.Hitted, 3, "the enemy's hit");
        AssertAt(overview, cameraController.transform);
        Assert.Equal(1f, Time.timeScale);
        // Shows that the enemy's arrow really hurt the player, so the turn was played in full and
        // did not just run out.
        Assert.True(player.Health < 100f);
    }

    [Fact]
    public void TheEnemysShotPredictedToKill_ThatMisses_EndsTheSlowMotionAtOnce_AndTheEnemyDoesNotCheer()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        Shots.PlayerHitsThenStandsAtOneHealth(scene);
        // Set after the helper has run, so the aim goes astray only from here on: 1.5 m beside the
        // player's chest, still naming the chest as what it met.
        scene.Aiming.Pick = (_, target) => (ScriptedAim.Limb(target!, "Chest").bounds.center + new Vector3(1.5f, 0, 0), ScriptedAim.Limb(target!, "Chest"));

        Arrow arrow = Shots.Release(scene, enemy);
        // Normal speed also holds before the slow motion, so the drop to 0.2 or less must be seen
        // before the return to 1 means anything.
        scene.RunUntil(() => Time.timeScale <= 0.2f, 1, "the slow motion");
        scene.RunUntil(() => Time.timeScale == 1f, 2, "normal speed");

        Assert.True(arrow.Hitted);
        Assert.False(player.IsDead);
        scene.Host.RunFor(1.5);
        Assert.DoesNotContain("Victory", StateOrNext(enemy._myAnimator!));
        Assert.True(enemy._bowLine!.gameObject.activeSelf);
        Assert.False(CameraController.Instance!.CanShowSlowmoForPlayer);
        // Asks for an arrow in the Connetcted state besides the turn itself, since a turn without
        // one would not show that the player can shoot again.
        scene.RunUntil(() => scene.Fight.CurrentArcher == player && player.CurrentArrow is { MyStatus: Arrow.Status.Connetcted }, 6, "the player's next turn");
    }

    private static Transform Pose(string name, Vector3 position, Vector3 euler)
    {
        var pose = new GameObject(name).transform;
        pose.SetPositionAndRotation(position, QuaternionMath.Euler(euler.X, euler.Y, euler.Z));
        return pose;
    }

    private static void AssertAt(Transform pose, Transform camera)
    {
        Assert.True(Vector3.Distance(pose.position, camera.position) < 0.01f, $"the camera is at {camera.position}, not {pose.position}");
        // A quaternion and its negative are the same rotation, hence the absolute value. The dot
        // is the cosine of half the angle between the two, so 0.9999 allows about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(pose.rotation, camera.rotation)) > 0.9999f, $"the camera looks along {camera.forward}, not {pose.forward}");
    }

    // The state being faded into, else the one playing.
    private static string StateOrNext(Animator animator) =>
        animator.IsInTransition(0) ? animator.GetNextAnimatorStateInfo(0).name : animator.GetCurrentAnimatorStateInfo(0).name;
}
