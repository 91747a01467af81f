/*
 * Checks which object receives a press or tap when canvases, images, masks and buttons overlap.
 * Most scenes put a PressProbe on the candidates; they share one journal list, so its entries give
 * both the receiver and the order of calls. The fixture's Press and Tap feed the pointer in, and
 * the last tests count calls of zone and button listeners instead.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Timing;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

public class PointerRoutingTests
{
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>
    /// Handing the same list to several probes is what keeps calls to different objects in one
    /// sequence.
    /// </summary>
    private static PressProbe Probe(Component on, List<string> journal)
    {
        var probe = on.gameObject.AddComponent<PressProbe>();
        probe.Journal = journal;
        return probe;
    }

    /// <summary>
    /// With equal sorting orders the canvas created later wins.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "second")]
    [InlineData(5, 1, "first")]
    [InlineData(3, 3, "second")]
    public void Press_GoesToTheCanvasWithTheHighestSortingOrder(int firstOrder, int secondOrder, string expected)
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        Canvas first = ui.NewCanvas("firstCanvas", firstOrder);
        Canvas second = ui.NewCanvas("secondCanvas", secondOrder);
        Probe(ui.ImageAt("first", Vector2.Zero, new Vector2(300, 300), first), journal);
        Probe(ui.ImageAt("second", Vector2.Zero, new Vector2(300, 300), second), journal);

        ui.Press(Centre);

        Assert.Equal([$"{expected}.Down"], journal);
    }

    /// <summary>
    /// Drawing order is canvasBackdrop, back, backChild, front: a child comes after its parent and
    /// before the parent's next sibling. The words in the first argument take targets away from the
    /// front, so the press falls through to the next one behind.
    /// </summary>
    [Theory]
    [InlineData("", "front")]
    [InlineData("front:raycastOff", "backChild")]
    [InlineData("front:inactive", "backChild")]
    [InlineData("front:disabled", "backChild")]
    [InlineData("front:raycastOff backChild:inactive", "back")]
    [InlineData("front:inactive backChild:raycastOff back:raycastOff", "canvasBackdrop")]
    public void Press_GoesToTheLastDrawnTarget_SkippingWhatTakesNoPointer(string changes, string expected)
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        var images = new Dictionary<string, Image>();
        images["canvasBackdrop"] = ui.ImageAt("canvasBackdrop", Vector2.Zero, new Vector2(1080, 1920));
        images["back"] = ui.ImageAt("back", Vector2.Zero, new Vector2(400, 400));
        // This spans x -50 to 150 and front spans -200 to 100, so both contain the centre while
        // neither hides the other completely.
        images["backChild"] = ui.ImageAt("backChild", new Vector2(50, 0), new Vector2(200, 200), images["back"]);
        images["front"] = ui.ImageAt("front", new Vector2(-50, 0), new Vector2(300, 300));
        foreach (Image image in images.Values) Probe(image, journal);
        foreach (string change in changes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = change.Split(':');
            Image image = images[parts[0]];
            switch (parts[1])
            {
                case "raycastOff": image.raycastTarget = false; break;
                case "inactive": image.gameObject.SetActive(false); break;
                // Only the image is switched off here; the object and its probe stay active, yet
                // the press must still pass by.
                case "disabled": image.enabled = false; break;
            }
        }

        ui.Press(Centre);

        Assert.Equal([$"{expected}.Down"], journal);
    }

    [Fact]
    public void Press_OnAGraphicWithoutHandler_ReachesTheNearestParentHandler()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        Image panel = ui.ImageAt("panel", Vector2.Zero, new Vector2(400, 400));
        Probe(panel, journal);
        Image icon = ui.ImageAt("icon", Vector2.Zero, new Vector2(100, 100), panel);
        ui.Element("caption", Vector2.Zero, new Vector2(100, 100), icon).gameObject.AddComponent<TextLabel>().text = "go";

        ui.Tap(Centre);

        // Caption and icon have no handler, so the calls climb two levels to the panel, release
        // and click included.
        Assert.Equal(["panel.Down", "panel.Up", "panel.Click"], journal);
    }

    [Fact]
    public void MaskedChild_TakesNoPressOutsideTheMask()
    {
        using var ui = new UiFixture();
        var journal = new List<string>();
        Probe(ui.ImageAt("backdrop", Vector2.Zero, new Vector2(1080, 1920)), journal);
        RectTransform window = ui.Element("window", Vector2.Zero, new Vector2(200, 200));
        window.gameObject.AddComponent<RectMask>();
        Probe(ui.ImageAt("wide", Vector2.Zero, new Vector2(600, 100), window), journal);

        // The child reaches 300 units to the side but the mask ends at 100, so the point at 250
        // belongs to the backdrop and the one at 50 to the child.
        ui.Tap(Centre + new Vector2(250, 0));
        ui.Tap(Centre + new Vector2(50, 0));

        Assert.Equal(["backdrop.Down", "backdrop.Up", "backdrop.Click", "wide.Down", "wide.Up", "wide.Click"], journal);
    }

    [Fact]
    public void TapZone_HearsTapsWhereNoButtonIs()
    {
        using var ui = new UiFixture(540, 960);
        Image zoneImage = ui.ImageAt("TapZone", Vector2.Zero, Vector2.Zero);
        // Anchors on opposite corners with a zero size stretch the zone over the whole canvas.
        zoneImage.rectTransform.anchorMin = Vector2.Zero;
        zoneImage.rectTransform.anchorMax = Vector2.One;
        // An alpha of zero makes the image invisible but does not stop it from taking the pointer.
        zoneImage.color = new Color(1, 1, 1, 0);
        var zone = zoneImage.gameObject.AddComponent<PointerZone>();
        int taps = 0, clicks = 0;
        zone.onPointerDown.AddListener(() => taps++);
        // Created after the zone and therefore in front of it, so a tap here clicks and never
        // reaches the zone.
        Button button = ui.ButtonAt("shop", new Vector2(0, -700), new Vector2(300, 150));
        button.onClick.AddListener(() => clicks++);

        ui.Tap(ui.Pixel(new Vector2(0, -700)));
        Assert.Equal((0, 1), (taps, clicks));

        ui.Tap(ui.Pixel(new Vector2(300, 500)));
        ui.Tap(ui.Pixel(new Vector2(-500, -900)));
        Assert.Equal((2, 1), (taps, clicks));
        // The pointer still counts as over the UI after its release, since it rests where the last
        // tap ended.
        Assert.True(ui.Ui.IsPointerOverUI);

        zoneImage.gameObject.SetActive(false);
        // The same point as before now has nothing under it, so neither counter moves.
        ui.Tap(ui.Pixel(new Vector2(300, 500)));
        Assert.Equal((2, 1), (taps, clicks));
        Assert.False(ui.Ui.IsPointerOverUI);
    }

    [Fact]
    public void PointerZone_FiresBeforeUpdateOfTheSameFrame()
    {
        using var ui = new UiFixture();
        var zone = ui.ImageAt("zone", Vector2.Zero, new Vector2(1080, 1920)).gameObject.AddComponent<PointerZone>();
        // No frame has the number -1, so the check also fails when the listener never runs.
        long frameOfTap = -1;
        zone.onPointerDown.AddListener(() => frameOfTap = Time.frameCount);

        ui.Press(Centre);

        // Equal numbers mean the listener ran within the latest frame of the host and not one
        // earlier.
        Assert.Equal(ui.Host.Frames, frameOfTap);
    }

    [Fact]
    public void ThrowingHandler_IsLogged_AndTheNextPressStillArrives()
    {
        // The exceptions are intended here, so the fixture is told not to fail because of them.
        using var ui = new UiFixture(failOnException: false);
        var zone = ui.ImageAt("zone", Vector2.Zero, new Vector2(1080, 1920)).gameObject.AddComponent<PointerZone>();
        int taps = 0;
        zone.onPointerDown.AddListener(() => throw new InvalidOperationException("boom"));
        zone.onPointerDown.AddListener(() => taps++);

        ui.Tap(Centre);
        ui.Tap(Centre);

        // Both taps reach the second listener, although the first one throws each time before it.
        Assert.Equal(2, taps);
        Assert.Equal(2, ui.Host.World.Log.ExceptionCount);
    }
}
