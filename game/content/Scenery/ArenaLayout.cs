using System.Numerics;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>
/// Where things stand in every location, in the scenery's own space (the scenery is placed at the level root): the
/// player on the origin facing +Z, the enemy <see cref="DuelDistance"/> ahead facing back (the camera poses of
/// <see cref="Cameras.CameraPoses"/> frame this layout).
/// </summary>
public static class ArenaLayout
{
    /// <summary>Metres between the two archers.</summary>
    public const float DuelDistance = 12f;

    /// <summary>The player's anchor point.</summary>
    public static readonly Vector3 PlayerSpot = Vector3.Zero;

    /// <summary>The enemy's anchor point; the enemy is turned half round to face the player.</summary>
    public static readonly Vector3 EnemySpot = new(0, 0, DuelDistance);
}
