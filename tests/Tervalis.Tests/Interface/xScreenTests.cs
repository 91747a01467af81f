/*
 * Checks xScreen.OutOfScreen, which tells whether an object, less an offset, lies on or past the
 * chosen edges of the screen. For a single axis the last argument says whether the position
 * already is a screen point or has to be projected by the main camera. Asking for both axes needs
 * the object to be out on each of them.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Rendering;
using Tervalis.Interface;
using static Tervalis.Interface.xScreen;

namespace Tervalis.Tests.Interface;

public class xScreenTests
{
    /// <summary>
    /// Y grows upwards, so on that axis LeftOrTop means y at 1920 or more and RightOrBottom means y
    /// at 0 or less. The edge itself counts as out: x = 1080 is out and 1079 is not.
    /// </summary>
    [Theory]
    [InlineData(-1f, 500f, OutOfScreenType.AxisX, ScreenSide.LeftOrTop, true)]
    [InlineData(0f, 500f, OutOfScreenType.AxisX, ScreenSide.LeftOrTop, true)]
    [InlineData(1f, 500f, OutOfScreenType.AxisX, ScreenSide.LeftOrTop, false)]
    [InlineData(-1f, 500f, OutOfScreenType.AxisX, ScreenSide.RightOrBottom, false)]
    [InlineData(1080f, 500f, OutOfScreenType.AxisX, ScreenSide.RightOrBottom, true)]
    [InlineData(1079f, 500f, OutOfScreenType.AxisX, ScreenSide.RightOrBottom, false)]
    [InlineData(500f, 1920f, OutOfScreenType.AxisY, ScreenSide.LeftOrTop, true)]
    [InlineData(500f, 0f, OutOfScreenType.AxisY, ScreenSide.LeftOrTop, false)]
    [InlineData(500f, 0f, OutOfScreenType.AxisY, ScreenSide.RightOrBottom, true)]
    [InlineData(500f, 1920f, OutOfScreenType.AxisY, ScreenSide.RightOrBottom, false)]
    [InlineData(-5f, 500f, OutOfScreenType.AxisX, ScreenSide.Both, true)]
    [InlineData(1200f, 500f, OutOfScreenType.AxisX, ScreenSide.Both, true)]
    [InlineData(500f, 2000f, OutOfScreenType.AxisY, ScreenSide.Both, true)]
    [InlineData(500f, 900f, OutOfScreenType.AxisY, ScreenSide.Both, false)]
    public void OutOfScreen_WithAScreenPoint_TestsTheChosenEdge(float x, float y, OutOfScreenType type, ScreenSide side, bool expected)
    {
        using var host = new HeadlessHost();
        var thing = new GameObject("Thing");
        // The offset added here is passed on and must be taken off again; if it were ignored, x =
        // 1079 would be tested as 1089 and count as out.
        thing.transform.position = new Vector3(x + 10f, y + 20f, 0f);
        Assert.Equal(expected, OutOfScreen(thing, new Vector2(10f, 20f), type, side, true));
    }

    [Fact]
    public void OutOfScreen_ProjectsAWorldPosition_AndBothAxesMustBeOut()
    {
        using var host = new HeadlessHost();
        var view = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        view.AddComponent<Camera>();
        // From ten units away x = -30 falls left of the view, while y = 0 lands at mid-height.
        view.transform.position = new Vector3(0f, 0f, -10f);
        var thing = new GameObject("Thing");

        thing.transform.position = new Vector3(-30f, 0f, 0f);
        Assert.True(OutOfScreen(thing, Vector2.Zero, OutOfScreenType.AxisX, ScreenSide.LeftOrTop, false));
        Assert.False(OutOfScreen(thing, Vector2.Zero, OutOfScreenType.BothAxis, ScreenSide.LeftOrTop, true));
        thing.transform.position = new Vector3(-30f, 30f, 0f);
        // With BothAxis the position is projected although the last argument is true: taken as a
        // screen point, y = 30 would be far from the top edge at 1920, yet the object counts as
        // out.
        Assert.True(OutOfScreen(thing, Vector2.Zero, OutOfScreenType.BothAxis, ScreenSide.LeftOrTop, true));
        Assert.False(OutOfScreen(thing, Vector2.Zero, OutOfScreenType.BothAxis, ScreenSide.RightOrBottom, false));
    }

    [Fact]
    public void OutOfScreen_WithoutAnObject_IsLoggedAndCountsAsOnScreen()
    {
        using var host = new HeadlessHost();
        // A missing object gives false, so a caller can tell it from a visible one only by the
        // log.
        Assert.False(OutOfScreen(null, Vector2.Zero, OutOfScreenType.AxisX, ScreenSide.Both, true));
        Assert.True(host.World.Log.Contains("xScreen.OutOfScreen"));
        Assert.NotNull(new xIndicator());
    }
}
