using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Archery;

public class BowArmTests
{
    // After the loose the bow arm follows through and comes down to the side in one unhurried sweep: it dropped
    // from shoulder height to straight down in under 0.4 s (181° a second) before.
    [Fact]
    public void TheBowArm_ComesDownSmoothlyAfterTheRelease_AndEndsAtTheArchersSide()
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        Archer player = scene.Fight.PlayerArcher!, enemy = scene.Fight.EnemyArcher!;
        enemy.Health = 1000;
        scene.Fight.InitFight();
        Transform arm = ScriptedAim.Limb(player, "LeftUpperArm").transform;

        Shots.Release(scene, player);
        Quaternion last = arm.rotation;
        float fastest = 0f;
        for (double end = scene.Host.ElapsedSeconds + 1.5; scene.Host.ElapsedSeconds < end;)
        {
            double before = scene.Host.ElapsedSeconds;
            scene.Host.Frame();
            float turned = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(last, arm.rotation)))) * 180f / MathF.PI;
            fastest = MathF.Max(fastest, turned / (float)(scene.Host.ElapsedSeconds - before));
            last = arm.rotation;
        }

        Assert.True(fastest < 140f, $"the bow arm turned {fastest}° a second");
        Assert.True(Vector3.Transform(-Vector3.UnitY, arm.rotation).Y < -0.9f, "the bow arm is not down at the archer's side");
    }
}
