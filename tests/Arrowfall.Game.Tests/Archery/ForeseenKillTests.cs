using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Cameras;
using Arrowfall.Game.Content.Cameras;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Archery;

public class ForeseenKillTests
{
    // The aim ray met the wall behind the enemy, so no finishing shot was foreseen; but the arrow on its way to the
    // wall flies through the enemy, a limb of the archer shot at always counts, and the hit killed it without its
    // cinematic. The arrow's own flight is now followed: the kill is foreseen, the camera rides the arrow, and
    // through the fall it keeps off the head, with the top of the HUD out of the way.
    [Theory]
    [InlineData("Chest")]
    [InlineData("Head")]
    public void AShotAtTheWallBehindTheEnemy_ThatFliesThroughIt_IsForeseenAsTheFinishingShot_AndTheCameraKeepsOffTheHead(string crossed)
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        CameraRig.Equip(CameraController.Instance!, CameraPoses.Portrait);
        BoxCollider wall = Shots.Box("Wall", new Vector3(0f, 2f, 9f), new Vector3(20f, 4f, 1f));
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        enemy.Health = 1f;
        scene.Aiming.Pick = (shooter, target) =>
        {
            if (!shooter.isPlayer || shooter.CurrentArrow is not { } arrow) return (ScriptedAim.Limb(target!, "Chest").bounds.center, ScriptedAim.Limb(target!, "Chest"));
            // The point of the wall's face on the line from the arrow through the middle of the limb.
            Vector3 from = arrow.transform.position, through = ScriptedAim.Limb(target!, crossed).bounds.center;
            Vector3 way = through - from;
            float face = wall.bounds.min.Z;
            return (from + way * ((face - from.Z) / way.Z), wall);
        };
        bool rode = false;
        scene.Fight.InitFight();
        scene.RunUntil(() =>
        {
            rode |= CameraController.Instance!.FollowToObject;
            return enemy.IsDead;
        }, 20, "the enemy's death");

        Assert.True(scene.Fight.LastShoot, "no finishing shot was foreseen");
        Assert.True(rode, "the camera never rode the arrow");
        Transform head = ScriptedAim.Limb(enemy, "Head").transform;
        Transform camera = CameraController.Instance!.transform;
        float nearest = float.PositiveInfinity;
        for (int frame = 0; frame < 240; frame++)
        {
            scene.Host.Frame();
            nearest = MathF.Min(nearest, Vector3.Distance(camera.position, head.position));
        }
        Assert.True(nearest > 1f, $"the camera came within {nearest} m of the falling enemy's head");
        Assert.Equal(Vector3.Zero, scene.Ui.TopPanel!.transform.localScale);
    }
}
