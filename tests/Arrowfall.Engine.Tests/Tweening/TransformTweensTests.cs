/*
 * Checks the tweens that move, turn and scale a Transform, by running a headless host to chosen
 * times and comparing the pose with values worked out by hand. The move and local rotation tests
 * use a child of a shifted and turned parent, so a mix-up of world and local space shows as a
 * wrong number. The host is created before any object or tween, and it drives them until it is
 * disposed.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Tweening;

namespace Arrowfall.Engine.Tests.Tweening;

public class TransformTweensTests
{
    /// <summary>
    /// The parent's quarter turn about Y swings the child's local X offset onto world Z, and its
    /// height lifts the child to world Y 10, so local and world coordinates differ on each axis.
    /// </summary>
    private static Transform ChildOfAMovedParent()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(0, 10, 0);
        parent.rotation = QuaternionMath.Euler(0, 90, 0);
        var child = new GameObject("child", parent).transform;
        child.localPosition = new Vector3(1, 0, 0);
        return child;
    }

    [Fact]
    public void Moves_ReachTheirEnd_InWorldOrLocalSpace()
    {
        using var host = TweenHost.Create();
        Transform world = ChildOfAMovedParent();
        Transform local = ChildOfAMovedParent();
        world.MoveTo(new Vector3(4, 2, 0), 1f);
        local.LocalMoveTo(new Vector3(4, 2, 0), 1f);
        host.RunTo(1.0);
        Near(new Vector3(4, 2, 0), world.position);
        Near(new Vector3(4, 2, 0), local.localPosition);
    }

    [Fact]
    public void HeightMoves_LeaveTheOtherAxesToOtherTweens()
    {
        using var host = TweenHost.Create();
        Transform world = ChildOfAMovedParent();
        Transform local = ChildOfAMovedParent();
        Vector3 start = world.position;
        world.MoveYTo(0f, 1f).SetEase(Ease.Linear);
        // Runs beside the height tween on the same position. Each setter must write back just its
        // own axis: halfway, Y has gone from 10 to 5 while X is already at 5.
        Tweens.To(() => world.position.X, x => world.position = world.position with { X = x }, 5f, 0.5f).SetEase(Ease.Linear);
        local.LocalMoveYTo(100f, 1f).SetEase(Ease.InOutCubic);
        host.RunTo(0.5);
        Near(new Vector3(5, 5, start.Z), world.position);
        host.RunTo(1.0);
        Near(new Vector3(5, 0, start.Z), world.position);
        Near(new Vector3(1, 100, 0), local.localPosition);
    }

    /// <summary>
    /// A yaw of 350 is the same pose as -10, so the short way passes -5 at half time, not 175.
    /// </summary>
    [Theory]
    [InlineData(350f, -5f)]
    [InlineData(90f, 45f)]
    [InlineData(-170f, -85f)]
    public void RotateTo_EulerAngles_TurnsTheShortestWay(float endYaw, float yawHalfway)
    {
        using var host = TweenHost.Create();
        var t = new GameObject("t").transform;
        t.RotateTo(new Vector3(0, endYaw, 0), 1f).SetEase(Ease.Linear);
        host.RunTo(0.5);
        Assert.True(QuaternionMath.Angle(QuaternionMath.Euler(0, yawHalfway, 0), t.rotation) < 0.01f);
        host.RunTo(1.0);
        Assert.True(QuaternionMath.Angle(QuaternionMath.Euler(0, endYaw, 0), t.rotation) < 0.01f);
    }

    [Fact]
    public void LocalRotateTo_TurnsInTheParentsSpace_AndYoyoSwingsBackToTheStartPose()
    {
        using var host = TweenHost.Create();
        Transform child = ChildOfAMovedParent();
        Quaternion start = child.localRotation;
        // One swing lasts 0.5 s, so the pose is at 30 degrees after 0.5 s and back at the start
        // after 1 s.
        child.LocalRotateTo(new Vector3(0, 0, 30), 0.5f).SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo);
        host.RunTo(0.5);
        Assert.True(QuaternionMath.Angle(QuaternionMath.Euler(0, 0, 30), child.localRotation) < 0.01f);
        host.RunTo(1.0);
        Assert.True(QuaternionMath.Angle(start, child.localRotation) < 0.01f);
    }

    [Fact]
    public void Scales_StartFromTheScaleSetInTheFrameTheyWereMade()
    {
        using var host = TweenHost.Create();
        var label = new GameObject("label").transform;
        var panel = new GameObject("panel").transform;
        label.localScale = Vector3.Zero;
        label.ScaleTo(2.5f, 0.4f).SetEase(Ease.InOutCubic);
        panel.localScale = new Vector3(2, 1, 3);
        panel.ScaleYTo(0f, 0.25f);
        host.RunFrames(1);
        // After one frame the progress is 0.125 / 0.4 = 0.3125, eased to about 0.122, which gives
        // a scale near 0.31. A start scale of 1 would give about 1.18 and fail.
        Assert.InRange(label.localScale.X, 0.01f, 1f);
        host.RunTo(0.5);
        Near(new Vector3(2.5f), label.localScale);
        Near(new Vector3(2, 0, 3), panel.localScale);
    }
}
