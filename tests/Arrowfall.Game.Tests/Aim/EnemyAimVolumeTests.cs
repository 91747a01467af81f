/*
 * Checks the enemy's aim volume against the actual player archers: the ray from its pivot must hit
 * the archer, while about half of the rays from random points must miss. The test stages a
 * location with a skin, gives the archer to a FightManager, builds the volume and runs two frames
 * before casting any ray. MeetsThePlayer casts the rays along minus Z, as the enemy's aim does.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Aiming;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Tests.Content;

namespace Arrowfall.Game.Tests.Aiming;

public class EnemyAimVolumeTests
{
    // Every player skin in its location: the pivot's ray meets the archer, and about one random ray in two misses it.
    [Theory]
    [InlineData("Levels/Level_0", "Players/Player_0")]
    [InlineData("Levels/Level_1", "Players/Player_1")]
    [InlineData("Levels/Level_2", "Players/Player_2")]
    public void TheEnemyAimVolume_SendsItsPivotRayIntoThePlayer_AndAboutHalfItsRandomRaysPastHim(string location, string skin)
    {
        using var content = new ContentWorld();
        (_, Archer player, _) = content.Stage(location, skin);
        // The rays can only meet colliders that are switched on.
        player.SwithColliderState(true);
        new GameObject("FightManager").AddComponent<FightManager>().PlayerArcher = player;
        BoxCollider volume = EnemyAimVolumeBuilder.Build(null);
        content.Host.RunFrames(2);

        Assert.True(MeetsThePlayer(volume.transform.position, player), "the sure shot misses the player archer");
        const int shots = 600;
        int misses = 0;
        for (int i = 0; i < shots; i++)
        {
            if (!MeetsThePlayer(Aim.RandomPointInBounds(volume.bounds), player)) misses++;
        }
        // The band is 228 to 372 misses of 600. For a true half the spread is about 12 shots, so
        // chance alone hardly leaves it.
        Assert.InRange(misses / (double)shots, 0.38, 0.62);
    }

    /// <summary>
    /// The nearest hit must belong to this archer; a ray stopped by something else first counts as
    /// a miss.
    /// </summary>
    private static bool MeetsThePlayer(Vector3 origin, Archer player) =>
        Physics.Raycast(origin, -Vector3.UnitZ, out RaycastHit hit) && hit.collider.GetComponentInParent<Archer>() == player;
}
