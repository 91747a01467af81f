using System.Numerics;
using Arrowfall.Desktop.Rendering;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Desktop.Tests.Rendering;

public sealed class ViewFrustumTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions { ScreenWidth = 1000, ScreenHeight = 1000 });

    // A square view with a 90° field of view from (0, 2, 0) looking along +Z, near 1, far 50: at depth d it spans ±d.
    [Theory]
    [InlineData(0f, 2f, 10f, 1f, true)]       // straight ahead
    [InlineData(0f, 2f, -10f, 1f, false)]     // behind the camera
    [InlineData(0f, 2f, 60f, 1f, false)]      // beyond the far plane
    [InlineData(0f, 2f, 50.4f, 1f, true)]     // reaching back over the far plane
    [InlineData(-13f, 2f, 10f, 1f, false)]    // off to the left: at depth 10 the view ends at x = -10
    [InlineData(11f, 2f, 10f, 2.5f, true)]    // its inner edge inside on the right
    [InlineData(0f, 16f, 10f, 1f, false)]     // above the view: at depth 11 it ends 11 above the camera
    [InlineData(0f, 2f, 0f, 4f, true)]        // round the camera itself
    public void Intersects_IsFalseOnlyForABoxWhollyOutsideTheView(float x, float y, float z, float halfSize, bool seen)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 2f, 0f);
        camera.fieldOfView = 90f;
        camera.nearClipPlane = 1f;
        camera.farClipPlane = 50f;
        var frustum = new ViewFrustum(camera.worldToCameraMatrix * camera.projectionMatrix);

        Assert.Equal(seen, frustum.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(2f * halfSize))));
    }

    [Fact]
    public void Intersects_FollowsTheCamerasTurn()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var frustum = new ViewFrustum(camera.worldToCameraMatrix * camera.projectionMatrix);
        var turnedTo = camera.transform.forward * 10f;

        Assert.True(frustum.Intersects(new Bounds(turnedTo, Vector3.One)));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(0f, 0f, 10f), Vector3.One)));
    }

    public void Dispose() => _host.Dispose();
}
