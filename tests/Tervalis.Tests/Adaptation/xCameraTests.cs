/*
 * Checks that xCamera.AdaptWidth turns a wanted horizontal angle into the camera's vertical field
 * of view for the screen's aspect, and that it logs and changes nothing when the angle or the
 * camera is unusable.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Rendering;
using Tervalis.Adaptation;

namespace Tervalis.Tests.Adaptation;

public class xCameraTests
{
    [Theory]
    [InlineData(1080, 1920, 39.5f, 65.10f)]
    [InlineData(540, 960, 39.5f, 65.10f)]
    [InlineData(1000, 1000, 39.5f, 39.5f)]
    [InlineData(1920, 1080, 39.5f, 22.83f)]
    [InlineData(1080, 1920, 90f, 121.28f)]
    [InlineData(1080, 2340, 39.5f, 75.76f)]
    public void AdaptWidth_SetsTheVerticalView_ThatGivesTheHorizontalOne(int width, int height, float horizontal, float vertical)
    {
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        Camera camera = MainCamera.Create();

        xCamera.AdaptWidth(camera, horizontal);

        // For 1080 by 1920 the aspect is 0.5625: tan(19.75°) is about 0.359, divided by 0.5625
        // about 0.638, whose arctangent is 32.55°, doubled 65.10°.
        Assert.Equal(vertical, camera.fieldOfView, 1);
        // Goes the other way as a cross-check: PI / 360 turns full degrees into half an angle in
        // radians, and 360 / PI turns it back.
        float halfWidth = MathF.Atan(MathF.Tan(camera.fieldOfView * MathF.PI / 360f) * camera.aspect);
        Assert.Equal(horizontal, halfWidth * 360f / MathF.PI, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-10f)]
    [InlineData(180f)]
    [InlineData(float.NaN)]
    public void AdaptWidth_RefusesAnAngleThatIsNoView_AndKeepsTheCamerasOwn(float horizontal)
    {
        using var host = new HeadlessHost();
        Camera camera = MainCamera.Create();
        camera.fieldOfView = 50f;

        xCamera.AdaptWidth(camera, horizontal);

        Assert.Equal(50f, camera.fieldOfView);
        Assert.True(host.World.Log.Contains("xCamera.AdaptWidth"));
    }

    [Fact]
    public void AdaptWidth_WithoutACamera_IsLogged()
    {
        using var host = new HeadlessHost();
        xCamera.AdaptWidth(null, 39.5f);
        Assert.True(host.World.Log.Contains("no camera to adapt"));
    }
}
