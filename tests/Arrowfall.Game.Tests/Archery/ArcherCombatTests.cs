/*
 * Checks how an archer in a running duel takes damage, dies, holds its bow and arrow, plays
 * animations and vibrates. Each test builds its own DuelScene and runs one frame before it takes
 * an archer from scene.Fight. It then acts on that archer directly and advances the host by frames
 * or seconds of game time before reading the result. Tests that need a nocked arrow also call
 * InitFight and wait for the arrow's status. The tween registry and the haptic device are reached
 * through static members, so they are not part of the scene object.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.Tweening;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Tests.Duel;
using Arrowfall.Sdks.Haptics;

namespace Arrowfall.Game.Tests.Archery;

public class ArcherCombatTests
{
    // Enemy health 100. Each hit shows its whole number ("MISS" for 0), never the health that was left.
    [Theory]
    [InlineData(new[] { 39.9f }, 61f, new[] { "-39" }, false)]
    [InlineData(new[] { 0.5f }, 100f, new[] { "MISS" }, false)]
    [InlineData(new[] { 30f, 250f }, 0f, new[] { "-30", "-250" }, true)]
    [InlineData(new[] { 100f, 40f }, 0f, new[] { "-100" }, true)]
    public void Damage_ShowsTheRoundedHit_ClampsTheHealth_AndIgnoresHitsAfterDeath(float[] hits, float health, string[] shown, bool dead)
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;

        // With 30 then 250, the first hit leaves 70 and the second still shows "-250" while health
        // stops at 0. With 100 then 40, the first hit already kills, so the second may add no
        // label.
        foreach (float hit in hits) enemy.Damage(hit);
        scene.Host.Frame();

        Assert.Equal(health, enemy.Health);
        Assert.Equal(dead, enemy.IsDead);
        Assert.Equal(shown, scene.LabelTexts);
        Assert.Equal(dead, enemy._physicsController!.IsFallen);
        // Counting the bows, not just looking for one, also proves that a hit after death drops no
        // second bow.
        Assert.Equal(dead ? 1 : 0, Enumerable.Range(0, enemy.transform.childCount).Count(i => enemy.transform.GetChild(i).name == "DroppedBow"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDroppedBow_IsTheHeldBowsSize_WhereTheHeldBowWas(bool player)
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer archer = player ? scene.Fight.PlayerArcher! : scene.Fight.EnemyArcher!;
        Transform held = archer.BowMeshRenderer!.transform;
        Mesh mesh = archer.BowMeshRenderer.sharedMesh!;
        // These are value copies taken while the archer lives, so nothing that death does to the
        // held bow can change them.
        Vector3 heldScale = held.lossyScale, heldAt = held.position;
        float heldLength = mesh.bounds.size.Y * heldScale.Y;

        // 1000 is far above the archer's health, so one hit kills. No frame runs before the reads
        // below, so the dropped bow is compared before the simulation can move it.
        archer.Damage(1000f);

        Transform dropped = Assert.Single(Enumerable.Range(0, archer.transform.childCount).Select(archer.transform.GetChild), t => t.name == "DroppedBow");
        // A fixed range for the world length catches the case where the held and the dropped bow
        // agree but both have the wrong size.
        Assert.InRange(heldLength, 1f, 1.4f);
        Near(heldScale, dropped.lossyScale, 0.01f);
        Assert.Equal(heldLength, mesh.bounds.size.Y * dropped.lossyScale.Y, 3);
        Near(heldAt, dropped.position, 0.01f);
    }

    [Fact]
    public void AFallenArchersShadow_LiesOnTheGroundUnderTheRagdollsHips()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;
        Transform hips = ScriptedAim.Limb(enemy, "Hips").transform;
        Transform shadow = enemy.GetComponentInChildren<BodyShadow>()!.transform;
        // The height of the shadow under the standing archer serves as the ground level for both
        // checks.
        Vector3 standing = shadow.position;
        AssertUnder(hips, shadow, standing.Y);

        enemy.Damage(1000f);
        // VelocityChange ignores mass, so the hips start sideways at 3 units a second. Without the
        // push the body could drop on the spot, and a shadow that never moved would pass.
        hips.GetComponent<Engine.Simulation.Rigidbody>()!.AddForce(new Vector3(3f, 0, 0), Engine.Simulation.ForceMode.VelocityChange);
        scene.Host.RunFor(3);

        // Guards the check after it: the hips must have left the standing place by more than half
        // a unit for the shadow's following to mean anything.
        Assert.True(Vector2.Distance(new(hips.position.X, hips.position.Z), new(standing.X, standing.Z)) > 0.5f, $"the hips lie at {hips.position}, the archer stood at {standing}");
        AssertUnder(hips, shadow, standing.Y);
    }

    /// <summary>
    /// Compares X and Z only for "under", because the hips' height changes as the body falls; the
    /// shadow's own height must stay at the ground level given.
    /// </summary>
    private static void AssertUnder(Transform hips, Transform shadow, float ground)
    {
        Assert.True(Vector2.Distance(new(hips.position.X, hips.position.Z), new(shadow.position.X, shadow.position.Z)) < 0.01f, $"the shadow lies at {shadow.position}, the hips at {hips.position}");
        Assert.Equal(ground, shadow.position.Y, 3);
    }

    [Fact]
    public void TheBowString_RunsThroughItsMiddleAtRest_AndThroughTheHandWhileAnArrowIsNocked()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!;
        LineRenderer line = player._bowLine!;
        // The string's points run from the bottom (0) through the middle or the hand (1) to the
        // top (2).
        Assert.Equal(3, line.positionCount);
        Near(player._bowPoints.Middle!.position, line.GetWorldPosition(1), 0.01f);
        Near(player._bowPoints.Top!.position, line.GetWorldPosition(2), 0.01f);

        scene.Fight.InitFight();
        scene.RunUntil(() => player.CurrentArrow is { MyStatus: Arrow.Status.Connetcted }, 5, "the nock");
        scene.Host.RunFor(0.3);

        Near(player._bowPoints.Hand!.position, line.GetWorldPosition(1), 0.01f);
        Near(player._bowPoints.Bottom!.position, line.GetWorldPosition(0), 0.01f);
        // The arrow model points along its local −Y, so that axis turned into world space is the
        // flight direction.
        Vector3 tip = player.CurrentArrow!.transform.TransformDirection(-Vector3.UnitY);
        Vector3 towardsBow = Vector3.Normalize(player._bowPoints.Bow!.position - player.CurrentArrow.transform.position);
        // A dot product of 0.99 allows about 8° between the tip and the bow; the 0.95 below allows
        // about 18° from +Z, the way to the enemy.
        Assert.True(Vector3.Dot(tip, towardsBow) > 0.99f, $"the nocked arrow points along {tip}, the bow lies along {towardsBow}");
        Assert.True(Vector3.Dot(towardsBow, Vector3.UnitZ) > 0.95f, $"the nocked arrow points along {towardsBow}, not at the enemy");
    }

    [Fact]
    public void ANockedArrow_TurnedAwayFromTheBow_TurnsBack_AndOncePointingThereRunsNoTurn()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!;
        scene.Fight.InitFight();
        scene.RunUntil(() => player.CurrentArrow is { MyStatus: Arrow.Status.Connetcted }, 5, "the nock");
        scene.Host.RunFor(0.5);
        Transform arrow = player.CurrentArrow!.transform;
        // KillTweensOf returns how many tweens it stopped, so 0 shows that the arrow was at rest
        // before the test turns it.
        Assert.Equal(0, Tweens.KillTweensOf(arrow));

        // Multiplying from the left turns the arrow about the world's X axis. Its alignment falls
        // to about cos 20° = 0.94, well below the 0.999 checked one frame later, so an instant
        // snap back would fail.
        arrow.rotation = QuaternionMath.Euler(20f, 0f, 0f) * arrow.rotation;
        scene.Host.Frame();
        Assert.True(TipAlignment(arrow, player._bowPoints.Bow!.position) < 0.999f, "the arrow turned back before its turn ran");
        scene.Host.RunFor(0.5);

        Assert.True(TipAlignment(arrow, player._bowPoints.Bow.position) > 0.99999f, "the arrow did not turn back to the bow");
        // A turn restarted on every frame would still leave the arrow aligned, but it would show
        // up here as a running tween.
        Assert.Equal(0, Tweens.KillTweensOf(arrow));
    }

    [Fact]
    public void PlayAnimation_ShowsTheBowForThePlayer_AndTheStringForTheEnemy_AndResetWinAnimBringsBackTheString()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        // Both objects are hidden first, so that only PlayAnimation can account for their being
        // active afterwards.
        player.BowMeshRenderer!.gameObject.SetActive(false);
        enemy._bowLine!.gameObject.SetActive(false);

        player.PlayAnimation(Archer.AnimationType.Aim);
        enemy.PlayAnimation(Archer.AnimationType.Aim);
        Assert.True(player.BowMeshRenderer.gameObject.activeSelf);
        Assert.True(enemy._bowLine.gameObject.activeSelf);

        enemy.Win();
        scene.Host.RunFor(0.5);
        Assert.All(enemy.AllCollider, collider => Assert.False(collider.enabled));
        Assert.StartsWith("Victory", enemy._myAnimator!.GetCurrentAnimatorStateInfo(0).name, StringComparison.Ordinal);
        // Hidden again, because the Aim animation has already switched the string on and
        // ResetWinAnim must do it by itself.
        enemy._bowLine.gameObject.SetActive(false);
        enemy.ResetWinAnim();
        scene.Host.Frame();
        Assert.True(enemy._myAnimator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(enemy._bowLine.gameObject.activeSelf);
    }

    [Fact]
    public void DeathVibro_PulsesEveryTenthOfASecond_WhileAllowed()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer enemy = scene.Fight.EnemyArcher!;
        // The test compares counts before and after, since the device may already hold pulses from
        // earlier.
        int before = Haptics.Device.Count(HapticType.HeavyImpact);

        enemy.CanPlayVibro = true;
        enemy.StartCoroutine(enemy.DeathVibro());
        // Half a second at a pulse each tenth gives five; the extra 0.05 s keeps the end of the
        // run away from a pulse.
        scene.Host.RunFor(0.55);
        enemy.CanPlayVibro = false;
        // With the flag off, this further half second must add nothing to the five.
        scene.Host.RunFor(0.5);

        Assert.Equal(5, Haptics.Device.Count(HapticType.HeavyImpact) - before);
    }

    [Fact]
    public void CreateUpgradeEffect_PlaysACopyOfTheLevelUpEffectOnTheArcher_ThatGoesOnceItHasPlayed()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!;
        var effect = new GameObject("LevelUpEffect", player.transform).AddComponent<ParticleSystem>();
        effect.main.loop = false;
        effect.main.duration = 0.5f;
        effect.main.startLifetime = 0.5f;
        // The template is inactive, so the copy's active state below shows that
        // CreateUpgradeEffect switches it on.
        effect.gameObject.SetActive(false);
        player.LevelUpEffect = effect;
        player.transform.position = new Vector3(2, 0, 0);

        player.CreateUpgradeEffect();
        Transform copy = Assert.Single(Enumerable.Range(0, player.transform.childCount).Select(player.transform.GetChild), t => t.name == "LevelUpEffect(Clone)");
        Assert.True(copy.gameObject.activeSelf);
        Assert.Equal(player.transform.position, copy.position);
        // The effect emits for 0.5 s and its last particles live 0.5 s more, so it has finished
        // after 1.0 s and the copy must be gone at 1.1 s.
        scene.Host.RunFor(1.1);
        Assert.False(copy.Exists());
    }

    // The cosine between the arrow's tip (its −Y) and the way from the arrow to the point.
    private static float TipAlignment(Transform arrow, Vector3 point) =>
        Vector3.Dot(arrow.TransformDirection(-Vector3.UnitY), Vector3.Normalize(point - arrow.position));
}
