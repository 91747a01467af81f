/*
 * Checks that a change of stage is never seen half done: the old scenery is hidden and the camera
 * stands at the right overview as soon as NextFight returns. The duel and the bonus level get
 * clearly different poses, and the camera is first moved far from both, so a camera left alone or
 * sent to the wrong pose fails.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Game.Cameras;

namespace Arrowfall.Game.Tests.Duel;

public class StageTransitionTests
{
    // From a duel to the next duel, and from the third duel to the bonus level.
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void TheNextStage_HidesTheOldSceneryAtOnce_AndIsSeenFromItsOverviewFromTheFirstFrame(int curLvl, bool bonus)
    {
        using var scene = DuelScene.Create();
        CameraController camera = CameraController.Instance!;
        Transform duel = Pose("Overview", new Vector3(1.3f, 2.7f, -9.4f), new Vector3(9, -4, 0));
        Transform bonusPose = Pose("BonusOverview", new Vector3(0, 3.2f, -7f), new Vector3(14, 0, 0));
        camera._startPosition = duel;
        camera._startBonusPosition = bonusPose;
        scene.Host.Frame();
        GameObject old = scene.Map.CurLelevel!;
        // Where a victory cinematic left it.
        camera.transform.SetPositionAndRotation(new Vector3(3, 1.5f, 6), QuaternionMath.Euler(0, 200, 0));
        scene.Game.CurLvl = curLvl;

        scene.Fight.NextFight();

        // No frame is run after NextFight, so the scenery and the camera must already be right
        // before anything is drawn.
        Assert.False(old.activeInHierarchy);
        Assert.NotSame(old, scene.Map.CurLelevel);
        Transform expected = bonus ? bonusPose : duel;
        Assert.True(Vector3.Distance(expected.position, camera.transform.position) < 1e-4f, $"the camera is at {camera.transform.position}");
        // A quaternion and its negative describe the same rotation, so the absolute value of the
        // dot product is compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(expected.rotation, camera.transform.rotation)) > 0.99999f);
    }

    private static Transform Pose(string name, Vector3 position, Vector3 euler)
    {
        var pose = new GameObject(name).transform;
        pose.SetPositionAndRotation(position, QuaternionMath.Euler(euler.X, euler.Y, euler.Z));
        return pose;
    }
}
