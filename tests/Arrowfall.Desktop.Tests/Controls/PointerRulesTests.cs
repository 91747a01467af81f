/*
 * Checks how one pointer is chosen from keyboard, gamepad, touch and mouse state. Each row names
 * the held devices as words, which the test turns into a PointerSources. The rows fix the
 * precedence: a touch beats the mouse, the gamepad beats a touch, and Alt cancels Enter.
 */
using System.Numerics;
using Arrowfall.Desktop.Controls;

namespace Arrowfall.Desktop.Tests.Controls;

public class PointerRulesTests
{
    private const int Width = 540;
    private const int Height = 960;

    [Theory]
    // Devices held this frame; the mouse rests at (100, 200) and a touch at (300, 900), counted from the top-left.
    [InlineData("", 100, 760, false)]
    [InlineData("mouse", 100, 760, true)]
    [InlineData("touch", 300, 60, true)]
    [InlineData("touch mouse", 300, 60, true)]
    [InlineData("enter", 270, 480, true)]
    [InlineData("enter alt", 100, 760, false)]
    [InlineData("gamepad", 270, 480, true)]
    [InlineData("gamepad touch", 270, 480, true)]
    public void Resolve_GivesThePointerFromTheBottomLeft_ForEachDevice(string held, float x, float y, bool pressed)
    {
        var devices = held.Split(' ');
        var touches = devices.Contains("touch") ? 1 : 0;
        var sources = new PointerSources(
            EnterHeld: devices.Contains("enter"),
            AltHeld: devices.Contains("alt"),
            GamepadAHeld: devices.Contains("gamepad"),
            TouchCount: touches,
            TouchPosition: touches > 0 ? new Vector2(300, 900) : default,
            MouseHeld: devices.Contains("mouse"),
            MousePosition: new Vector2(100, 200));

        var pointer = PointerRules.Resolve(sources, Width, Height);

        // The result counts y upwards: the mouse at 200 from the top gives 960 - 200 = 760, the
        // touch at 900 gives 60. Enter and the gamepad give the centre, (270, 480).
        Assert.Equal((new Vector2(x, y), pressed), pointer);
    }
}
