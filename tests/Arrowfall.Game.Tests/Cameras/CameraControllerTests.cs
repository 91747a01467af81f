/*
 * Drives the camera controller through a CameraScene and checks its framing, its zooms between
 * poses and its follow of a flying arrow. The tests run one frame first, which sets the field of
 * view, then call the controller and step the host to let its moves play out. Time scale and
 * physics step are shared with the whole world: the follow slows time, the controller fits the
 * physics step to it during a frame, and the follow itself advances once per physics step.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Game.Tests.Cameras;

public class CameraControllerTests
{
    /// <summary>
    /// On a tall screen the vertical angle comes from the horizontal one: 2·atan(tan(19.75°) · 1920
    /// / 1080) = 65.1°. A square gives 39.5° both ways, 16:9 and wider stay at 50°, and 4:3 lies
    /// between them at 44°.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 65.1f)]
    [InlineData(540, 960, 65.1f)]
    [InlineData(1000, 1000, 39.5f)]
    [InlineData(1440, 1080, 44f)]
    [InlineData(1920, 1080, 50f)]
    [InlineData(2560, 1080, 50f)]
    public void OnItsFirstFrame_TheCameraKeepsAHorizontalViewOf39AndAHalfDegrees_AndAWideScreenKeepsItsHeight(int width, int height, float vertical)
    {
        using var scene = new CameraScene(width, height);
        scene.Host.Frame();
        Camera camera = scene.Camera.GetComponent<Camera>()!;
        Assert.Equal(vertical, camera.fieldOfView, 1);
        Assert.False(scene.Camera.CamAnimator!.enabled);
    }

    [Fact]
    public void AWindowResizedMidDuel_IsFramedAgainOnTheNextFrame()
    {
        using var scene = new CameraScene(1080, 1920);
        scene.Host.Frame();
        Camera camera = scene.Camera.GetComponent<Camera>()!;
        Assert.Equal(65.1f, camera.fieldOfView, 1);

        scene.Host.World.Screen.Resize(1920, 1080);
        // The new size is taken up during a frame, so the check has to come after one.
        scene.Host.Frame();

        Assert.Equal(50f, camera.fieldOfView, 1);
    }

    /// <summary>
    /// The step is 0.02 times the time scale, 0.5 giving 0.01, so slow motion keeps the same number
    /// of physics steps per second of screen time.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f)]
    [InlineData(0.5f, 0.01f)]
    [InlineData(0.2f, 0.004f)]
    [InlineData(0.04f, 0.0008f)]
    public void ThePhysicsStep_FollowsTheTimeScale_EveryFrame(float timeScale, float step)
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        scene.Host.World.Time.timeScale = timeScale;
        scene.Host.Frame();
        Assert.Equal(step, scene.Host.World.Time.fixedDeltaTime, 6);
        scene.Host.World.Time.timeScale = 1f;
        scene.Host.Frame();
        Assert.Equal(0.02f, scene.Host.World.Time.fixedDeltaTime, 6);
    }

    /// <summary>
    /// Position and rotation end at different times: the callback comes when the position has
    /// arrived, with the turn still under way. Code run from the callback cannot count on the final
    /// rotation.
    /// </summary>
    [Fact]
    public void Zoom_CallsBackAfterTheThreeTenthsMove_BeforeTheTurnHasEnded()
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        double calledAt = -1;
        scene.Camera.Zoom(true, () => calledAt = scene.Host.ElapsedSeconds);
        double start = scene.Host.ElapsedSeconds;

        scene.Host.RunUntil(() => calledAt >= 0, 1);
        Assert.Equal(0.3, calledAt - start, 0.02);
        Assert.Equal(CameraScene.Poses.Aim.Position, scene.View.position);
        Quaternion aim = QuaternionMath.Euler(CameraScene.Poses.Aim.EulerAngles);
        Assert.True(QuaternionMath.Angle(scene.View.rotation, aim) > 0.05f);

        // About 0.42 s after the start the turn is complete as well.
        scene.Host.RunFor(0.12);
        Assert.True(QuaternionMath.Angle(scene.View.rotation, aim) < 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ZoomingOut_GoesToTheOverviewOfTheStage(bool bonusLevel)
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        scene.Camera.Zoom(true, null);
        scene.Host.RunFor(0.5);
        // Set after zooming in, so the overview must be chosen from the stage at the moment of
        // zooming out.
        scene.Bonus.BonusLevelActivated = bonusLevel;

        scene.Camera.Zoom(false, null);
        scene.Host.RunFor(0.5);
        Vector3 expected = bonusLevel ? CameraScene.Poses.BonusOverview.Position : CameraScene.Poses.Overview.Position;
        Assert.Equal(expected, scene.View.position);
    }

    // The bonus level aims from its own pose; on a wide screen its view keeps the tall screen's 39.5° across (22.8°
    // high at 16:9), and zooming out gives the overview its own framing back. A duel's aim keeps the overview's view.
    [Theory]
    [InlineData(false, 1920, 1080, 50f)]
    [InlineData(true, 1920, 1080, 22.8f)]
    [InlineData(true, 2560, 1080, 17.2f)]
    [InlineData(true, 1080, 1920, 65.1f)]
    public void ZoomingIn_GoesToTheStagesAimingPose_AndTheBonusAimKeepsTheWidthOfView(bool bonusLevel, int width, int height, float aimingView)
    {
        using var scene = new CameraScene(width, height);
        scene.Host.Frame();
        Camera camera = scene.Camera.GetComponent<Camera>()!;
        // Kept from before the zoom, as zooming out has to restore this very framing.
        float overviewView = camera.fieldOfView;
        scene.Bonus.BonusLevelActivated = bonusLevel;

        scene.Camera.Zoom(true, null);
        scene.Host.RunFor(0.5);
        Vector3 expected = bonusLevel ? CameraScene.Poses.BonusAim.Position : CameraScene.Poses.Aim.Position;
        Assert.Equal(expected, scene.View.position);
        // The bonus aim at 16:9 has 2·atan(tan(19.75°) · 9 / 16) = 22.8°; the tall screen has
        // 65.1° already and does not change.
        Assert.Equal(aimingView, camera.fieldOfView, 1);

        scene.Camera.Zoom(false, null);
        scene.Host.RunFor(0.5);
        Assert.Equal(overviewView, camera.fieldOfView, 3);
    }

    [Fact]
    public void AZoomWithoutItsPose_LeavesTheCamera_AndCallsBackAtOnce()
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        scene.Camera._targetPoint = null;
        bool called = false;
        Vector3 before = scene.View.position;

        scene.Camera.Zoom(true, () => called = true);

        // Checked before another frame runs: the callback comes within the call itself, so a
        // caller waiting for the zoom is not left hanging by a missing pose.
        Assert.True(called);
        scene.Host.RunFor(0.5);
        Assert.Equal(before, scene.View.position);
        Assert.True(scene.Host.World.Log.Contains("aiming pose is not set"));
    }

    [Fact]
    public void StartFollowToObject_SnapsOntoThePivot_LookingAtTheArrow_InDeepSlowMotion()
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        var (arrow, pivot) = scene.Arrow(new Vector3(0.3f, 1.6f, 1f));

        scene.Camera.StartFollowToObject(pivot);

        // No frame has run since the call, so the snap, the flags and the time scale are all set
        // at once.
        Assert.Equal((0.04f, true, true), (scene.Host.World.Time.timeScale, scene.Camera.FollowToObject, scene.Camera.CanShowSlowmoForPlayer));
        Assert.Equal(pivot.position, scene.View.position);
        Assert.True(scene.AngleTo(arrow.position) < 0.01f);
        scene.Host.Frame();
        // The physics step follows a frame later: 0.02 · 0.04 = 0.0008.
        Assert.Equal(0.0008f, scene.Host.World.Time.fixedDeltaTime, 7);
    }

    [Fact]
    public void TheFollow_ClosesOnTheFlyingPivot_OnceEveryPhysicsStep()
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        var (arrow, pivot) = scene.Arrow(new Vector3(0.3f, 1.6f, 1f));
        scene.Camera.StartFollowToObject(pivot);
        // This frame brings the physics step down to 0.0008; the count below divides by that step
        // and would be wrong if it began earlier.
        scene.Host.Frame();

        // The follow writes one log line per step, so counting lines counts its steps.
        int stepsBefore = scene.LogCount("Coroutine_StartFollowToObject");
        double fixedBefore = scene.Host.World.Time.fixedTime;
        for (int i = 0; i < 30; i++)
        {
            arrow.position += new Vector3(0f, 0f, 0.05f);
            scene.Host.Frame();
        }
        int steps = (int)Math.Round((scene.Host.World.Time.fixedTime - fixedBefore) / 0.0008);
        // Guards against an equality of two tiny counts, which would prove little.
        Assert.True(steps > 10);
        Assert.Equal(steps, scene.LogCount("Coroutine_StartFollowToObject") - stepsBefore);
        float behind = Vector3.Distance(scene.View.position, pivot.position);
        // The arrow travels 30 · 0.05 = 1.5 m in the loop, so the camera may lag by up to that
        // whole way but must not sit exactly on the pivot.
        Assert.InRange(behind, 0.01f, 1.5f);
        Assert.True(scene.AngleTo(arrow.position) < 5f);
    }

    [Fact]
    public void ClearingTheFlag_EndsTheFollow_AfterOneLastStep()
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        var (arrow, pivot) = scene.Arrow(new Vector3(0.3f, 1.6f, 1f));
        scene.Camera.StartFollowToObject(pivot);
        scene.Host.RunFrames(3);
        // Gives the last step a distance to close.
        arrow.position += new Vector3(0f, 0f, 2f);

        scene.Camera.CanShowSlowmoForPlayer = false;
        int logged = scene.LogCount("Coroutine_StartFollowToObject");
        scene.Host.RunFrames(3);
        Assert.False(scene.Camera.FollowToObject);
        // One more line and no further ones over three frames: the flag is read after a step has
        // been made, not before.
        Assert.Equal(logged + 1, scene.LogCount("Coroutine_StartFollowToObject"));
        Vector3 left = scene.View.position;

        // Moved again, so a follow still running would show as a changed camera position.
        arrow.position += new Vector3(0f, 0f, 2f);
        scene.Host.RunFrames(5);
        Assert.Equal(left, scene.View.position);
    }

    [Fact]
    public void APivotThatIsDestroyed_EndsTheFollow_WithoutMovingTheCamera()
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        var (arrow, pivot) = scene.Arrow(new Vector3(0.3f, 1.6f, 1f));
        scene.Camera.StartFollowToObject(pivot);
        scene.Host.RunFrames(3);
        Vector3 at = scene.View.position;
        Quaternion turned = scene.View.rotation;

        // The pivot goes with its arrow. The slow-motion flag stays untouched, so the follow has
        // to notice the loss by itself.
        EngineObject.Destroy(arrow.gameObject);
        scene.Host.RunFrames(4);

        Assert.False(scene.Camera.FollowToObject);
        // Both place and rotation must be those from before the destruction; not even one last
        // step is made here, unlike when the flag is cleared.
        Assert.Equal((at, turned), (scene.View.position, scene.View.rotation));
    }

    [Fact]
    public void SetNormalCamPos_EndsTheFollow_AndGlidesBackToTheOverviewAtNormalSpeed()
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        var (_, pivot) = scene.Arrow(new Vector3(0.3f, 1.6f, 1f));
        scene.Camera.StartFollowToObject(pivot);
        scene.Host.RunFrames(3);

        scene.Camera.SetNormalCamPos();
        // Long enough for the glide to end and for time to be back at normal speed.
        scene.Host.RunFor(3);

        Assert.False(scene.Camera.FollowToObject);
        // The physics step must return along with the time scale, or the duel would go on at the
        // follow's 0.0008.
        Assert.Equal((1f, 0.02f), (scene.Host.World.Time.timeScale, scene.Host.World.Time.fixedDeltaTime));
        Assert.Equal(CameraScene.Poses.Overview.Position, scene.View.position);
    }
}
