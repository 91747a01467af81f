/*
 * Checks how a canvas maps its units to screen pixels, with 1080 by 1920 as a size at which the
 * scale is 1. Layout is looked at in canvas units, where anchored positions hold still, and in
 * pixels, where they follow the scale and the screen's corners. Other tests turn on order: an
 * element laid out before its canvas exists, a child added to an empty canvas, and a screen
 * resized under a finished layout.
 */
using System.Numerics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

public class CanvasScalingTests
{
    /// <summary>
    /// The scale is the geometric mean of width / 1080 and height / 1920: 1080 by 960 gives sqrt(1
    /// * 0.5) = 0.7071. The 0 by 0 row expects 1 / 1440, which is what a screen of 1 by 1 gives, so
    /// an empty screen does not yield 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 0.5f)]
    [InlineData(2160, 3840, 2f)]
    [InlineData(1080, 960, 0.7071068f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(0, 0, 0.00069444f)]
    public void ScaleFor_MatchesWidthAndHeightHalfway(int width, int height, float expected) =>
        Assert.Equal(expected, Canvas.ScaleFor(width, height), 5);

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 0.5f)]
    public void Layout_IsTheSameInCanvasUnits_AndScalesInPixels(int width, int height, float scale)
    {
        using var ui = new UiFixture(width, height);
        RectTransform corner = ui.Element("corner", new Vector2(-20, -30), new Vector2(200, 100));
        corner.anchorMin = corner.anchorMax = corner.pivot = Vector2.One;

        Approx.Equal(new Rect(-540, -960, 1080, 1920), ui.Canvas.rectTransform.rect);
        Approx.Equal(new Rect(-200, -100, 200, 100), corner.rect);
        Approx.Equal(new Vector2(-20, -30), corner.anchoredPosition);
        Assert.Equal(scale, ui.Canvas.scaleFactor, 5);
        // The left edge is 20 + 200 units from the right side and the bottom edge 30 + 100 from
        // the top. At scale 0.5 that is 540 - 110 = 430 and 960 - 65 = 895.
        Approx.Equal(new Rect(width - 220 * scale, height - 130 * scale, 200 * scale, 100 * scale), corner.screenRect);
        Approx.Equal(new Vector2(width - 20 * scale, height - 30 * scale), corner.screenPosition);
    }

    [Fact]
    public void CornerElement_LandsInItsCorner_WhenItWasLaidOutBeforeItsCanvasCame()
    {
        using var host = new Arrowfall.Engine.Hosting.HeadlessHost(new Arrowfall.Engine.Hosting.HostOptions { ScreenWidth = 540, ScreenHeight = 960 });
        var root = new Arrowfall.Engine.Core.GameObject("Canvas");
        RectTransform corner = RectTransform.Of(new Arrowfall.Engine.Core.GameObject("corner", root.transform));
        corner.sizeDelta = new Vector2(200, 100);
        corner.anchorMin = corner.anchorMax = corner.pivot = Vector2.One;
        // Reading the position forces a layout while there is no canvas; that result must not
        // outlive the canvas's arrival.
        _ = corner.screenPosition;
        root.AddComponent<Canvas>();

        Approx.Equal(new Vector2(540, 960), corner.screenPosition);
    }

    // A canvas that holds nothing yet (a layer filled later, such as pop-ups placed over points of the 3D view) is
    // already at its place on the screen: a child put at a screen pixel by world position stays on that pixel.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChildPutAtAScreenPixel_UnderACanvasThatHeldNothing_StaysOnThatPixel(bool screenResizedFirst)
    {
        using var host = new Arrowfall.Engine.Hosting.HeadlessHost(new Arrowfall.Engine.Hosting.HostOptions { ScreenWidth = 540, ScreenHeight = 960 });
        var layer = new Arrowfall.Engine.Core.GameObject("Layer");
        layer.AddComponent<Canvas>();
        host.Frame();
        if (screenResizedFirst)
        {
            host.World.Screen.Resize(1280, 720);
            host.Frame();
        }

        var child = new Arrowfall.Engine.Core.GameObject("child", layer.transform);
        // The world position is set before a RectTransform is asked for, so Of must carry it over.
        child.transform.position = new Vector3(263f, 545f, 0f);
        RectTransform rect = RectTransform.Of(child);
        host.Frame();

        Approx.Equal(new Vector2(263f, 545f), rect.screenPosition);
    }

    [Fact]
    public void ResizedScreen_KeepsAnchoredPositions_AndMovesCornerElementsWithTheirCorner()
    {
        using var ui = new UiFixture();
        RectTransform corner = ui.Element("corner", new Vector2(-20, -30), new Vector2(200, 100));
        corner.anchorMin = corner.anchorMax = corner.pivot = Vector2.One;
        RectTransform centre = ui.Element("centre", new Vector2(0, 100), new Vector2(50, 50));

        ui.Host.World.Screen.Resize(1920, 1080);
        ui.Host.Frame();

        Assert.Equal(1f, ui.Canvas.scaleFactor, 5);
        Approx.Equal(new Rect(-960, -540, 1920, 1080), ui.Canvas.rectTransform.rect);
        Approx.Equal(new Vector2(-20, -30), corner.anchoredPosition);
        // Measured from the new top right corner: 1920 - 20 and 1080 - 30. The centred element
        // below lands at 1920 / 2 and 1080 / 2 + 100.
        Approx.Equal(new Vector2(1900, 1050), new Vector2(corner.transform.position.X, corner.transform.position.Y));
        Approx.Equal(new Vector2(960, 640), centre.screenPosition);
    }
}
