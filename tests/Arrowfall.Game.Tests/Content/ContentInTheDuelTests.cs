/*
 * Boots the main scene from stored progress with the game's content and checks what a second of
 * running leaves: the location and archers that the three saved ids name, placed on the arena's
 * spots and facing each other, with a quiet log.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Scenery;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Tests.Scene;

namespace Arrowfall.Game.Tests.Content;

public class ContentInTheDuelTests
{
    /// <summary>
    /// The last two rows give each id a different number, so ids read from the wrong key would show
    /// in the clone names.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 2, 3)]
    [InlineData(3, 1, 7)]
    public void MapController_LoadsTheStoredLocation_WithTheStoredArchersFacingEachOtherOnItsAnchors(int location, int skin, int enemy)
    {
        string stored = MainSceneHost.StoredProgress(store =>
        {
            store.SetInt("LocationId", location);
            store.SetInt("PlayerId", skin);
            store.SetInt("EnemyId", enemy);
        });
        using MainSceneHost content = MainSceneHost.Create(stored, gameContent: true, scriptedAims: false);
        MapController controller = MapController.Instance!;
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
        // Opposed forwards have a dot product of -1; below -0.99 leaves about 8 degrees of slack.
        Assert.True(Vector3.Dot(player.transform.forward, opponent.transform.forward) < -0.99f);
        // Only warnings with these two prefixes are tolerated; any other recent line at warning
        // level or above fails the test.
        Assert.DoesNotContain(content.World.Log.Recent, line => line.Level >= LogLevel.Warning && !line.Text.StartsWith("Prefs: no saved prefs")
            && !line.Text.StartsWith(ManagerRegistry.MissingManagerWarning));
    }
}
