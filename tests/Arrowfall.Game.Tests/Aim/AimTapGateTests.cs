/*
 * Checks when a tap may stop the aim marker: the camera must be ready, the tap timer must have
 * reached 0.3 s, and the latch _canContinueLogic must not be set already. The first two tests play
 * a player's aim and compare marker samples before and after a tap. The other two call
 * SetCameraStatus themselves and read the latch and tempTimer directly.
 */
using System.Numerics;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests.Aiming;

public class AimTapGateTests
{
    [Fact]
    public void ATap_BeforeTheCameraIsReady_DoesNotStopTheSweep_ButTheSameTapAfterTheZoomDoes()
    {
        using var scene = AimScene.Create();
        scene.StartPlayerAim();
        scene.Host.RunUntil(() => scene.Marker.gameObject.activeSelf, 2, "the marker");

        scene.Tap();
        Assert.False(scene.Aim.CameraIsReady);
        Assert.False(scene.Aim._canContinueLogic);
        List<Vector2> sweeping = scene.Sample(0.1);
        // Different positions at the two ends of the sample show that the early tap left the sweep
        // running.
        Assert.NotEqual(sweeping[0].X, sweeping[^1].X);

        scene.Host.RunUntil(() => scene.Aim.CameraIsReady, 1, "the zoom-in");
        scene.Tap();
        float stoppedAt = scene.Marker.anchoredPosition.X;
        List<Vector2> after = scene.Sample(0.5);
        Assert.All(after, p => Assert.Equal(stoppedAt, p.X));
    }

    [Fact]
    public void TwoTaps_0Point2SecondsApart_StopOnlyTheHorizontalSweep_UntilATapAfter0Point3Seconds()
    {
        using var scene = AimScene.Create();
        scene.StartPlayerAim();
        scene.RunUntilAimReady();
        scene.Host.RunFor(0.4);

        scene.Tap();
        // One frame is taken off so that the two taps stand 0.2 s apart, inside the 0.3 s gate.
        scene.Host.RunFor(0.2 - scene.FrameTime);
        scene.Tap();
        // The vertical sweep still moves, so the second tap was refused. These 0.3 s also carry
        // the timer past its interval for the next tap.
        List<Vector2> vertical = scene.Sample(0.3);
        Assert.NotEqual(vertical[0].Y, vertical[^1].Y);

        scene.Tap();
        float stoppedAt = scene.Marker.anchoredPosition.Y;
        Assert.All(scene.Sample(0.3), p => Assert.Equal(stoppedAt, p.Y));
    }

    [Fact]
    public void ATapWhileTheLatchIsSet_IsIgnored_AndTheFirstTapOfAStageStartsTheFightWithoutLatching()
    {
        using var scene = AimScene.Create();
        scene.Tap();
        Assert.Equal(GameController.GameStatus.StartGame, scene.Game.CurGameStatus);
        Assert.False(scene.Aim._canContinueLogic);

        scene.Aim.SetCameraStatus();
        scene.Host.RunFor(0.4);
        scene.Tap();
        Assert.True(scene.Aim._canContinueLogic);
        // An accepted tap restarts the timer, so at most one frame has been added since.
        Assert.True(scene.Aim.tempTimer <= scene.FrameTime + 1e-6);
        scene.Host.RunFor(0.4);
        scene.Tap();
        // A refused tap must not restart the timer: after 0.4 s it still reads at least 0.3.
        Assert.True(scene.Aim.tempTimer >= 0.3f);
        Assert.True(scene.Aim._canContinueLogic);
    }

    [Fact]
    public void TheTapGate_Opens_WhenTheTimerStopsExactlyOnItsInterval()
    {
        using var scene = AimScene.Create(frameTime: 0.1);
        scene.Aim.SetCameraStatus();
        // In steps of 0.1 s the timer stops at exactly 0.3 however long the wait, so the gate has
        // to accept equality; a strict comparison would keep it shut.
        scene.Host.RunFor(1);
        Assert.Equal(0.3f, scene.Aim.tempTimer);

        scene.Tap();
        Assert.True(scene.Aim._canContinueLogic);
    }
}
