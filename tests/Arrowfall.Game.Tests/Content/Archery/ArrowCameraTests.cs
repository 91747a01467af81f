/*
 * Flies an arrow down the lane by hand and checks where the follow camera settles, once for each
 * of ArrowCamera's pivot points. The camera must open towards the target, then ride behind the
 * nock and beside the flight line, with both ends of the arrow in view and the trail ending short
 * of it.
 */
using System.Numerics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Archery;
using Arrowfall.Game.Tests.Cameras;

namespace Arrowfall.Game.Tests.Content.Archery;

public class ArrowCameraTests
{
    /// <summary>An arrow flying level down the lane (+z): its tip (local −y) ahead, local −z up.</summary>
    private static readonly Quaternion Level = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
        -1f, 0f, 0f, 0f,
        0f, 0f, -1f, 0f,
        0f, -1f, 0f, 0f,
        0f, 0f, 0f, 1f));

    private static readonly float LaunchSpeed = Arrow.THROW_FORCE / ArrowTemplates.Mass;

    public static TheoryData<Vector3> Pivots => new(ArrowCamera.MovePoints);

    [Theory]
    [MemberData(nameof(Pivots))]
    public void TheCameraRidingTheArrow_StartsLookingAtTheTarget_ThenSitsCloseBehindTheNock_OffTheFlightLine_WithTheWholeArrowInView_AndClearOfItsTrail(Vector3 pivotPoint)
    {
        using var scene = new CameraScene();
        scene.Host.Frame();
        var (arrow, pivot) = scene.Arrow(new Vector3(0f, 1.5f, 1f));
        arrow.rotation = Level;
        pivot.localPosition = pivotPoint;
        scene.Camera.StartFollowToObject(pivot);
        Assert.True(scene.AngleTo(scene.Enemy.VulnerablePoint!.transform.position) < 45f, "the follow opens looking away from the target");

        // A second and a half on screen in the deep slow motion of the finishing shot.
        for (int frame = 0; frame < 90; frame++)
        {
            arrow.position += new Vector3(0f, 0f, LaunchSpeed * scene.Host.World.Time.deltaTime);
            scene.Host.Frame();
        }

        Vector3 fromNock = scene.View.position - arrow.position;
        // Flight is along +z, so the sign is turned to make a camera behind the nock positive; x
        // and y alone then give the distance from the line.
        float behind = -fromNock.Z;
        float aside = new Vector2(fromNock.X, fromNock.Y).Length();
        Assert.InRange(behind, 0.3f, 2.5f);
        Assert.True(aside >= 0.25f, $"the camera rides {aside} m from the flight line");
        Camera camera = scene.View.GetComponent<Camera>()!;
        Vector3 tip = arrow.TransformPoint(new Vector3(0f, -ArrowMeshes.Length, 0f));
        foreach (Vector3 end in new[] { arrow.position, tip })
        {
            Vector3 seen = camera.WorldToViewportPoint(end);
            Assert.True(seen.Z > camera.nearClipPlane && seen.X is > 0.05f and < 0.95f && seen.Y is > 0.05f and < 0.95f, $"{end} is seen at {seen}");
        }
        // Trail time multiplied by speed is the trail's length in metres.
        Assert.True(ArcheryEffects.TrailSeconds * LaunchSpeed < behind, "the trail reaches back past the camera");
    }
}
