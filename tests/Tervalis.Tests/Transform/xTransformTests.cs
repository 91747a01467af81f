/*
 * Checks the helpers that relate a transform to the camera's view, compute a direction from it and
 * reset it. The camera tests create a main camera first, because OnScreen and ScreenPosition use
 * it when no other is given. Expected positions come from the camera's own projection methods
 * where possible, so these tests compare the helpers with the engine and not with copied numbers.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Tervalis.Transform;

namespace Tervalis.Tests.Transform;

public class xTransformTests
{
    /// <summary>
    /// The camera is at the origin and looks along positive Z. The third point is in front but far
    /// to the side, and the last lies exactly at the camera, which still counts as on screen.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(0f, 0f, -5f, false)]
    [InlineData(40f, 0f, 5f, false)]
    [InlineData(0f, 0f, 0f, true)]
    public void OnScreen_IsTrueOnlyInTheViewAndInFrontOfTheCamera(float x, float y, float z, bool expected)
    {
        using var host = new HeadlessHost();
        MainCamera.Create();
        var thing = new GameObject("Thing");
        thing.transform.position = new Vector3(x, y, z);
        Assert.Equal(expected, xRender.OnScreen(thing));
    }

    [Fact]
    public void OnScreen_ForAPointBehindTheCamera_IsFalse_EvenWhereItsProjectionFallsInTheView()
    {
        using var host = new HeadlessHost();
        Camera camera = MainCamera.Create();
        var behind = new GameObject("Behind");
        // Dividing by a negative depth mirrors a point through the centre of the view, so X and Y
        // can fall between 0 and 1 even behind the camera. The two range checks prove that this
        // point does so, which leaves depth as the only reason for the false answer.
        behind.transform.position = new Vector3(0.2f, 0.1f, -5f);
        Vector3 viewport = camera.WorldToViewportPoint(behind.transform.position);
        Assert.InRange(viewport.X, 0f, 1f);
        Assert.InRange(viewport.Y, 0f, 1f);
        Assert.False(xRender.OnScreen(behind));
    }

    [Fact]
    public void ScreenPosition_ProjectsTheWorldPosition_WithTheMainOrAGivenCamera()
    {
        using var host = new HeadlessHost();
        Camera main = MainCamera.Create();
        var other = new GameObject("Other").AddComponent<Camera>();
        // The second camera stands three units to the side, so its projection differs from that of
        // the main one and a mix-up would show.
        other.transform.position = new Vector3(3f, 0f, 0f);
        var thing = new GameObject("Thing").transform;
        thing.position = new Vector3(1f, 2f, 10f);

        Assert.Equal(main.WorldToScreenPoint(thing.position), thing.ScreenPosition());
        Assert.Equal(other.WorldToScreenPoint(thing.position), thing.ScreenPosition(other));
        // The Vector3 argument is subtracted from the position before projection: (1, 2, 10) less
        // (0, 1, 0) is (1, 1, 10). This overload returns X and Y without the depth.
        Vector3 lowered = main.WorldToScreenPoint(new Vector3(1f, 1f, 10f));
        Assert.Equal(new Vector2(lowered.X, lowered.Y), thing.ScreenPosition(new Vector3(0f, 1f, 0f)));
        thing.position = new Vector3(0f, 0f, 10f);
        // A point straight ahead lands in the middle of the screen, and Z carries its distance of
        // 10.
        Assert.Equal(new Vector3(540f, 960f, 10f), thing.ScreenPosition());
    }

    [Fact]
    public void Direction_IsTheCrossProductFromTheTransform_KeepingXAndY()
    {
        using var host = new HeadlessHost();
        var thing = new GameObject("Thing").transform;
        thing.position = new Vector3(1f, 0f, 0f);
        Assert.Equal(new Vector2(0f, 0f), thing.Direction(new Vector3(2f, 0f, 0f), Vector3.UnitX, false));
        Assert.Equal(new Vector2(0f, -1f), thing.Direction(new Vector3(2f, 0f, 0f), Vector3.UnitZ, false));
        // The offset from the transform is (1, 1, 1) - (1, 0, 0) = (0, 1, 1). Its cross product
        // with (1, 2, 3) is (1, 1, -1), and Z is dropped. The order of the factors matters, as
        // swapping them flips the signs.
        Assert.Equal(new Vector2(1f, 1f), thing.Direction(new Vector3(1f, 1f, 1f), new Vector3(1f, 2f, 3f), false));
        Assert.False(host.World.Log.Contains("xTransform.Direction"));
        thing.Direction(Vector3.Zero, Vector3.UnitY, true);
        Assert.True(host.World.Log.Contains("xTransform.Direction: line"));
    }

    [Fact]
    public void Reset_PutsTheTransformBackOnItsParentsOrigin()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent").transform;
        parent.position = new Vector3(5f, 0f, 0f);
        var child = new GameObject("Child", parent).transform;
        child.localPosition = new Vector3(1f, 2f, 3f);
        child.localRotation = QuaternionMath.Euler(10f, 20f, 30f);
        child.localScale = new Vector3(2f);

        xModificators.Reset(child);

        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (child.localPosition, child.localRotation, child.localScale));
        // A local position of zero puts the child at (5, 0, 0), where its parent is, and not at
        // the world's origin.
        Assert.Equal(parent.position, child.position);
    }
}
