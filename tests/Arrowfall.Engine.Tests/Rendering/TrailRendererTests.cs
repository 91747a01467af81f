/*
 * Checks how TrailRenderer records, ages and drops points as its object moves. Setup makes a host
 * with a fixed frame time and one trail, and MoveFrames shifts the object along x before each
 * frame. With the default step of 1, a point's x therefore tells in which frame it was recorded,
 * and the expected positions and counts follow from that.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Engine.Tests.Rendering;

public class TrailRendererTests
{
    // A sixteenth of a second is exact in binary, so ages compare without rounding.
    private const double Frame = 1.0 / 16.0;

    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do through a
    /// discard-like using variable.
    /// </summary>
    private static (HeadlessHost host, TrailRenderer trail) Setup(float time)
    {
        var host = new HeadlessHost(new HostOptions { FrameTime = Frame });
        var trail = new GameObject("arrow").AddComponent<TrailRenderer>();
        trail.time = time;
        return (host, trail);
    }

    private static void MoveFrames(HeadlessHost host, Transform arrow, int frames, float step = 1f)
    {
        for (int i = 0; i < frames; i++)
        {
            // The move comes before the frame, so the first recorded point is at x = 1, not 0.
            arrow.position += new Vector3(step, 0, 0);
            host.Frame();
        }
    }

    /// <summary>
    /// A point whose age equals the trail's time is still kept. At full speed 0.5 s is 8 frames,
    /// giving 9 points from x = 32 to 40; at half speed a frame adds 1/32 s, giving 17 points from
    /// x = 24.
    /// </summary>
    [Theory]
    [InlineData(1f, 9)]
    [InlineData(0.5f, 17)]
    public void Trail_KeepsOnlyPointsYoungerThanItsTime_InScaledTime(float timeScale, int expectedPoints)
    {
        var (host, trail) = Setup(0.5f);
        using var _ = host;
        host.World.Time.timeScale = timeScale;

        MoveFrames(host, trail.transform, 40);

        TrailPoint[] points = trail.points.ToArray();
        Assert.Equal(expectedPoints, points.Length);
        Assert.Equal(40f - expectedPoints + 1, points[0].position.X);
        Assert.Equal(trail.transform.position, points[^1].position);
        // The fraction is age over lifetime: 1 at the oldest end, exactly 0.5 s old, and 0 at the
        // object.
        Assert.Equal(1f, trail.FractionOf(points[0]));
        Assert.Equal(0f, trail.FractionOf(points[^1]));
        for (int i = 1; i < points.Length; i++) Assert.True(points[i].time > points[i - 1].time);
    }

    [Fact]
    public void StoppedEmitting_TheTrailShrinksToNothing()
    {
        var (host, trail) = Setup(0.5f);
        using var _ = host;
        MoveFrames(host, trail.transform, 10);

        trail.emitting = false;
        MoveFrames(host, trail.transform, 4);
        // After 14 frames the points from x = 6 to 10 are at most 8 frames old, so some remain,
        // and none lies beyond the place where emitting stopped.
        Assert.InRange(trail.positionCount, 1, 8);
        Assert.True(trail.GetPosition(trail.positionCount - 1).X <= 10f);

        // At frame 19 the newest point, from frame 10, is 9 frames old and has expired.
        MoveFrames(host, trail.transform, 5);
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void Clear_ForgetsThePoints_AndTheTrailRestartsAtTheObject()
    {
        var (host, trail) = Setup(5f);
        using var _ = host;
        MoveFrames(host, trail.transform, 10);

        trail.Clear();
        Assert.Equal(0, trail.positionCount);
        Assert.True(trail.points.IsEmpty);

        trail.transform.position = new Vector3(100, 0, 0);
        host.Frame();
        Assert.Equal([new Vector3(100, 0, 0)], trail.points.ToArray().Select(p => p.position));
    }

    [Fact]
    public void Disabling_ForgetsThePoints_SoAReEnabledTrailDoesNotJumpBack()
    {
        var (host, trail) = Setup(5f);
        using var _ = host;
        MoveFrames(host, trail.transform, 10);

        trail.enabled = false;
        MoveFrames(host, trail.transform, 3);
        trail.enabled = true;
        MoveFrames(host, trail.transform, 1);

        // Ten moves, three while disabled and one after make x = 14, the only point left.
        Assert.Equal([new Vector3(14, 0, 0)], trail.points.ToArray().Select(p => p.position));
    }

    /// <summary>
    /// Forty steps of 0.025 cover one unit, so a point settles about every 0.1. The count is a
    /// range because rounding can delay a point by a step.
    /// </summary>
    [Fact]
    public void SmallMoves_DragTheNewestPoint_UntilTheyAddUpToTheVertexDistance()
    {
        var (host, trail) = Setup(5f);
        using var _ = host;
        trail.minVertexDistance = 0.1f;

        MoveFrames(host, trail.transform, 40, step: 0.025f);

        TrailPoint[] points = trail.points.ToArray();
        Assert.Equal(trail.transform.position, points[^1].position);
        Assert.InRange(points.Length, 9, 12);
        // The last point is left out because it follows the object and may be closer than the
        // minimum distance.
        for (int i = 1; i < points.Length - 1; i++)
            Assert.True(points[i].position.X - points[i - 1].position.X >= 0.1f - 1e-5f, $"points {i - 1} and {i} are too close");
    }

    [Fact]
    public void LongTrail_GrowsPastItsFirstBuffer_AndKeepsEveryPointInOrder()
    {
        // 200 frames last 12.5 s, far below 100 s, so no point expires and a missing one can only
        // come from storage.
        var (host, trail) = Setup(100f);
        using var _ = host;

        MoveFrames(host, trail.transform, 200);

        float[] xs = trail.points.ToArray().Select(p => p.position.X).ToArray();
        Assert.Equal(Enumerable.Range(1, 200).Select(i => (float)i), xs);
    }
}
