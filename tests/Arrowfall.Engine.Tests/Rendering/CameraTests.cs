/*
 * Checks the camera's projection in both directions, its settings, and how the cameras of a world
 * are ordered and chosen. Each test starts a HeadlessHost, which supplies the world, its screen
 * size and its log, and only then builds cameras through MakeCamera. The projection tests compare
 * independent routes to one result: a round trip through the screen, plain trigonometry, and the
 * view and projection matrices. The later tests change tags, depths and enabled states, and the
 * order of those changes matters to the result.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;

namespace Arrowfall.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Call this only while a host is running. Angles are in degrees, and a positive X angle tilts
    /// the view downwards.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 euler, float fieldOfView = 60f, string tag = "Untagged")
    {
        var go = new GameObject("camera") { tag = tag };
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        return camera;
    }

    /// <summary>
    /// Takes away the part of the offset that runs along the ray and measures what is left, which
    /// is right only for a unit direction. It treats the ray as an endless line, so a point behind
    /// the origin also measures as close.
    /// </summary>
    private static float DistanceToRay(Ray ray, Vector3 point)
    {
        Vector3 offset = point - ray.origin;
        return (offset - ray.direction * Vector3.Dot(offset, ray.direction)).Length();
    }

    /// <summary>
    /// The cases mix pitch, yaw and roll with portrait, landscape and square screens, so a swapped
    /// axis or a wrong aspect ratio can't cancel out in all of them.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, int, int, Vector3> ProjectionCases => new()
    {
        { Vector3.Zero, Vector3.Zero, 60f, 1080, 1920, new Vector3(0, 0, 10) },
        { Vector3.Zero, Vector3.Zero, 60f, 1080, 1920, new Vector3(2, -3, 7) },
        { new Vector3(0, 5, -12), new Vector3(15, 0, 0), 65.1f, 540, 960, new Vector3(-1.5f, 1, 4) },
        { new Vector3(3, 2, 1), new Vector3(10, 200, 5), 40f, 1920, 1080, new Vector3(2, 1, -8) },
        { new Vector3(-4, 1, 9), new Vector3(-30, 90, 0), 90f, 800, 800, new Vector3(3, -1, 10) },
        { new Vector3(0, 1.5f, 0), new Vector3(80, 10, 20), 30f, 1080, 1920, new Vector3(0.2f, -40, 1) },
    };

    [Theory]
    [MemberData(nameof(ProjectionCases))]
    public void WorldToScreenPoint_ThenScreenPointToRay_PassesThroughTheOriginalPoint(
        Vector3 cameraPosition, Vector3 cameraEuler, float fieldOfView, int width, int height, Vector3 point)
    {
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        Camera camera = MakeCamera(cameraPosition, cameraEuler, fieldOfView);

        // X and Y are pixels, and Z is the distance along the camera's forward axis, not the
        // straight-line distance. That depth is what lets ScreenToWorldPoint recover the point.
        Vector3 screen = camera.WorldToScreenPoint(point);
        Ray ray = camera.ScreenPointToRay(screen);

        float depth = Vector3.Dot(point - cameraPosition, camera.transform.forward);
        Near(depth, screen.Z, 1e-3f, "depth");
        // The allowed error grows with depth, because a small rounding error in the direction
        // moves the far end of the ray further.
        Assert.True(DistanceToRay(ray, point) < 1e-3f * MathF.Max(1f, depth), $"the ray {ray} misses {point}");
        // Needed because DistanceToRay would also accept a point behind the ray.
        Assert.True(Vector3.Dot(point - ray.origin, ray.direction) > 0f, "the point lies behind the ray's origin");
        // The ray starts on the near plane and not at the camera's own position.
        Near(camera.nearClipPlane, Vector3.Dot(ray.origin - cameraPosition, camera.transform.forward), 1e-4f, "ray origin on the near plane");
        Assert.True(Vector3.Distance(point, camera.ScreenToWorldPoint(screen)) < 1e-3f * MathF.Max(1f, depth));

        Vector3 viewport = camera.WorldToViewportPoint(point);
        // Viewport coordinates are the pixel coordinates divided by the screen size.
        Near(screen.X / width, viewport.X, 1e-5f, "viewport x");
        Near(screen.Y / height, viewport.Y, 1e-5f, "viewport y");
        Assert.True(Vector3.Distance(point, camera.ViewportToWorldPoint(viewport)) < 1e-3f * MathF.Max(1f, depth));
    }

    [Theory]
    [InlineData(60f, 1080, 1920, 10f)]
    [InlineData(65.1f, 540, 960, 3f)]
    [InlineData(30f, 1920, 1080, 50f)]
    [InlineData(120f, 1000, 1000, 1f)]
    public void PointOnTheEdgeOfTheFieldOfView_MapsToTheScreenEdge(float fieldOfView, int width, int height, float depth)
    {
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        Camera camera = MakeCamera(new Vector3(1, 2, 3), new Vector3(0, 90, 0), fieldOfView);
        Transform view = camera.transform;
        // The field of view is vertical and its centre line splits it in two. At 60 degrees and
        // depth 10 the top edge is 10 * tan(30) = 5.77 up, and on a 1080 by 1920 screen the side
        // edge is 5.77 * 1080 / 1920 = 3.25 across.
        float halfHeight = depth * MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
        float halfWidth = halfHeight * width / height;
        Vector3 ahead = view.position + view.forward * depth;

        Vector3 top = camera.WorldToScreenPoint(ahead + view.up * halfHeight);
        Vector3 bottom = camera.WorldToScreenPoint(ahead - view.up * halfHeight);
        Vector3 right = camera.WorldToScreenPoint(ahead + view.right * halfWidth);
        Vector3 left = camera.WorldToScreenPoint(ahead - view.right * halfWidth);

        // Pixel Y counts upwards from the bottom edge, so the top edge is at the full height.
        Near(height, top.Y, 0.05f, "top edge");
        Near(width / 2f, top.X, 0.05f, "top edge centred");
        Near(0f, bottom.Y, 0.05f, "bottom edge");
        Near(width, right.X, 0.05f, "right edge");
        Near(height / 2f, right.Y, 0.05f, "right edge centred");
        Near(0f, left.X, 0.05f, "left edge");
    }

    [Fact]
    public void AspectFollowsTheScreen_AndTheVerticalFieldOfViewStays()
    {
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = 1080, ScreenHeight = 1920 });
        Camera camera = MakeCamera(Vector3.Zero, Vector3.Zero, 60f);
        float halfHeight = 10f * MathF.Tan(30f * Mathf.Deg2Rad);
        // This point sits in the top right corner of the portrait view.
        var sideways = new Vector3(halfHeight * 1080f / 1920f, halfHeight, 10f);
        Near(1080, camera.WorldToScreenPoint(sideways).X, 0.05f, "portrait right edge");

        // The camera already exists, so its aspect has to follow the live screen instead of a
        // value kept from its creation.
        host.World.Screen.Resize(1920, 1080);

        Assert.Equal(1920f / 1080f, camera.aspect, 5);
        Assert.Equal((1920, 1080), (camera.pixelWidth, camera.pixelHeight));
        Near(1080, camera.WorldToScreenPoint(sideways).Y, 0.05f, "the top edge stays at the same angle");
        // The half width grows from 0.5625 to 1.778 half heights, so the point lands 0.316 of the
        // way from centre to edge: 960 + 303.75 = 1263.75.
        Near(960f + 960f * (1080f / 1920f) / (1920f / 1080f), camera.WorldToScreenPoint(sideways).X, 0.05f, "a wider screen shows more to the sides");
    }

    [Fact]
    public void WidenedFieldOfView_PullsPointsTowardsTheCentre()
    {
        using var host = new HeadlessHost();
        Camera camera = MakeCamera(Vector3.Zero, Vector3.Zero, 40f);
        var point = new Vector3(0, 2, 10);
        float narrow = camera.WorldToViewportPoint(point).Y;

        camera.fieldOfView = 80f;

        float wide = camera.WorldToViewportPoint(point).Y;
        Assert.InRange(wide, 0.5f, narrow - 0.05f);
        // The point's slope is 2 / 10 = 0.2 and the half angle is now 40 degrees, which gives
        // about 0.62; at the narrower angle it was about 0.77.
        Near(0.5f + 0.5f * 0.2f / MathF.Tan(40f * Mathf.Deg2Rad), wide, 1e-5f, "viewport y");
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, -2f, 0.3f)]
    [InlineData(-1f, 4f, 1000f)]
    [InlineData(10f, 10f, 55f)]
    public void ProjectionAndViewMatrices_AgreeWithWorldToViewportPoint(float x, float y, float z)
    {
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = 540, ScreenHeight = 960 });
        Camera camera = MakeCamera(new Vector3(2, 3, -5), new Vector3(20, -35, 10), 50f);
        // The offset is given along the camera's own axes and rotated into the world, so z is by
        // construction the depth to expect.
        Vector3 point = camera.transform.position + Vector3.Transform(new Vector3(x, y, z), camera.transform.rotation);

        Vector3 inCamera = Vector3.Transform(point, camera.worldToCameraMatrix);
        // Clip W carries the depth. Dividing by it gives -1 to 1 across the screen, and halving
        // and adding 0.5 turns that into viewport coordinates.
        Vector4 clip = Vector4.Transform(new Vector4(inCamera, 1f), camera.projectionMatrix);
        Vector3 viewport = camera.WorldToViewportPoint(point);

        Near(z, inCamera.Z, 1e-3f * z, "camera-space depth");
        Near(z, clip.W, 1e-3f * z, "clip w");
        Near(viewport.X, clip.X / clip.W * 0.5f + 0.5f, 1e-4f, "x");
        Near(viewport.Y, clip.Y / clip.W * 0.5f + 0.5f, 1e-4f, "y");
        Assert.True(Vector3.Distance(point, Vector3.Transform(inCamera, camera.cameraToWorldMatrix)) < 1e-3f);
        // Applies only to cases placed exactly on a clip plane: depth maps to -1 at the near plane
        // and 1 at the far plane.
        if (z == camera.nearClipPlane) Near(-1f, clip.Z / clip.W, 1e-3f, "near plane depth");
        if (z == camera.farClipPlane) Near(1f, clip.Z / clip.W, 1e-3f, "far plane depth");
    }

    [Fact]
    public void PointBehindTheCamera_HasANegativeDepth()
    {
        using var host = new HeadlessHost();
        // Turned by 180 degrees, the camera looks along -Z from Z = 5, so Z = 10 is behind it and
        // the origin is 5 ahead.
        Camera camera = MakeCamera(new Vector3(0, 0, 5), new Vector3(0, 180, 0));

        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, 10)).Z < 0f);
        Near(5f, camera.WorldToScreenPoint(Vector3.Zero).Z, 1e-4f, "depth of a point ahead");
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a check that only asks whether the value is too low
    /// or too high would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-10f)]
    [InlineData(180f)]
    [InlineData(float.NaN)]
    public void FieldOfView_OutsideZeroTo180_IsRefusedWithAWarning(float value)
    {
        using var host = new HeadlessHost();
        Camera camera = MakeCamera(Vector3.Zero, Vector3.Zero, 45f);

        camera.fieldOfView = value;

        Assert.Equal(45f, camera.fieldOfView);
        Assert.True(host.World.Log.Contains("field of view"));
    }

    [Fact]
    public void ClipPlanes_MustStayInOrder()
    {
        using var host = new HeadlessHost();
        Camera camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 50f;

        // 60 lies beyond the far plane, 0.05 lies before the near plane, and -1 is negative. Each
        // is refused and the earlier value stays.
        camera.nearClipPlane = 60f;
        camera.farClipPlane = 0.05f;
        camera.nearClipPlane = -1f;

        Assert.Equal((0.1f, 50f), (camera.nearClipPlane, camera.farClipPlane));
        Assert.True(host.World.Log.Contains("near plane"));
        Assert.True(host.World.Log.Contains("far plane"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(8, false)]
    [InlineData(31, true)]
    [InlineData(32, false)]
    [InlineData(-1, false)]
    public void RendersLayer_ReadsTheCullingMask(int layer, bool expected)
    {
        using var host = new HeadlessHost();
        Camera camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        // Clears bit 8 only. C# uses just the low five bits of an int's shift count, so 32 would
        // read bit 0 and -1 bit 31, both set here; only a range check makes those two layers
        // false.
        camera.cullingMask = ~(1 << 8);

        Assert.Equal(expected, camera.RendersLayer(layer));
    }

    [Fact]
    public void Main_IsTheFirstEnabledCameraTaggedMainCamera()
    {
        using var host = new HeadlessHost();
        Assert.Null(Camera.main);

        Camera other = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Null(Camera.main);

        Camera first = MakeCamera(Vector3.Zero, Vector3.Zero, tag: Camera.MainCameraTag);
        Camera second = MakeCamera(Vector3.Zero, Vector3.Zero, tag: Camera.MainCameraTag);
        Assert.Same(first, Camera.main);

        first.enabled = false;
        Assert.Same(second, Camera.main);

        // Enabling a camera again puts it behind those already enabled, so first does not regain
        // its place.
        first.enabled = true;
        Assert.Same(second, Camera.main);

        second.gameObject.SetActive(false);
        Assert.Same(first, Camera.main);

        // Tags are changed on cameras that stay enabled, so main has to go by the current tag and
        // not the one held when the camera was enabled.
        first.tag = "Untagged";
        other.tag = Camera.MainCameraTag;
        Assert.Same(other, Camera.main);

        EngineObject.Destroy(other.gameObject);
        // A frame runs so that the destruction has taken effect. The other two can't step in:
        // first is untagged and second is inactive.
        host.Frame();
        Assert.Null(Camera.main);
    }

    [Fact]
    public void Cameras_AreListedByDepth_ThenByEnableOrder()
    {
        using var host = new HeadlessHost();
        Camera a = MakeCamera(Vector3.Zero, Vector3.Zero);
        Camera b = MakeCamera(Vector3.Zero, Vector3.Zero);
        Camera c = MakeCamera(Vector3.Zero, Vector3.Zero);
        // A template is not part of the scene, so its camera must stay out of the list.
        var template = GameObject.CreateTemplate("template").AddComponent<Camera>();
        a.depth = 1;
        c.depth = -1;

        Assert.Equal([c, b, a], RenderScene.Of(host.World).Cameras.ToArray());

        a.depth = -1;
        // a and c now share depth -1, and a comes first because it was enabled first.
        Assert.Equal([a, c, b], RenderScene.Of(host.World).Cameras.ToArray());
        Assert.DoesNotContain(template, RenderScene.Of(host.World).Cameras.ToArray());
    }
}
