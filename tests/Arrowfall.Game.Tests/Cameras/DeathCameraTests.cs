using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Cameras;
using Arrowfall.Game.Content.Cameras;
using Arrowfall.Game.Tests.Duel;

namespace Arrowfall.Game.Tests.Cameras;

public class DeathCameraTests
{
    // After the finishing shot the camera stays where it trailed the arrow and watches the enemy fall away from it.
    // From 2.1 m up, 3 m off, the chest and the shoulders hid the head as it went down behind them and lay below
    // their line: a quarter to a third of it showed, and the body read as headless. The camera now climbs over the
    // fall and about half of the head shows, in view; the head's mesh rides on the head's body all the way.
    [Theory]
    [InlineData("Head")]
    [InlineData("Chest")]
    public void TheDeathCamera_SeesTheFallingEnemysHead_OnItsHeadsBody(string struck)
    {
        using var scene = DuelScene.Create();
        scene.Host.Frame();
        CameraRig.Equip(CameraController.Instance!, CameraPoses.Portrait);
        Archer enemy = scene.Fight.EnemyArcher!;
        enemy.Health = 1;
        scene.Aiming.Pick = ScriptedAim.AtLimb(struck);
        scene.Fight.InitFight();
        scene.RunUntil(() => enemy.IsDead, 20, "the enemy's death");
        Transform head = ScriptedAim.Limb(enemy, "Head").transform;
        MeshRenderer face = head.GetComponentsInChildren<MeshRenderer>().Single(r => r.name == "HeadMesh");
        Camera view = Camera.main!;

        var shares = new List<float>();
        for (int frame = 1; frame <= 195; frame++)
        {
            scene.Host.Frame();
            Assert.True(Vector3.Distance(face.transform.position, head.position) < 1e-4f && Quaternion.Dot(face.transform.rotation, head.rotation) is > 0.9999f or < -0.9999f, $"frame {frame}: the head's mesh left the head's body");
            if (frame < 75 || frame % 15 != 0) continue;
            Vector3 seen = view.WorldToViewportPoint(face.bounds.center);
            Assert.True(seen.Z > 0f && seen.X is > 0.1f and < 0.9f && seen.Y is > 0.1f and < 0.9f, $"frame {frame}: the head is out of view at {seen}");
            shares.Add(LineOfSight.SeenShare(view, [face], LineOfSight.Drawn(enemy.gameObject).Where(r => r != face).ToList()));
        }
        Assert.True(shares.Average() >= 0.45f, $"the body hides the head: {string.Join(", ", shares.Select(s => s.ToString("P0")))} of it shows");
    }
}
