using Arrowfall.Engine.Core;
using Arrowfall.Game.Content.Archers;
using Arrowfall.Game.Content.Archery;
using Arrowfall.Game.Content.Scenery;

namespace Arrowfall.Game.Content;

/// <summary>
/// Registers the game's templates with a world's resources under the paths the game loads them by: the locations
/// ("Levels/Level_{0}"), the bonus scenery ("Level_Bonus"), the player skins ("Players/Player_{0}", their icons under
/// "PlayerIcons/Player_{0}") and the enemies ("Enemies/Enemy_{0}"), the arrows, their shells and the hit flash
/// ("Prefabs/...").
/// </summary>
public static class GameContent
{
    private static readonly WorldLocal<bool> s_registered = new(() => false);

    /// <summary>
    /// Builds every template and registers it with <paramref name="world"/>'s resources. A second call for the same world
    /// does nothing. The world is made current while the templates are built, and the previously current world is current again afterwards.
    /// </summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        World? previous = World.CurrentOrNull;
        world.MakeCurrent();
        try
        {
            if (s_registered.Value) return;
            s_registered.Value = true;
            var resources = world.Resources;
            // Locations, skins and enemies are built when first needed: a run sees one location and one skin at a time, and
            // the shop lists the skins by their icons.
            resources.Register("Levels/Level_0", MeadowLocation.Build);
            resources.Register("Levels/Level_1", CanyonLocation.Build);
            resources.Register("Levels/Level_2", WinterLocation.Build);
            resources.Register("Levels/Level_3", GardenLocation.Build);
            resources.Register("Level_Bonus", BonusScenery.Build);
            for (var i = 0; i < ArcherLooks.Players.Count; i++)
            {
                ArcherLook look = ArcherLooks.Players[i];
                string name = $"Player_{i}";
                resources.Register($"Players/{name}", () => ArcherBuilder.Build(name, look, isPlayer: true, WeakSpot.Heart));
                resources.Register($"{ArcherIcon.Folder}/{name}", ArcherIcon.Of(look));
            }

            for (var i = 0; i < ArcherLooks.Enemies.Count; i++)
            {
                var (look, weakSpot) = ArcherLooks.Enemies[i];
                string name = $"Enemy_{i}";
                resources.Register($"Enemies/{name}", () => ArcherBuilder.Build(name, look, isPlayer: false, weakSpot));
            }

            ArcheryContent.Register(resources);
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }
}
