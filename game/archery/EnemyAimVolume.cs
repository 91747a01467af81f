using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Archery;

/// <summary>
/// Keeps the enemy's aim volume in front of the player archer of the current duel, wherever the location puts it:
/// the volume's pivot at the archer's chest, <see cref="Reach"/> units towards the enemy (+Z), so that the ray along
/// −Z from the pivot meets the archer. Placed after every frame; the volume's collider stays off, it is only a shape.
/// </summary>
public class EnemyAimVolume : Component
{
    /// <summary>Height of the pivot above the player archer's feet, world units.</summary>
    public float ChestHeight = 1.2f;

    /// <summary>How far in front of the player archer (towards +Z) the pivot is, world units.</summary>
    public float Reach = 2f;

    private Resolved<FightManager> _fight;

    protected override void LateUpdate()
    {
        Archer? player = _fight.Value?.PlayerArcher;
        if (!player.Exists()) return;
        transform.position = player.transform.position + new Vector3(0f, ChestHeight, Reach);
    }
}
