using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Archery;

/// <summary>Steps of a shot in a <see cref="DuelScene"/> (the player stands at z = −5 facing the enemy at z = 5).</summary>
internal static class Shots
{
    /// <summary>Runs until <paramref name="archer"/> looses its next arrow (the one in hand, or a new one) and answers it.</summary>
    public static Arrow Release(DuelScene scene, Archer archer, double timeout = 8)
    {
        Arrow? before = archer.CurrentArrow is { MyStatus: Arrow.Status.Throwed } thrown ? thrown : null;
        scene.RunUntil(() => archer.CurrentArrow is { MyStatus: Arrow.Status.Throwed } arrow && arrow != before, timeout, $"{archer.name}'s release");
        return archer.CurrentArrow!;
    }

    /// <summary>
    /// Starts the fight with the player's arrow in the enemy's shin, then leaves the player at 1 health, so the
    /// enemy's next shot is predicted to kill.
    /// </summary>
    public static void PlayerHitsThenStandsAtOneHealth(DuelScene scene)
    {
        Archer player = scene.Fight.PlayerArcher!;
        scene.Aiming.Pick = ScriptedAim.AtLimb("LeftShin");
        scene.Fight.InitFight();
        Arrow first = Release(scene, player);
        scene.RunUntil(() => first.Hitted, 1, "the player's hit");
        player.Health = 1;
    }

    /// <summary>A static box in the lane, tagged <paramref name="tag"/>: a unit collider on an object scaled to <paramref name="size"/>.</summary>
    public static BoxCollider Box(string tag, Vector3 at, Vector3 size)
    {
        var box = new GameObject(tag + " box") { tag = tag };
        box.transform.position = at;
        box.transform.localScale = size;
        return box.AddComponent<BoxCollider>();
    }

    /// <summary>The arrow-contact flashes showing now: the scene's pooled copies keep the template's name, those made one by one are clones.</summary>
    public static List<GameObject> HitFlashes() => [.. Named(Arrow.HitEffectPool), .. Named(Arrow.HitEffectPool + "(Clone)")];

    /// <summary>Objects named <paramref name="name"/> anywhere in the scene.</summary>
    public static List<GameObject> Named(string name) =>
        EngineObject.FindObjectsOfType<Transform>().Where(t => t.name == name).Select(t => t.gameObject).ToList();
}
