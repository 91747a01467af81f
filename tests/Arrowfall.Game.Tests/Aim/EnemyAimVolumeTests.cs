/*
 * Checks the volume from which the enemy picks its aim points by casting rays from it along -Z at
 * the player. The ray from the volume's pivot must hit, and of 600 rays from random points about
 * half must miss, for each pairing of location and skin.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Aiming;

public class EnemyAimVolumeTests
{
    // Every player skin in its location: the pivot's ray meets the archer, and about one random ray in two misses it.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void TheEnemyAimVolume_SendsItsPivotRayIntoThePlayer_AndAboutHalfItsRandomRaysPastHim(int location, int skin)
    {
        string stored = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("LocationId", location);
            store.SetInt("PlayerId", skin);
        });
        using MainSceneHost scene = MainSceneHost.Create(stored, gameContent: true, scriptedAims: false);
        Archer player = scene.Fight.PlayerArcher!;
        Assert.Equal($"Player_{skin}(Clone)", player.name);
        player.SwithColliderState(true);
        BoxCollider volume = Aim.Instance!._enemyAimBounds!;
        scene.Host.RunFrames(2);

        Assert.True(MeetsThePlayer(volume.transform.position, player), "the sure shot misses the player archer");
        const int shots = 600;
        int misses = 0;
        for (int i = 0; i < shots; i++)
        {
            if (!MeetsThePlayer(Aim.RandomPointInBounds(volume.bounds), player)) misses++;
        }
        // Allows 228 to 372 misses. At even odds the spread of 600 draws is about 12, so the band
        // is some six spreads wide on either side and chance alone hardly fails it.
        Assert.InRange(misses / (double)shots, 0.38, 0.62);
    }

    /// <summary>
    /// Only the first collider on the ray counts, so scenery in front of the player is a miss, as
    /// is a ray that meets nothing. The archer is looked up through the parents of the collider.
    /// </summary>
    private static bool MeetsThePlayer(Vector3 origin, Archer player) =>
        Physics.Raycast(origin, -Vector3.UnitZ, out RaycastHit hit) && hit.collider.GetComponentInParent<Archer>() == player;
}
