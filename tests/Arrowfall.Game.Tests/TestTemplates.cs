using System.Numerics;
using Arrowfall.Engine.Content;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests;

/// <summary>
/// The smallest templates the duel flow can run on, registered under the game's resource paths: sceneries with a
/// <see cref="Level"/> and its anchors (the player 5 m behind the origin, the enemy 5 m ahead), and archers that are
/// only an <see cref="Archer"/>.
/// </summary>
internal static class TestTemplates
{
    public static void Register(int locations = 3, int players = 1, int enemies = 3, bool bonusScenery = true)
    {
        for (int i = 0; i < locations; i++) Resources.Register($"Levels/Level_{i}", Scenery($"Level_{i}", withEnemyAnchor: true));
        if (bonusScenery) Resources.Register("Level_Bonus", Scenery("Level_Bonus", withEnemyAnchor: false));
        for (int i = 0; i < players; i++) Resources.Register($"Players/Player_{i}", Archer($"Player_{i}", player: true));
        for (int i = 0; i < enemies; i++) Resources.Register($"Enemies/Enemy_{i}", Archer($"Enemy_{i}", player: false));
    }

    private static GameObject Scenery(string name, bool withEnemyAnchor)
    {
        GameObject template = GameObject.CreateTemplate(name);
        var level = template.AddComponent<Level>();
        var playerRoot = new GameObject("PlayerRoot", template.transform);
        playerRoot.transform.localPosition = new Vector3(0, 0, -5);
        level._playerRoot = playerRoot.transform;
        if (withEnemyAnchor)
        {
            var enemyRoot = new GameObject("EnemyRoot", template.transform);
            enemyRoot.transform.localPosition = new Vector3(0, 0, 5);
            level._enemyRoot = enemyRoot.transform;
        }
        return template;
    }

    private static GameObject Archer(string name, bool player)
    {
        GameObject template = GameObject.CreateTemplate(name);
        template.AddComponent<Archer>().isPlayer = player;
        return template;
    }
}
