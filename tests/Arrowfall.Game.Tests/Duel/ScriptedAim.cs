using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests.Duel;

/// <summary>
/// Stands in for the archers' aims: while the archer whose turn it is aims (until its arrow leaves the bow), the aim
/// result is the point and collider <see cref="Pick"/> chooses for it and its target; by default the target's chest.
/// It stops the player's marker as soon as the aim takes a stop, so a player's aim ends by itself.
/// </summary>
internal sealed class ScriptedAim : Component
{
    public Func<Archer, Archer?, (Vector3 point, Collider? target)> Pick = AtLimb("Chest");

    /// <summary>Aims at the middle of the target's limb named <paramref name="bone"/>.</summary>
    public static Func<Archer, Archer?, (Vector3 point, Collider? target)> AtLimb(string bone) => (_, target) =>
    {
        CapsuleCollider? limb = target.Exists() ? Limb(target, bone) : null;
        return limb is null ? (Vector3.Zero, null) : (limb.bounds.center, limb);
    };

    /// <summary>The capsule of <paramref name="archer"/>'s limb on the bone named <paramref name="bone"/>.</summary>
    public static CapsuleCollider Limb(Archer archer, string bone) =>
        archer.AllCollider.Single(c => c.gameObject.name == bone);

    protected override void Update()
    {
        FightManager? fight = FightManager.Instance;
        Aim? aim = Aim.Instance;
        GameController? game = GameController.Instance;
        if (fight?.CurrentArcher is not { } shooter || !shooter.Exists() || aim is null || game is null) return;
        if (game.CurGameStatus is not (GameController.GameStatus.PlayerShoot or GameController.GameStatus.EnemyShoot)) return;
        if (game.CurGameStatus == GameController.GameStatus.PlayerShoot && aim.CameraIsReady && !aim._canContinueLogic && aim.tempTimer >= 0.3f)
            aim.StartShoot();
        if (shooter.CurrentArrow is { MyStatus: Arrow.Status.Throwed }) return;
        (Vector3 point, Collider? target) = Pick(shooter, fight.CurrentTarget);
        aim.LastAimPoint = point;
        aim.LastAimTarget = target;
    }
}
