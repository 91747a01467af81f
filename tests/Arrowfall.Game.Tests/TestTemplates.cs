using System.Numerics;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Content.Archers;
using Arrowfall.Game.Content.Archery;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests;

/// <summary>
/// The smallest templates the duel flow can run on, registered under the game's resource paths: sceneries with a
/// <see cref="Level"/>, a floor and its anchors (the player 5 m behind the origin, the enemy 5 m ahead facing them), the game's
/// archers (their rig, bow and limbs, so that they shoot), and the arrows, shells and hit flash.
/// </summary>
internal static class TestTemplates
{
    public static void Register(int locations = 3, int players = 1, int enemies = 3, bool bonusScenery = true)
    {
        for (int i = 0; i < locations; i++) Resources.Register($"Levels/Level_{i}", Scenery($"Level_{i}", withEnemyAnchor: true));
        if (bonusScenery) Resources.Register("Level_Bonus", Scenery("Level_Bonus", withEnemyAnchor: false));
        for (int i = 0; i < players; i++)
        {
            ArcherLook look = ArcherLooks.Players[i % ArcherLooks.Players.Count];
            Resources.Register($"Players/Player_{i}", ArcherBuilder.Build($"Player_{i}", look, isPlayer: true, WeakSpot.Heart));
            Resources.Register($"{ArcherIcon.Folder}/Player_{i}", ArcherIcon.Of(look));
        }
        for (int i = 0; i < enemies; i++)
            Resources.Register($"Enemies/Enemy_{i}", ArcherBuilder.Build($"Enemy_{i}", ArcherLooks.Enemies[i % ArcherLooks.Enemies.Count].look, isPlayer: false, WeakSpot.Heart));
        ArcheryContent.Register(World.Current.Resources);
    }

    private static GameObject Scenery(string name, bool withEnemyAnchor)
    {
        GameObject template = GameObject.CreateTemplate(name);
        var level = template.AddComponent<Level>();
        var floor = new GameObject("Floor", template.transform) { tag = "Floor" };
        floor.transform.localPosition = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(60, 1, 60);
        var playerRoot = new GameObject("PlayerRoot", template.transform);
        playerRoot.transform.localPosition = new Vector3(0, 0, -5);
        level._playerRoot = playerRoot.transform;
        if (withEnemyAnchor)
        {
            var enemyRoot = new GameObject("EnemyRoot", template.transform);
            enemyRoot.transform.localPosition = new Vector3(0, 0, 5);
            enemyRoot.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            level._enemyRoot = enemyRoot.transform;
        }
        return template;
    }
}
