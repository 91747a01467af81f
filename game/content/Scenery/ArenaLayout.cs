using System.Numerics;

namespace Arrowfall.Game.Content.Scenery;

/// <summary>
/// Where things stand in every location, in the scenery's own space (the scenery is placed at the level root): the
/// player on the origin facing +Z, the enemy <see cref="DuelDistance"/> ahead facing back, and the camera poses that
/// frame them on a portrait screen.
/// </summary>
public static class ArenaLayout
{
    /// <summary>Metres between the two archers.</summary>
    public const float DuelDistance = 12f;

    /// <summary>The player's anchor point.</summary>
    public static readonly Vector3 PlayerSpot = Vector3.Zero;

    /// <summary>The enemy's anchor point; the enemy is turned half round to face the player.</summary>
    public static readonly Vector3 EnemySpot = new(0, 0, DuelDistance);

    /// <summary>The duel overview pose: behind the player's right shoulder, looking down the lane at the enemy.</summary>
    public static readonly Vector3 OverviewCameraPosition = new(1.3f, 2.7f, -4.4f);

    /// <summary>Euler angles (degrees) of the overview pose.</summary>
    public static readonly Vector3 OverviewCameraEuler = new(9f, -4f, 0f);

    /// <summary>The close aiming pose, just over the player's right shoulder.</summary>
    public static readonly Vector3 AimCameraPosition = new(0.55f, 1.85f, -1.5f);

    /// <summary>Euler angles (degrees) of the aiming pose.</summary>
    public static readonly Vector3 AimCameraEuler = new(4f, -2f, 0f);
}
