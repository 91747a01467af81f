using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;
using Arrowfall.Engine.Store;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Archery;

public class LimbContactTests
{
    private const int ShotsPerLimb = 3;

    // Health no shot can take away: nobody dies, so every turn is a plain shot.
    private const float Endless = 10000f;

    // How far the arrow's line may stray from the limb the aim met, metres: the aim's ray starts at the camera and the
    // arrow at the bow, the arrow drops under gravity and turns as it flies.
    private const float Scatter = 0.3f;

    // Both archers shoot in turns at every limb of the other: the aim meets that limb, the arrow flies at a seeded
    // point near it, so that it may strike that limb, a neighbour or nothing of the archer at all.
    [Theory]
    [InlineData(0, 0, 11)]
    [InlineData(1, 1, 23)]
    [InlineData(2, 2, 37)]
    public void EveryArrowThatMeetsALimbOfItsTarget_ResolvesThere_AndHurtsIt(int playerLook, int enemyLook, int seed)
    {
        using var scene = DuelScene.Create(players: 3, beforeManagers: () =>
        {
            Prefs.SetInt("PlayerId", playerLook);
            Prefs.SetInt("EnemyId", enemyLook);
        });
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        var random = new System.Random(seed);
        var aims = new Dictionary<Arrow, (Vector3 offset, CapsuleCollider limb)>();
        int shot = 0;
        scene.Aiming.Pick = (shooter, target) =>
        {
            // Until the arrow is made there is nothing to aim; the aim is read at the release.
            if (shooter.CurrentArrow is not { } arrow) return (Vector3.Zero, null);
            if (!aims.TryGetValue(arrow, out var aim))
            {
                List<CapsuleCollider> limbs = target!.AllCollider;
                CapsuleCollider limb = limbs[shot++ / 2 % limbs.Count];
                aims[arrow] = aim = (NearCapsule(limb, random), limb);
            }
            return (aim.limb.transform.TransformPoint(aim.offset), aim.limb);
        };
        scene.Fight.InitFight();

        int turns = 2 * ShotsPerLimb * player.AllCollider.Count;
        var failures = new List<string>();
        for (int turn = 0; turn < turns; turn++)
        {
            Archer shooter = turn % 2 == 0 ? player : enemy, target = turn % 2 == 0 ? enemy : player;
            player.Health = enemy.Health = Endless;
            Arrow arrow = Shots.Release(scene, shooter, timeout: 12);
            var contacts = arrow.gameObject.AddComponent<ContactRecorder>();
            scene.RunUntil(() => !arrow.Exists() || arrow.Hitted, 4, "the arrow's end");

            var firstLimb = contacts.Struck.FirstOrDefault(c => c.collider is CapsuleCollider limb && target.AllCollider.Contains(limb));
            if (firstLimb.collider is null) continue;
            if (!firstLimb.resolved || target.Health >= Endless)
                failures.Add($"{shooter.name} aimed at {aims[arrow].limb.name}, met {firstLimb.collider.name} and {(firstLimb.resolved ? "dealt nothing" : "flew on")} ({contacts})");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    // A point within the scatter of the capsule's skin, in the limb's own space.
    private static Vector3 NearCapsule(CapsuleCollider limb, System.Random random)
    {
        float half = MathF.Max(0f, limb.height / 2f - limb.radius);
        float along = (float)(random.NextDouble() * 2 - 1) * half;
        float angle = (float)(random.NextDouble() * MathF.Tau);
        float reach = (float)random.NextDouble() * (limb.radius + Scatter);
        Vector3 axis = limb.direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        Vector3 side = limb.direction == 1 ? Vector3.UnitX : Vector3.UnitY;
        Vector3 other = Vector3.Cross(axis, side);
        return limb.center + axis * along + (side * MathF.Cos(angle) + other * MathF.Sin(angle)) * reach;
    }

    // Added after the arrow's own component, so it hears each contact once the arrow has dealt with it.
    private sealed class ContactRecorder : Component
    {
        public readonly List<(Collider collider, bool resolved)> Struck = new();

        protected override void OnCollisionEnter(Collision collision) =>
            Struck.Add((collision.collider, GetComponent<Arrow>() is { Hitted: true }));

        public override string ToString() => string.Join(", ", Struck.Select(c => c.collider.name));
    }
}
