/*
 * Runs the map controller with stored choices of location, player and enemy, and checks that the
 * matching copies stand on the arena's spots and face each other. Only the controller is in the
 * scene, so it must do this without the other managers.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Store;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Scenery;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests.Content;

public class ContentInTheDuelTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 2, 3)]
    [InlineData(3, 1, 7)]
    public void MapController_LoadsTheStoredLocation_WithTheStoredArchersFacingEachOtherOnItsAnchors(int location, int skin, int enemy)
    {
        using var content = new ContentWorld();
        // The choices must be stored before the controller wakes, since it takes them from the
        // prefs.
        Prefs.SetInt("LocationId", location);
        Prefs.SetInt("PlayerId", skin);
        Prefs.SetInt("EnemyId", enemy);
        var map = new GameObject("MapController");
        // The object stays inactive while the component is added, so the controller does not wake
        // before its level root is assigned.
        map.SetActive(false);
        var controller = map.AddComponent<MapController>();
        controller._levelRoot = new GameObject("LevelRoot").transform;
        map.SetActive(true);
        content.Host.RunFor(1);

        var archers = EngineObject.FindObjectsOfType<Archer>();
        var player = Assert.Single(archers, a => a.isPlayer);
        var opponent = Assert.Single(archers, a => !a.isPlayer);

        Assert.Equal($"Level_{location}(Clone)", controller.CurLelevel!.name);
        Assert.Equal($"Player_{skin}(Clone)", player.name);
        Assert.Equal($"Enemy_{enemy}(Clone)", opponent.name);
        Assert.Null(player.transform.parent);
        Assert.Equal(ArenaLayout.PlayerSpot, player.transform.position);
        Assert.Equal(ArenaLayout.EnemySpot, opponent.transform.position);
        // Opposite directions give -1; -0.99 allows about 8 degrees of error.
        Assert.True(Vector3.Dot(player.transform.forward, opponent.transform.forward) < -0.99f);
        // The scene holds the map controller alone: the other managers are missing on purpose.
        Assert.DoesNotContain(content.World.Log.Recent, line => line.Level >= LogLevel.Warning && !line.Text.StartsWith("Prefs: no saved prefs")
            && !line.Text.StartsWith(ManagerRegistry.MissingManagerWarning));
    }
}
