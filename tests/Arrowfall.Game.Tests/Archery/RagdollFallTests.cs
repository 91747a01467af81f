using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Cameras;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Archery;

/// <summary>A killed archer's body falls over backwards as a person would, and the player's stays in view.</summary>
public class RagdollFallTests
{
    // Wherever the killing arrow strikes, the enemy tips over onto its back: its feet stay near the ground and its
    // hips turn well short of a somersault (a light body whipped its feet 1.5 m up and its hips through 180°).
    [Theory]
    [InlineData("Head")]
    [InlineData("Chest")]
    [InlineData("Hips")]
    [InlineData("LeftThigh")]
    [InlineData("RightUpperArm")]
    public void AFallenEnemy_TipsOverOntoItsBack_WithoutSwingingItsLegsUp(string struck)
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        enemy.Health = 1;
        scene.Aiming.Pick = ScriptedAim.AtLimb(struck);
        scene.Fight.InitFight();

        Shots.Release(scene, player);
        scene.RunUntil(() => enemy.IsDead, 5, "the enemy's death");
        var (feetHeight, hipsTurn) = WatchFall(scene, enemy, 3);

        Assert.True(feetHeight < 0.8f, $"the feet rose {feetHeight} m off the ground");
        Assert.True(hipsTurn < 160f, $"the hips turned {hipsTurn}° over");
        Assert.True(ScriptedAim.Limb(enemy, "Chest").bounds.center.Y < 0.4f, "the enemy did not fall");
    }

    // The enemy's killing push threw a light body 4.4 m back, right under the overview camera's lens.
    [Fact]
    public void ThePlayersFallenBody_StaysInTheOverviewCamerasView()
    {
        using var scene = DuelScene.Create();
        var cameraController = CameraController.Instance!;
        cameraController._startPosition = Pose("Overview", new Vector3(1.3f, 2.7f, -9.4f), new Vector3(9, -4, 0));
        cameraController._targetPoint = Pose("Aiming", new Vector3(0.55f, 1.85f, -6.5f), new Vector3(4, -2, 0));
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        player.Health = 1;
        enemy.Health = 1000;
        scene.Fight.InitFight();

        Shots.Release(scene, player);
        Shots.Release(scene, enemy, 15);
        scene.RunUntil(() => player.IsDead, 5, "the player's death");
        WatchFall(scene, player, 4);

        Camera camera = Camera.main!;
        Assert.Equal(new Vector3(1.3f, 2.7f, -9.4f), camera.transform.position);
        Vector3 chest = ScriptedAim.Limb(player, "Chest").bounds.center;
        Vector3 seen = camera.WorldToViewportPoint(chest);
        Assert.True(seen.Z > 2f && seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f, $"the chest at {chest} shows at {seen}");
    }

    /// <summary>Runs the fall for <paramref name="seconds"/>; answers the feet's greatest height and the hips' widest turn from their pose at death, in degrees.</summary>
    private static (float feetHeight, float hipsTurn) WatchFall(DuelScene scene, Archer archer, double seconds)
    {
        Transform hips = ScriptedAim.Limb(archer, "Hips").transform;
        Transform[] shins = { ScriptedAim.Limb(archer, "LeftShin").transform, ScriptedAim.Limb(archer, "RightShin").transform };
        Quaternion atDeath = hips.rotation;
        float feetHeight = 0f, hipsTurn = 0f;
        for (double end = scene.Host.ElapsedSeconds + seconds; scene.Host.ElapsedSeconds < end;)
        {
            scene.Host.Frame();
            feetHeight = MathF.Max(feetHeight, shins.Max(shin => shin.TransformPoint(new Vector3(0, -0.4f, 0)).Y));
            float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(atDeath, hips.rotation)));
            hipsTurn = MathF.Max(hipsTurn, 2f * MathF.Acos(dot) * 180f / MathF.PI);
        }
        return (feetHeight, hipsTurn);
    }

    private static Transform Pose(string name, Vector3 position, Vector3 euler)
    {
        var pose = new GameObject(name).transform;
        pose.SetPositionAndRotation(position, QuaternionMath.Euler(euler.X, euler.Y, euler.Z));
        return pose;
    }
}
