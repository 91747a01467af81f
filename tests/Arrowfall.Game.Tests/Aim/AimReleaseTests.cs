/*
 * Plays whole aims in an AimScene and checks where the shot goes and when each stage happens. A
 * normal aim is started, awaited until marker and camera are ready, then stopped by two taps, one
 * per axis; the bonus level needs one tap and spends an arrow. The marker being hidden serves as
 * the sign of release, after which LastAimTarget and LastAimPoint hold the result of the ray. Wall
 * supplies targets, and OnScreen projects world points for comparison with the marker.
 */
using System.Numerics;
using Arrowfall.Engine.Simulation;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests.Aiming;

public class AimReleaseTests
{
    // Seconds after the camera is ready at which the two stops are made.
    [Theory]
    [InlineData(0.2, 0.5)]
    [InlineData(0.6, 1.0)]
    [InlineData(0.45, 1.3)]
    [InlineData(0.85, 0.35)]
    public void TheReleaseRay_HitsTheBoxUnderTheMarker(double firstStop, double secondStop)
    {
        using var scene = AimScene.Create();
        List<BoxCollider> wall = Wall(scene);
        scene.StartPlayerAim();
        scene.RunUntilAimReady();
        scene.Host.RunFor(firstStop);
        scene.Tap();
        scene.Host.RunFor(secondStop);
        scene.Tap();
        // Taken after the second stop and before the release, so it is the fixed position that the
        // ray has to pass through.
        Vector2 marker = scene.Marker.screenPosition;
        scene.Host.RunUntil(() => !scene.Marker.gameObject.activeSelf, 1, "the release");

        // The expected cube is found without a ray, as the one whose projected centre is nearest
        // the marker, so the check doesn't repeat the logic it tests.
        BoxCollider expected = wall.MinBy(box => Vector2.Distance(OnScreen(scene, box.transform.position), marker))!;
        Assert.Same(expected, scene.Aim.LastAimTarget);
        Assert.True(Vector2.Distance(marker, OnScreen(scene, scene.Aim.LastAimPoint)) < 1f);
        // The cubes are centred on z = 0 with side 1, and the camera looks along +Z from z = -8,
        // so the ray meets their near face at -0.5.
        Assert.Equal(-0.5f, scene.Aim.LastAimPoint.Z, 0.01f);
    }

    [Fact]
    public void TheReleaseRay_ThatMeetsNothing_LeavesNoTarget_AndSendsTheShotFarAlongTheRay()
    {
        using var scene = AimScene.Create();
        // No wall is built in this test, which leaves the ray nothing to hit.
        scene.StartPlayerAim();
        scene.RunUntilAimReady();
        scene.Tap();
        scene.Host.RunFor(0.4);
        scene.Tap();
        Vector2 marker = scene.Marker.screenPosition;
        scene.Host.RunUntil(() => !scene.Marker.gameObject.activeSelf, 1, "the release");

        Assert.Null(scene.Aim.LastAimTarget);
        Assert.True(Vector2.Distance(marker, OnScreen(scene, scene.Aim.LastAimPoint)) < 1f);
        // With no hit, the aim point lies on the ray at about MissDistance from the camera, and
        // still projects onto the marker.
        float distance = Vector3.Distance(AimScene.CameraPosition, scene.Aim.LastAimPoint);
        Assert.InRange(distance, Aim.MissDistance, Aim.MissDistance + 1f);
    }

    [Fact]
    public void TheShot_IsReleased0Point5SecondsAfterTheSecondStop_AndTheAimEnds0Point6SecondsLater_WithTheCameraZoomedOut()
    {
        using var scene = AimScene.Create();
        Wall(scene);
        var aim = scene.StartPlayerAim();
        scene.RunUntilAimReady();
        scene.Tap();
        scene.Host.RunFor(0.4);
        scene.Tap();
        double stoppedAt = scene.World.Time.timeAsDouble;

        scene.Host.RunUntil(() => !scene.Marker.gameObject.activeSelf, 1, "the release");
        // The release is seen only on a frame boundary, so it may appear up to one frame late: 0.5
        // to about 0.517 s at 60 frames per second. The 1e-6 absorbs rounding in the clock.
        Assert.InRange(scene.World.Time.timeAsDouble - stoppedAt, 0.5 - 1e-6, 0.5 + scene.FrameTime);
        Assert.NotNull(scene.Aim.LastAimTarget);
        Assert.False(scene.Aim._canContinueLogic);
        // Counts from the release, not from the second stop, because RunToEnd takes its start time
        // when called.
        double left = scene.RunToEnd(aim);
        Assert.InRange(left, 0.6 - scene.FrameTime, 0.6 + scene.FrameTime);
        // The overview pose in AimScene stands one unit behind the aiming pose, so the camera ends
        // at z = -9.
        Assert.Equal(AimScene.CameraPosition + new Vector3(0f, 0f, -1f), scene.Camera.transform.position);
    }

    [Fact]
    public void InTheBonusLevel_OneTapStopsBothAxes_AndTheArrowIsSpent0Point4SecondsAfterTheRelease()
    {
        using var scene = AimScene.Create();
        scene.Bonus.BonusLevelActivated = true;
        scene.Bonus.CurCountArrows = 2;
        scene.StartPlayerAim();
        scene.RunUntilAimReady();
        scene.Host.RunFor(0.5);
        scene.Tap();
        // Comparing this with the position at the release shows that neither axis moved on after
        // the single tap.
        Vector2 stopped = scene.Marker.anchoredPosition;
        scene.Host.RunUntil(() => !scene.Marker.gameObject.activeSelf, 1, "the release");
        Assert.Equal(stopped, scene.Marker.anchoredPosition);
        double releasedAt = scene.World.Time.timeAsDouble;

        // The count must still be 2 at the release and drop to 1 only after the delay, so the wait
        // is timed from releasedAt.
        scene.Host.RunUntil(() => scene.Bonus.CurCountArrows == 1, 1, "the arrow to be spent");
        Assert.InRange(scene.World.Time.timeAsDouble - releasedAt, 0.4 - 1e-6, 0.4 + scene.FrameTime);
    }

    [Fact]
    public void InTheBonusLevel_WithNoArrowLeft_TheAimEndsAtOnce_AndShowsNothing()
    {
        using var scene = AimScene.Create();
        scene.Bonus.BonusLevelActivated = true;
        scene.Bonus.CurCountArrows = 0;
        var aim = scene.StartPlayerAim();
        // One frame is enough: without arrows the sequence ends before it shows the marker, and
        // the game status is Idle.
        scene.Host.Frame();
        Assert.True(aim.IsDone);
        Assert.False(scene.Marker.gameObject.activeSelf);
        Assert.Equal(GameController.GameStatus.Idle, scene.Game.CurGameStatus);
    }

    [Fact]
    public void InTheBonusLevel_ATapBeforeTheMarkerShows_DoesNotFireTheShotAtTheCentre()
    {
        using var scene = AimScene.Create();
        scene.Bonus.BonusLevelActivated = true;
        scene.Bonus.CurCountArrows = 3;
        // The camera stays ready from the previous arrow.
        scene.Aim.SetCameraStatus();
        // Readiness is set before the aim starts, so the camera alone can't hold back a tap; the
        // marker is still hidden when the tap comes.
        scene.Host.RunFor(0.5);
        scene.StartPlayerAim();
        scene.Host.RunFor(0.5);
        scene.Tap();
        // The flag stays true because the tap was ignored; after a real release, the timing test
        // above finds it false.
        Assert.True(scene.Aim._canContinueLogic);

        scene.Host.RunUntil(() => scene.Marker.gameObject.activeSelf, 1, "the marker");
        // A tap that had been kept would freeze the marker at the centre or hide it. Some sample
        // away from zero, a visible marker and three arrows left show that the sweep goes on.
        List<Vector2> sweeping = scene.Sample(1);
        Assert.True(scene.Marker.gameObject.activeSelf);
        Assert.Contains(sweeping, p => p != Vector2.Zero);
        Assert.Equal(3, scene.Bonus.CurCountArrows);
    }

    /// <summary>Unit cubes side by side in the plane z = 0, filling the camera's view of the sweep range.</summary>
    private static List<BoxCollider> Wall(AimScene scene)
    {
        var wall = new List<BoxCollider>();
        for (int x = -3; x <= 3; x++)
        {
            // Spacing equals cube size, so the 7 × 10 cubes touch without gaps. They cover x from
            // -3.5 to 3.5 and y from -3.5 to 6.5, centred on the camera's height of 1.5.
            for (int y = -3; y <= 6; y++) wall.Add(scene.Box($"Cube {x},{y}", new Vector3(x, y, 0f), Vector3.One));
        }
        return wall;
    }

    /// <summary>
    /// Drops the depth that WorldToScreenPoint returns in Z, so distances to the marker are in
    /// pixels only.
    /// </summary>
    private static Vector2 OnScreen(AimScene scene, Vector3 world)
    {
        Vector3 p = scene.Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
