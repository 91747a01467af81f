/*
 * Tests the marker during the tutorial, where it glides onto a weak point and waits instead of
 * sweeping, and after it, when the normal sweep returns. The tutor's step decides which of the
 * enemy's two weak points is the goal. A guided aim goes horizontally, waits for a tap, goes
 * vertically and waits for a second tap that releases the shot.
 */
using System.Numerics;

namespace Arrowfall.Game.Tests.Aiming;

public class GuidedAimTests
{
    /// <summary>
    /// The two points differ in side and height, so homing in on the wrong one fails on both axes.
    /// </summary>
    private static readonly Vector3 WeakPoint = new(-0.6f, 2.2f, 2f);
    private static readonly Vector3 SecondWeakPoint = new(0.5f, 0.9f, 2f);

    // The tutorial's first aim (steps 0 to 2) homes in on the weak point; from its fourth step on, on the second one.
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void TheGuidedMarker_GlidesOntoTheWeakPoint_AndWaitsForATapOnEachAxis(int step, bool second)
    {
        using var scene = AimScene.Create();
        var tutor = scene.AddTutor(step);
        scene.AddEnemy(new Vector3(0f, 0f, 2f), WeakPoint, SecondWeakPoint);
        scene.StartPlayerAim();
        scene.Host.RunUntil(() => scene.Marker.gameObject.activeSelf, 2, "the marker");
        // The glide starts 15% of the canvas left of and below the centre, at (-162, -288).
        Assert.Equal(new Vector2(-0.15f * 1080f, -0.15f * 1920f), scene.Marker.anchoredPosition);

        Vector3 goal = scene.Camera.WorldToScreenPoint(second ? SecondWeakPoint : WeakPoint);
        scene.Host.RunFor(2);
        Assert.Equal(goal.X, scene.Marker.screenPosition.X, 0.5f);
        // The height has not changed yet: the vertical glide waits for the first tap.
        Assert.Equal(-0.15f * 1920f, scene.Marker.anchoredPosition.Y);
        scene.Tap();
        scene.Host.RunFor(2.5);
        Assert.Equal(goal.Y, scene.Marker.screenPosition.Y, 0.5f);
        Assert.True(scene.Marker.gameObject.activeSelf);
        scene.Tap();
        scene.Host.RunUntil(() => !scene.Marker.gameObject.activeSelf, 1, "the release");
        // One full aim moves the tutorial on by three steps, so an aim from step 0 ends at 3,
        // where the second weak point takes over.
        Assert.Equal(step + 3, tutor.curStep);
    }

    [Fact]
    public void AFinishedTutorial_SweepsNormally_AndShowsTheWeakPointAtTheStartOfEachAim()
    {
        using var scene = AimScene.Create();
        scene.AddTutor(6).isFirst = 1;
        var enemy = scene.AddEnemy(new Vector3(0f, 0f, 2f), WeakPoint, SecondWeakPoint);
        // Hidden beforehand, so the check after the start shows that the aim itself reveals it.
        Assert.False(enemy.VulnerablePoint!.activeSelf);

        scene.StartPlayerAim();
        scene.Host.RunUntil(() => scene.Marker.gameObject.activeSelf, 2, "the marker");
        Assert.True(enemy.VulnerablePoint.activeSelf);
        Assert.Equal(new Vector2(-270f, 0f), scene.Marker.anchoredPosition);
    }
}
