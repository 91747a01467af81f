/*
 * Checks that an animator poses bones by interpolating a clip's position, rotation and scale keys
 * at the played time. The tests build a clip, make it a state of a controller, put the controller
 * on a Figure, let the headless host run frames and read the bones' local transforms. The host is
 * created before the Figure, whose objects are then animated by that host's frames. Two tests rely
 * on the state starting by itself, the others jump to a time with Play.
 */
using System.Numerics;
using Arrowfall.Engine.Animation;

namespace Arrowfall.Engine.Tests.Animation;

public class ClipSamplingTests
{
    /// <summary>Keys given out of order on purpose: position (0,0,0) → (2,0,0) → (2,4,0), a quarter turn over 2 s, scale 1 → 2 in the first second.</summary>
    private static AnimationClip Walk() => new AnimationClip("walk")
        .AddPositionKey("Hips", 2f, new Vector3(2f, 4f, 0f))
        .AddPositionKey("Hips", 0f, Vector3.Zero)
        .AddPositionKey("Hips", 1f, new Vector3(2f, 0f, 0f))
        .AddRotationKey("Hips", 0f, Quaternion.Identity)
        .AddRotationKey("Hips", 2f, Figure.Yaw(90f))
        .AddScaleKey("Hips/Head", 0f, Vector3.One)
        .AddScaleKey("Hips/Head", 1f, new Vector3(2f, 2f, 2f));

    /// <summary>
    /// Columns are time, hips x, hips y, yaw and head scale. At 1.5 s the position is halfway from
    /// (2,0,0) to (2,4,0), so y is 2, and the yaw is 1.5 / 2 of 90, so 67.5. The scale track ends
    /// at 1 s and holds 2 from there on.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f)]
    [InlineData(0.5f, 1f, 0f, 22.5f, 1.5f)]
    [InlineData(1f, 2f, 0f, 45f, 2f)]
    [InlineData(1.5f, 2f, 2f, 67.5f, 2f)]
    [InlineData(1.75f, 2f, 3f, 78.75f, 2f)]
    [InlineData(2f, 2f, 4f, 90f, 2f)]
    public void BonePose_IsInterpolatedBetweenTheKeysAroundTheTime(float seconds, float x, float y, float yaw, float scale)
    {
        using var host = Figure.Host();
        var controller = new AnimatorController("c");
        controller.AddState("Walk", Walk());
        var figure = new Figure(controller);
        // Play takes a normalized time, so seconds are divided by the clip's length of 2: 1.5 s
        // becomes 0.75.
        figure.Animator.Play("Walk", 0, seconds / 2f);
        host.Frame();
        Near(new Vector3(x, y, 0f), figure.Hips.localPosition);
        Near(Figure.Yaw(yaw), figure.Hips.localRotation);
        Near(new Vector3(scale), figure.Head.localScale);
        Assert.Equal(2f, Walk().length);
    }

    [Fact]
    public void OneClipSampledOutOfOrder_GivesEachTimeItsOwnPose()
    {
        using var host = Figure.Host();
        var controller = new AnimatorController("c");
        controller.AddState("Walk", Walk());
        var figure = new Figure(controller);
        // Forward within a pair of keys, back across a key, onto keys, to both ends and back into the first pair.
        (float Seconds, float X, float Y, float Yaw)[] samples =
        [
            (1.5f, 2f, 2f, 67.5f), (1.75f, 2f, 3f, 78.75f), (0.5f, 1f, 0f, 22.5f), (1f, 2f, 0f, 45f),
            (2f, 2f, 4f, 90f), (0f, 0f, 0f, 0f), (0.25f, 0.5f, 0f, 11.25f), (1.25f, 2f, 1f, 56.25f),
        ];
        foreach ((float seconds, float x, float y, float yaw) in samples)
        {
            // One animator serves the whole list, so a key position remembered from the previous
            // sample must not spoil a jump backwards, such as 1.75 s to 0.5 s.
            figure.Animator.Play("Walk", 0, seconds / 2f);
            host.Frame();
            Near(new Vector3(x, y, 0f), figure.Hips.localPosition);
            Near(Figure.Yaw(yaw), figure.Hips.localRotation);
        }
    }

    [Fact]
    public void Rotation_TakesTheShorterWayRound()
    {
        using var host = Figure.Host();
        var controller = new AnimatorController("c");
        controller.AddState("Turn", new AnimationClip("turn")
            .AddRotationKey("Hips", 0f, Figure.Yaw(170f))
            .AddRotationKey("Hips", 1f, Figure.Yaw(-170f)));
        var figure = new Figure(controller);
        // From 170 to -170 degrees is 20 degrees by way of 180, but 340 by way of 0. Halfway must
        // therefore face 180; a blend taking the long way would face 0.
        figure.Animator.Play("Turn", 0, 0.5f);
        host.Frame();
        Near(Figure.Yaw(180f), figure.Hips.localRotation);
    }

    [Fact]
    public void KeyAtATakenTime_ReplacesTheOldOne_AndSingleKeysHoldTheirValue()
    {
        using var host = Figure.Host();
        var controller = new AnimatorController("c");
        controller.AddState("Pose", new AnimationClip("pose")
            .AddPositionKey("Hips", 0.5f, Vector3.One)
            .AddPositionKey("Hips", 0.5f, new Vector3(3f, 0f, 0f))
            .AddRotationKey("Hips/Head", 0f, Figure.Yaw(30f)));
        var figure = new Figure(controller);
        // Three frames cover at most 0.375 s, so the only position key, at 0.5 s, must hold before
        // its own time too.
        host.RunFrames(3);
        Near(new Vector3(3f, 0f, 0f), figure.Hips.localPosition);
        Near(Figure.Yaw(30f), figure.Head.localRotation);
    }

    [Fact]
    public void CurveOfAMissingBone_IsReportedOnce_AndTheOtherCurvesStillPlay()
    {
        using var host = Figure.Host();
        var controller = new AnimatorController("c");
        // The rig has no Tail, and the key at -1 s is refused, so the ramp keeps its hips keys at
        // 0 and 1 s.
        AnimationClip clip = Figure.Ramp("ramp").AddPositionKey("Tail", 0f, Vector3.One).AddPositionKey("Hips", -1f, Vector3.Zero);
        controller.AddState("Ramp", clip).loop = true;
        var figure = new Figure(controller);
        host.RunFrames(5);
        // Five frames advance the clip by four steps of 0.125 s, and x on the ramp equals the clip
        // time: 0.5.
        Assert.Equal(0.5f, figure.Hips.localPosition.X, 5);
        Assert.Single(host.World.Log.Recent, line => line.Text.Contains("animates 'Tail', which is not below it"));
        Assert.True(host.World.Log.Contains("key time -1 for 'Hips' is not a time from 0 on"));
    }
}
