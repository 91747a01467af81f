/*
 * Checks how a UI Button turns pointer input into clicks, tints its graphic, and manages its
 * listeners. Each test builds its own UiFixture, places a button on the canvas, and sends presses,
 * moves and releases at one of two fixed points. A click is raised on release, so tests change the
 * pointer position or the button's state between press and release to see whether it still counts.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The middle of the 1080 by 1920 area, where a button placed at offset zero is hit. The other
    /// point is 540 units away, far outside a button 120 high.
    /// </summary>
    private static readonly Vector2 OnButton = new(540, 960);
    private static readonly Vector2 OffButton = new(540, 1500);

    /// <summary>Counts its calls; a button listener that is a method of a component.</summary>
    private sealed class Counter : Component
    {
        public int Count;
        public void Hit() => Count++;
    }

    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(true, false, true, 0)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, true, false, 0)]
    public void Click_NeedsAPressAndAReleaseOnTheInteractableButton(bool pressOn, bool releaseOn, bool interactable, int expected)
    {
        using var ui = new UiFixture();
        ui.ImageAt("backdrop", Vector2.Zero, new Vector2(1080, 1920));
        Button button = ui.ButtonAt("button", Vector2.Zero, new Vector2(300, 120));
        button.interactable = interactable;
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        ui.Press(pressOn ? OnButton : OffButton);
        ui.MoveTo(releaseOn ? OnButton : OffButton);
        // Neither the press nor the move may click; the release alone decides.
        Assert.Equal(0, clicks);
        ui.Release(releaseOn ? OnButton : OffButton);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void TargetGraphic_IsTintedWhilePressed_AndDimmedWhileNotInteractable()
    {
        using var ui = new UiFixture();
        Button button = ui.ButtonAt("button", Vector2.Zero, new Vector2(300, 120));
        Image image = (Image)button.targetGraphic!;
        image.color = new Color(0.5f, 1, 1);
        button.pressedColor = new Color(0.5f, 0.5f, 0.5f);

        ui.Press(OnButton);
        Assert.True(button.isPressed);
        // The drawn colour is the image's own colour times the tint, channel by channel: red 0.5 *
        // 0.5 = 0.25, green 1 * 0.5 = 0.5.
        Assert.Equal(new Color(0.25f, 0.5f, 0.5f), image.drawColor);
        ui.MoveTo(OffButton);
        // Sliding off the button does not end the press, so the tint stays until the release.
        Assert.Equal(new Color(0.25f, 0.5f, 0.5f), image.drawColor);
        ui.Release(OffButton);
        Assert.False(button.isPressed);
        Assert.Equal(new Color(0.5f, 1, 1), image.drawColor);

        button.interactable = false;
        Assert.Equal(button.disabledColor, image.tint);
        // Pressing a button that is not interactable must neither mark it pressed nor replace the
        // disabled tint.
        ui.Press(OnButton);
        Assert.False(button.isPressed);
        Assert.Equal(button.disabledColor, image.tint);
    }

    [Fact]
    public void Listeners_CanBeRemovedOneByOneOrAllAtOnce()
    {
        using var ui = new UiFixture();
        Button button = ui.ButtonAt("button", Vector2.Zero, new Vector2(300, 120));
        var calls = new List<string>();
        Action first = () => calls.Add("first");
        Action second = () => calls.Add("second");
        button.onClick.AddListener(first);
        button.onClick.AddListener(second);
        button.onClick.AddListener(first);

        ui.Tap(OnButton);
        button.onClick.RemoveListener(first);
        ui.Tap(OnButton);
        button.onClick.RemoveAllListeners();
        ui.Tap(OnButton);

        // The first tap makes three calls, as the same listener was added twice. Removing it once
        // drops both entries, so the second tap adds just "second", and the third tap adds
        // nothing.
        Assert.Equal(["first", "second", "first", "second"], calls);
        Assert.Equal(0, button.onClick.listenerCount);
    }

    [Fact]
    public void CopiedButton_CallsTheCopyOfItsListenersComponent()
    {
        using var ui = new UiFixture();
        var template = GameObject.CreateTemplate("tile");
        var counter = template.AddComponent<Counter>();
        RectTransform.Of(template).sizeDelta = new Vector2(300, 120);
        template.AddComponent<Image>();
        // The listener is bound to the template's own Counter. Instantiating must rebind it to the
        // Counter on the copy, or a tap on the copy would raise the template's count.
        template.AddComponent<Button>().onClick.AddListener(counter.Hit);

        GameObject copy = EngineObject.Instantiate(template, ui.Canvas.transform);
        ui.Tap(OnButton);

        Assert.Equal(1, copy.GetComponent<Counter>()!.Count);
        Assert.Equal(0, counter.Count);
        Assert.Equal(1, template.GetComponent<Button>()!.onClick.listenerCount);
    }

    [Fact]
    public void ButtonDeactivatedBetweenPressAndRelease_DoesNotClick()
    {
        using var ui = new UiFixture();
        Button button = ui.ButtonAt("button", Vector2.Zero, new Vector2(300, 120));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        ui.Press(OnButton);
        // Deactivation must also clear the pressed state, so the release that follows finds no
        // press to finish.
        button.gameObject.SetActive(false);
        ui.Release(OnButton);

        Assert.Equal(0, clicks);
        Assert.False(button.isPressed);
    }
}
